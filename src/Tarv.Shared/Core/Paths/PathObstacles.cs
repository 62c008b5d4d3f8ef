using System.Text;
using static Tarv.Shared.Core.Paths.ObstacleType;

namespace Tarv.Shared.Core.Paths;

/// <summary>
/// Which lattice points of a city are free, blocked or part of a wall. Whoever changes it must
/// <see cref="SimplePathFinding.dirtify"/> every search that reads it.
/// </summary>
public sealed class PathObstacles
{
    private const int Step = MilliCellXY.COORDINATE_PRECISION;

    private readonly DiamondGrid<ObstacleType> grid;

    public PathObstacles(int citySize)
    {
        grid = new(citySize, [], IMPASSABLE);
        clear(EMPTY);
    }

    public int citySize() => grid.size;

    public void clear(ObstacleType value) => grid.fill(value);

    public void debugSet(int x, int y, ObstacleType value) => grid.set(x, y, value);

    public void markWallSelected(int x, int y) => grid.set(x, y, WALL_SELECTED);

    public ObstacleType get(int x, int y) => grid.get(x, y);

    public ObstacleType get(PathFindingXY point) => grid.get(point.x, point.y);

    public ObstacleType get(int address) => grid.get(address);

    public bool isWall(int milliX, int milliY) => get(MilliCellXY.toPathFinding(milliX, milliY)).wall;

    /// <summary>Marks the square of side <paramref name="obstacleSize"/> - 1 cells around a centre, with its border.</summary>
    public void setObstacle(ObstacleType type, MilliCellXY pos, int obstacleSize)
    {
        var centre = pos.toPathFinding();
        var reach = obstacleSize - 1;
        for (var i = -reach; i <= reach; i++)
        {
            for (var j = Math.Abs(i) - reach; j <= reach - Math.Abs(i); j++)
                grid.set(centre.x + i, centre.y + j, type);
        }
    }

    /// <summary>Makes attackers prefer junctions, where one breach opens several compartments.</summary>
    public void markWallCrossings()
    {
        for (var address = 0; address < grid.data.Length; address++)
        {
            var (x, y) = (grid.x(address), grid.y(address));
            if (
                get(address) == WALL
                && arm(x + 1, y + 1) + arm(x + 1, y - 1) + arm(x - 1, y + 1) + arm(x - 1, y - 1) > 2
            )
                markWallSelected(x, y);
        }

        int arm(int x, int y) => get(x, y).wall ? 1 : 0;
    }

    /// <summary>The nearest free point along the four lattice axes, not counting the start itself.</summary>
    public PathFindingXY getNearestEmptyOrDie(PathFindingXY src, int maxDistance)
    {
        for (var i = 1; i < maxDistance; i++)
        {
            ReadOnlySpan<(int, int)> offsets = [(i, 0), (-i, 0), (0, i), (0, -i)];
            foreach (var (dx, dy) in offsets)
            {
                if (!isBlocked(src.x + dx, src.y + dy))
                    return new(src.x + dx, src.y + dy);
            }
        }
        throw BadException.die("getNearestEmptyOrDie failed for {} maxDistance={}", src, maxDistance);
    }

    /// <summary>A unit may not stand on a blocked point, nor in the half of a free one between two blocked neighbours.</summary>
    public bool isValidPos(MilliCellXY pos)
    {
        var (x, y) = (Sys.FloorDiv(pos.toPathFindingMillisX(), Step), Sys.FloorDiv(pos.toPathFindingMillisY(), Step));
        if (isBlocked(x, y))
            return false;

        var (fx, fy) = (pos.toPathFindingMillisX() - Step * x, pos.toPathFindingMillisY() - Step * y);
        var (left, right) = (isBlocked(x - 1, y), isBlocked(x + 1, y));
        var (down, up) = (isBlocked(x, y - 1), isBlocked(x, y + 1));
        var isWedged =
            (left && down && fx + fy < Step)
            || (right && up && fx + fy > Step)
            || (right && down && fx > fy)
            || (left && up && fx < fy);
        return !isWedged;
    }

    public bool isVisible(PathFindingXY a, PathFindingXY b) => isVisible(a.x, a.y, b.x, b.y, 0);

    public bool isVisible(PathFindingXY a, PathPoint b) => isVisible(a, MilliCellXY.toPathFinding(b.x, b.y));

    /// <summary>
    /// Whether the way between two points is clear. A ray to a building always ends in that building, so what blocks
    /// it less than <paramref name="range"/> steps from its end does not count.
    /// </summary>
    public bool isVisible(int x0, int y0, int x1, int y1, int range)
    {
        if (isBlocked(x0, y0))
            return false;

        var ray = new RayCaster(this);
        Grids.traverseGridLine2(ref ray, x0, y0, x1, y1);
        return !ray.blocked || (range > 0 && XY.isInRange(x1, y1, ray.blockX, ray.blockY, range - 1));
    }

    public override string ToString()
    {
        var dump = new StringBuilder();
        for (var y = -grid.size; y <= grid.size; y++)
        {
            for (var x = 0; x <= 2 * grid.size; x++)
                dump.Append(get(x, y).symbol);
            dump.Append('\n');
        }
        return dump.ToString();
    }

    private bool isBlocked(int x, int y) => get(x, y) != EMPTY;

    private struct RayCaster(PathObstacles obstacles) : Grids.GridVisitor
    {
        public bool blocked;
        public int blockX;
        public int blockY;

        public bool apply(int x, int y)
        {
            (blocked, blockX, blockY) = (obstacles.isBlocked(x, y), x, y);
            return blocked;
        }
    }
}
