using static Tarv.Shared.Core.Paths.ObstacleType;

namespace Tarv.Shared.Core.Paths;

/// <summary>
/// Tells a ground unit where to head. The search runs backward, from the targets toward the unit that asks, and its
/// tree is kept: all units of one kind share it, and one that is further away only makes it grow.
/// </summary>
/// <remarks>Costs and ranges are in hundredths of a lattice step; the radii of targets are in whole steps.</remarks>
public sealed partial class SimplePathFinding
{
    /// <summary>As a wall cost, forbids the wall.</summary>
    public const int Unlimited = int.MaxValue;

    private const int PRIORITY_PRECISION = 100;
    private const int WallRadius = 1;

    private readonly PathObstacles obstacles;
    private readonly int ordinalWallCost;
    private readonly int selectedWallCost;
    private LinkedHashMap<PathFindingXY, int> primaryTargets;
    private LinkedHashMap<PathFindingXY, int> secondaryTargets;
    private int attackRangePfMillis;
    private bool canJump;
    private int maxCost = Unlimited;
    private bool dirty = true;
    private bool secondary;

    /// <summary>Targets map a point to its radius. The secondary ones count once no primary one is left.</summary>
    public SimplePathFinding(
        PathObstacles obstacles,
        LinkedHashMap<PathFindingXY, int> primaryTargets,
        LinkedHashMap<PathFindingXY, int> secondaryTargets,
        int attackRangePfMillis,
        int ordinalWallCost,
        int selectedWallCost,
        bool canJump
    )
    {
        this.obstacles = obstacles;
        this.primaryTargets = primaryTargets;
        this.secondaryTargets = secondaryTargets;
        this.attackRangePfMillis = attackRangePfMillis;
        this.ordinalWallCost = ordinalWallCost;
        this.selectedWallCost = selectedWallCost;
        this.canJump = canJump;
        map = newMap(obstacles.citySize());
        queue = new(map.data);
        straightLines = new(obstacles.citySize(), PRIORITY_PRECISION);
    }

    /// <summary>The obstacles have changed, so the next question starts a new search.</summary>
    public void dirtify() => dirty = true;

    public bool isSecondary() => secondary;

    public bool isSeen(PathFindingXY xy) => nodes[map.address(xy.x, xy.y)].priority != Unlimited;

    /// <summary>The next step toward the targets, or nothing when none can be reached.</summary>
    public PathPoint? findPathPoint(PathFindingXY src)
    {
        var item = map.address(src.x, src.y);
        if (item < 0 || obstacles.get(item) == IMPASSABLE)
            return null;
        if (dirty)
            reset();
        if (!reach(item))
            return null;
        if (nodes[item] is { next: PathItem.None, optimizedNext: not PathItem.None and var target })
            return pointAt(target, PathAction.ATTACK);

        var obstacle = firstObstacleAhead(item);
        var (x, y) = (nodes[obstacle].x, nodes[obstacle].y);
        if (obstacles.get(obstacle) == WALL)
        {
            // Those who come later should join in on this wall, not start on the one beside it.
            obstacles.markWallSelected(x, y);
            dirty = true;
        }

        var range = getAttackRangePfMillis(new(x, y)) / PRIORITY_PRECISION;
        if (XY.isInRange(src.x, src.y, x, y, range))
            return pointAt(obstacle, PathAction.ATTACK);
        if (obstacles.isVisible(src.x, src.y, x, y, range))
            return pointAt(obstacle, PathAction.DISPERSE);
        return cutEdges(item) is not PathItem.None and var step
            ? pointAt(step, PathAction.MOVE)
            : throw BadException.die("Wrong path from x:{0} y:{1}", src.x, src.y);
    }

    /// <summary>The building or wall at which a unit that starts here would end up shooting.</summary>
    public PathPoint? getAttackedTarget(PathFindingXY src)
    {
        var point = findPathPoint(src);
        while (point?.action == PathAction.MOVE)
            point = findPathPoint(MilliCellXY.toPathFinding(point.x, point.y));
        return point;
    }

    /// <summary>A whole path to one point, or nothing. A negative <paramref name="maxLengthMillis"/> sets no limit.</summary>
    public List<PathPoint>? findPathList(
        MilliCellXY src,
        MilliCellXY dst,
        bool canJump,
        int maxLengthMillis,
        int attackRangePfMillis
    )
    {
        var path = new List<PathPoint>();
        return findPathList(
            src.toPathFinding(),
            dst.toPathFinding(),
            canJump,
            maxLengthMillis,
            attackRangePfMillis,
            path
        )
            ? path
            : null;
    }

    public bool findPathList(
        MilliCellXY src,
        MilliCellXY dst,
        bool canJump,
        int attackRangePfMillis,
        List<PathPoint> result
    ) =>
        findPathList(
            src.toPathFinding(),
            dst.toPathFinding(),
            canJump,
            maxLengthMillis: -1,
            attackRangePfMillis,
            result
        );

    public bool findPathList(
        PathFindingXY src,
        PathFindingXY dst,
        bool canJump,
        int maxLengthMillis,
        int attackRangePfMillis,
        List<PathPoint> result
    )
    {
        var item = map.address(src.x, src.y);
        if (item < 0)
            return false;
        if (XY.isInRange(src, dst, attackRangePfMillis / PRIORITY_PRECISION))
            return true;
        if (nearestEmpty(src, dst) is not { } start)
            return false;
        if (start != src)
        {
            result.Add(new(start, PathAction.JUMP));
            return findPathList(start, dst, canJump, maxLengthMillis, attackRangePfMillis, result);
        }

        var costLimit =
            maxLengthMillis < 0 ? Unlimited : (int)(maxLengthMillis * MilliCellXY.MILLIS_TO_PATH * PRIORITY_PRECISION);
        changeParams(dst, canJump, costLimit, attackRangePfMillis);
        if (!reach(item))
            return false;

        do
        {
            var action = shouldJump(item) ? PathAction.JUMP : PathAction.MOVE;
            item = cutEdges(item) is not PathItem.None and var step ? step : throw BadException.die("Wrong path!");
            result.Add(pointAt(item, action));
        } while (nodes[item].next != PathItem.None);
        return true;
    }

    public MilliCellXY? nearestEmpty(MilliCellXY from, MilliCellXY to) =>
        nearestEmpty(from.toPathFinding(), to.toPathFinding())?.toMilliCell();

    /// <summary>The first free point on the straight way; <paramref name="from"/> itself when that is free.</summary>
    public PathFindingXY? nearestEmpty(PathFindingXY from, PathFindingXY to)
    {
        if (obstacles.get(from) == EMPTY)
            return from;

        var ray = new FirstEmptyRayCaster(obstacles);
        Grids.traverseGridLine(ref ray, from.x, from.y, to.x, to.y);
        return ray.firstEmpty;
    }

    private void changeParams(PathFindingXY dst, bool canJump, int maxCost, int attackRangePfMillis)
    {
        if (!isSameParams(dst, canJump, maxCost, attackRangePfMillis))
        {
            primaryTargets = new() { [dst] = 0 };
            secondaryTargets = [];
            this.attackRangePfMillis = attackRangePfMillis;
            this.canJump = canJump;
            this.maxCost = maxCost;
            dirty = true;
        }
        if (dirty)
            reset();
    }

    private bool isSameParams(PathFindingXY dst, bool canJump, int maxCost, int attackRangePfMillis) =>
        this.attackRangePfMillis == attackRangePfMillis
        && this.canJump == canJump
        && this.maxCost == maxCost
        && secondaryTargets.Count == 0
        && primaryTargets.Count == 1
        && primaryTargets.GetOrNullable(dst) == 0;

    private int getAttackRangePfMillis(PathFindingXY target)
    {
        var radius = primaryTargets.GetOrNullable(target) ?? secondaryTargets.GetOrNullable(target) ?? WallRadius;
        return attackRangePfMillis + radius * PRIORITY_PRECISION;
    }

    private PathPoint pointAt(int node, PathAction action) => new(nodes[node].x, nodes[node].y, action);

    /// <summary>The target, or a wall before it; the end of the way when all of it is free.</summary>
    private int firstObstacleAhead(int item)
    {
        while (obstacles.get(item) == EMPTY && aheadOf(item) is not PathItem.None and var ahead)
            item = ahead;
        return item;
    }

    private int aheadOf(int item) =>
        nodes[item].optimizedNext is not PathItem.None and var optimized ? optimized : nodes[item].next;

    private bool shouldJump(int item)
    {
        var next = nodes[item].next;
        return next != PathItem.None
            && (obstacles.get(next) != EMPTY || (nodes[item].x != nodes[next].x && nodes[item].y != nodes[next].y));
    }

    /// <summary>Pulls the way taut: the furthest of its points that the unit can walk to in a straight line.</summary>
    private int cutEdges(int item)
    {
        ref var node = ref nodes[item];
        if (node.next == PathItem.None)
            return PathItem.None;
        if (node.optimizedNext == PathItem.None)
            node.optimizedNext = shouldJump(item) ? node.next : furthestInSight(item);
        return node.optimizedNext;
    }

    private int furthestInSight(int item)
    {
        var (x, y) = (nodes[item].x, nodes[item].y);
        var furthest = nextWithDiscount(item);
        for (
            var point = furthest;
            point != PathItem.None && obstacles.isVisible(x, y, nodes[point].x, nodes[point].y, 0);
            point = nextWithDiscount(point)
        )
            furthest = point;
        return furthest;
    }

    private int nextWithDiscount(int item) =>
        nodes[item].next is not PathItem.None and var next ? nextWithEdgeCut(item, next) : PathItem.None;

    private struct FirstEmptyRayCaster(PathObstacles obstacles) : Grids.GridVisitor
    {
        public PathFindingXY? firstEmpty;

        public bool apply(int x, int y)
        {
            if (obstacles.get(x, y) == EMPTY)
                firstEmpty = new(x, y);
            return firstEmpty != null;
        }
    }
}
