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
        map = new(obstacles.citySize(), [], null);
    }

    /// <summary>The obstacles have changed, so the next question starts a new search.</summary>
    public void dirtify() => dirty = true;

    public bool isSecondary() => secondary;

    public bool isSeen(PathFindingXY xy) => nodeAt(xy.x, xy.y)!.priority != Unlimited;

    /// <summary>The next step toward the targets, or nothing when none can be reached.</summary>
    public PathPoint? findPathPoint(PathFindingXY src)
    {
        if (nodeAt(src.x, src.y) is not { } item || obstacles.get(src) == IMPASSABLE)
            return null;
        if (dirty)
            reset();
        if (!reach(item))
            return null;
        if (item is { next: null, optimizedNext: { } target })
            return new(target, PathAction.ATTACK);

        var obstacle = firstObstacleAhead(item);
        if (obstacles.get(obstacle) == WALL)
        {
            // Those who come later should join in on this wall, not start on the one beside it.
            obstacles.markWallSelected(obstacle.x, obstacle.y);
            dirty = true;
        }

        var range = getAttackRangePfMillis(obstacle) / PRIORITY_PRECISION;
        if (XY.isInRange(src.x, src.y, obstacle.x, obstacle.y, range))
            return new(obstacle, PathAction.ATTACK);
        if (obstacles.isVisible(src.x, src.y, obstacle.x, obstacle.y, range))
            return new(obstacle, PathAction.DISPERSE);
        return new(
            cutEdges(item) ?? throw BadException.die("Wrong path from x:{0} y:{1}", item.x, item.y),
            PathAction.MOVE
        );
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
        if (nodeAt(src.x, src.y) is not { } item)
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
            item = cutEdges(item) ?? throw BadException.die("Wrong path!");
            result.Add(new(item, action));
        } while (item.next != null);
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

    /// <summary>The target, or a wall before it; the end of the way when all of it is free.</summary>
    private PathItem firstObstacleAhead(PathItem item)
    {
        while (obstacles.get(item) == EMPTY && (item.optimizedNext ?? item.next) is { } ahead)
            item = ahead;
        return item;
    }

    private bool shouldJump(PathItem item) =>
        item.next is { } next && (obstacles.get(next) != EMPTY || (item.x != next.x && item.y != next.y));

    /// <summary>Pulls the way taut: the furthest of its points that the unit can walk to in a straight line.</summary>
    private PathItem? cutEdges(PathItem item)
    {
        if (item.next == null)
            return null;
        return item.optimizedNext ??= shouldJump(item) ? item.next : furthestInSight(item);
    }

    private PathItem? furthestInSight(PathItem item)
    {
        var furthest = nextWithDiscount(item);
        for (var point = furthest; point != null && obstacles.isVisible(item, point); point = nextWithDiscount(point))
            furthest = point;
        return furthest;
    }

    private PathItem? nextWithDiscount(PathItem item) => item.next == null ? null : nextWithEdgeCut(item, item.next);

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
