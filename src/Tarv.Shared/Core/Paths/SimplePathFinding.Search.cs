using static Tarv.Shared.Core.Paths.ObstacleType;

namespace Tarv.Shared.Core.Paths;

// Growing the tree. The order of the neighbours and the rule that the first of two equal ways wins decide battles.
public sealed partial class SimplePathFinding
{
    private const int STRAIGHT_COST = 100;
    private const int DIAGONAL_COST = 141;
    private const int JUMP_COST = 482;

    private readonly PathQueue queue = new();
    private readonly DiamondGrid<PathItem?> map;

    /// <summary>Numbers the searches, so that starting one need not clear the nodes.</summary>
    private int version;

    private PathItem? nodeAt(int x, int y) => map.address(x, y) is >= 0 and var address ? nodeAt(address) : null;

    /// <summary>Made on first use, since a search seldom covers the city and every live node lengthens a garbage collection.</summary>
    private PathItem nodeAt(int address) => map.data[address] ??= new PathItem(map.x(address), map.y(address));

    private void reset()
    {
        version++;
        queue.clear();
        dirty = false;
        processTargets(primaryTargets);
        secondary = queue.size() == 0;
        if (secondary)
            processTargets(secondaryTargets);
    }

    private void processTargets(LinkedHashMap<PathFindingXY, int> targets)
    {
        foreach (var (target, radius) in targets)
        {
            var isDestroyed = radius > 0 && obstacles.get(target) == EMPTY;
            if (!isDestroyed)
                addStartNodes(target, (attackRangePfMillis + radius * PRIORITY_PRECISION) / PRIORITY_PRECISION);
        }
    }

    /// <summary>Opens the points from which a unit can hit the target. Where two targets' areas overlap, a point opens twice.</summary>
    private void addStartNodes(PathFindingXY target, int range)
    {
        var centre = nodeAt(target.x, target.y);
        for (var i = -range; i <= range; i++)
        {
            for (var j = -range; j <= range; j++)
            {
                if (i * i + j * j > range * range || nodeAt(target.x + i, target.y + j) is not { } node)
                    continue;
                if (node == centre)
                    queue.add(node.set(Unlimited, 0, null, null, version));
                else if (obstacles.get(node) == EMPTY)
                    queue.add(node.set(Unlimited, 0, null, centre, version));
            }
        }
    }

    private bool reach(PathItem item) => item.version == version || calcPath(item);

    /// <summary>Aims the open nodes at the unit that asks, and goes on until the tree touches it.</summary>
    private bool calcPath(PathItem item)
    {
        for (var i = queue.size() - 1; i >= 0; i--)
        {
            var open = queue.get(i);
            queue.setPriority(i, open.cost + estimate(item, open));
        }
        queue.heapifyAll();

        while (item.version != version && queue.poll() is { } node)
            processItem(item, node);
        return item.version == version;
    }

    private void processItem(PathItem src, PathItem node)
    {
        tryAdd(src, node, map.address(node.x + 1, node.y));
        tryAdd(src, node, map.address(node.x - 1, node.y));
        tryAdd(src, node, map.address(node.x, node.y + 1));
        tryAdd(src, node, map.address(node.x, node.y - 1));
        if (!canJump)
            return;

        tryJump(src, node, 1, 1);
        tryJump(src, node, 1, -1);
        tryJump(src, node, -1, 1);
        tryJump(src, node, -1, -1);
    }

    private void tryAdd(PathItem src, PathItem node, int address)
    {
        var ground = obstacles.get(address);
        if (canJump ? ground != EMPTY : ground == IMPASSABLE)
            return;

        var neighbour = nodeAt(address);
        var isClosed = neighbour.version == version && !neighbour.isInHeap();
        var wallCost =
            ground == WALL ? ordinalWallCost
            : ground == WALL_SELECTED ? selectedWallCost
            : 0;
        if (!isClosed && wallCost != Unlimited)
            addIfBetter(src, node, neighbour, stepCostWithDiscount(neighbour, node) + wallCost);
    }

    private void tryJump(PathItem src, PathItem node, int dx, int dy)
    {
        var (x, y) = (node.x + dx, node.y + dy);
        if (obstacles.get(x, y) == EMPTY && obstacles.get(x, node.y) != EMPTY && obstacles.get(node.x, y) != EMPTY)
            addIfBetter(src, node, nodeAt(x, y)!, node.cost + JUMP_COST);
    }

    private void addIfBetter(PathItem src, PathItem next, PathItem existing, int newCost)
    {
        if (newCost >= maxCost || (existing.version == version && newCost >= existing.cost))
            return;

        existing.set(newCost + estimate(src, existing), newCost, next, null, version);
        if (existing.isInHeap())
            queue.heapifySingle(existing);
        else
            queue.add(existing);
    }

    /// <summary>Two steps round a free corner are charged as the diagonal that a unit would really walk.</summary>
    private int stepCostWithDiscount(PathItem current, PathItem next)
    {
        var shortcut = nextWithEdgeCut(current, next);
        return shortcut.cost + (shortcut == next ? STRAIGHT_COST : DIAGONAL_COST);
    }

    private PathItem nextWithEdgeCut(PathItem current, PathItem next)
    {
        if (next.next is not { } after || Math.Abs(after.x - current.x) > 1 || Math.Abs(after.y - current.y) > 1)
            return next;

        var isCornerFree =
            obstacles.get(current) == EMPTY
            && obstacles.get(after) == EMPTY
            && obstacles.get(current.x, after.y) == EMPTY
            && obstacles.get(after.x, current.y) == EMPTY;
        return isCornerFree ? after : next;
    }

    private static int estimate(PathItem a, PathItem b) => XY.distance(a.x, a.y, b.x, b.y, PRIORITY_PRECISION);
}
