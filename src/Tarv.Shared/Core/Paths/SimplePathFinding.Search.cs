using static Tarv.Shared.Core.Paths.ObstacleType;

namespace Tarv.Shared.Core.Paths;

// Growing the tree. The order of the neighbours and the rule that the first of two equal ways wins decide battles.
// Nodes are named by their address in the lattice, which the obstacles share.
public sealed partial class SimplePathFinding
{
    private const int STRAIGHT_COST = 100;
    private const int DIAGONAL_COST = 141;
    private const int JUMP_COST = 482;

    private readonly PathQueue queue;
    private readonly DiamondGrid<PathItem> map;
    private readonly StraightLines straightLines;

    /// <summary>Numbers the searches, so that starting one need not clear the nodes.</summary>
    private int version;

    private PathItem[] nodes => map.data;

    /// <summary>Every point of the lattice gets its node at once: they are plain values in one array.</summary>
    private static DiamondGrid<PathItem> newMap(int citySize)
    {
        var map = new DiamondGrid<PathItem>(citySize, [], default);
        for (var address = 0; address < map.data.Length; address++)
            map.data[address] = new PathItem(map.x(address), map.y(address));
        return map;
    }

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
        var centre = map.address(target.x, target.y);
        for (var i = -range; i <= range; i++)
        {
            // The row of the disc, rather than every point of its square: a battle opens some two thousand a search.
            var reach = range;
            while (i * i + reach * reach > range * range)
                reach--;
            for (var j = -reach; j <= reach; j++)
            {
                var node = map.address(target.x + i, target.y + j);
                if (node == PathItem.None)
                    continue;
                if (node == centre)
                    open(node, optimizedNext: PathItem.None);
                else if (obstacles.get(node) == EMPTY)
                    open(node, optimizedNext: centre);
            }
        }
    }

    private void open(int start, int optimizedNext)
    {
        nodes[start].set(Unlimited, 0, PathItem.None, optimizedNext, version);
        queue.add(start);
    }

    private bool reach(int item) => nodes[item].version == version || calcPath(item);

    /// <summary>Aims the open nodes at the unit that asks, and goes on until the tree touches it.</summary>
    private bool calcPath(int item)
    {
        queue.aimAt(nodes[item].x, nodes[item].y, straightLines);
        queue.heapifyAll();

        while (nodes[item].version != version && queue.poll() is not PathItem.None and var node)
            processItem(item, node);
        return nodes[item].version == version;
    }

    private void processItem(int src, int node)
    {
        var (x, y) = (nodes[node].x, nodes[node].y);
        tryAdd(src, node, map.address(x + 1, y));
        tryAdd(src, node, map.address(x - 1, y));
        tryAdd(src, node, map.address(x, y + 1));
        tryAdd(src, node, map.address(x, y - 1));
        if (!canJump)
            return;

        tryJump(src, node, 1, 1);
        tryJump(src, node, 1, -1);
        tryJump(src, node, -1, 1);
        tryJump(src, node, -1, -1);
    }

    private void tryAdd(int src, int node, int address)
    {
        // Outside the city the ground is impassable, so past this the address is a node.
        var ground = obstacles.get(address);
        if (canJump ? ground != EMPTY : ground == IMPASSABLE)
            return;

        var isClosed = nodes[address].version == version && !nodes[address].isInHeap();
        var wallCost =
            ground == WALL ? ordinalWallCost
            : ground == WALL_SELECTED ? selectedWallCost
            : 0;
        if (!isClosed && wallCost != Unlimited)
            addIfBetter(src, node, address, stepCostWithDiscount(address, node) + wallCost);
    }

    private void tryJump(int src, int node, int dx, int dy)
    {
        var (nodeX, nodeY) = (nodes[node].x, nodes[node].y);
        var (x, y) = (nodeX + dx, nodeY + dy);
        if (obstacles.get(x, y) == EMPTY && obstacles.get(x, nodeY) != EMPTY && obstacles.get(nodeX, y) != EMPTY)
            addIfBetter(src, node, map.address(x, y), nodes[node].cost + JUMP_COST);
    }

    private void addIfBetter(int src, int next, int existing, int newCost)
    {
        ref var node = ref nodes[existing];
        if (newCost >= maxCost || (node.version == version && newCost >= node.cost))
            return;

        node.set(newCost + estimate(nodes[src].x, nodes[src].y, node), newCost, next, PathItem.None, version);
        if (node.isInHeap())
            queue.heapifySingle(existing);
        else
            queue.add(existing);
    }

    /// <summary>Two steps round a free corner are charged as the diagonal that a unit would really walk.</summary>
    private int stepCostWithDiscount(int current, int next)
    {
        var shortcut = nextWithEdgeCut(current, next);
        return nodes[shortcut].cost + (shortcut == next ? STRAIGHT_COST : DIAGONAL_COST);
    }

    private int nextWithEdgeCut(int current, int next)
    {
        var after = nodes[next].next;
        if (after == PathItem.None)
            return next;

        var (x, y) = (nodes[current].x, nodes[current].y);
        var (afterX, afterY) = (nodes[after].x, nodes[after].y);
        if (Math.Abs(afterX - x) > 1 || Math.Abs(afterY - y) > 1)
            return next;

        var isCornerFree =
            obstacles.get(current) == EMPTY
            && obstacles.get(after) == EMPTY
            && obstacles.get(x, afterY) == EMPTY
            && obstacles.get(afterX, y) == EMPTY;
        return isCornerFree ? after : next;
    }

    private int estimate(int x, int y, in PathItem b) => straightLines.between(x, y, b.x, b.y);
}
