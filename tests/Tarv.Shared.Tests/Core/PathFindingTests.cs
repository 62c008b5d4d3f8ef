/*
 * Exercises SimplePathFinding on a city of 12 by 12 cells held in PathObstacles. xUnit builds a
 * new instance of the class for each test, so a test starts with its own obstacles, holding just
 * the target building; walls and further buildings are added before the search is asked. BuildWall
 * draws a column from row 0 downwards, and its length decides whether a gap remains. Positions are
 * in milli cells, 100 to a cell, and are converted to lattice points with toPathFinding for most
 * queries.
 */
using Tarv.Shared.Core.Containers;
using Tarv.Shared.Core.Paths;
using Tarv.Shared.Core.Space;

namespace Tarv.Shared.Tests.Core;

public sealed class PathFindingTests
{
    private const int CitySize = 12;
    private const int WallColumn = 6;

    private static readonly MilliCellXY Start = CentreOf(1, 2);
    private static readonly MilliCellXY Building = CentreOf(10, 2);

    private readonly PathObstacles obstacles = new(CitySize);

    public PathFindingTests() => obstacles.setObstacle(ObstacleType.IMPASSABLE, Building, 2);

    [Fact]
    public void A_unit_walks_round_a_wall_that_has_a_gap()
    {
        BuildWall(rows: 6);
        var search = Attackers();

        var here = Start.toPathFinding();
        var step = search.findPathPoint(here)!;
        var furthestY = 0;
        // Walks as a unit would: go to the returned point, then ask again from there, until the
        // action is no longer MOVE. The loop ends only if each answer brings the unit closer.
        for (; step.action == PathAction.MOVE; step = search.findPathPoint(here)!)
        {
            Assert.True(obstacles.isVisible(here, step));
            here = MilliCellXY.toPathFinding(step.x, step.y);
            furthestY = Math.Max(furthestY, step.y);
        }

        Assert.True(step.isSame(Building));
        // Rows 0 to 5 are walled, so the wall ends at 6 * 100 = 600 milli cells.
        Assert.True(furthestY > 600, "it went round the wall's end");
    }

    [Fact]
    public void With_no_way_round_a_unit_picks_a_wall_and_the_next_one_joins_it()
    {
        BuildWall(rows: CitySize);
        var search = Attackers();

        var breach = search.getAttackedTarget(Start.toPathFinding())!;
        // The first query marked its wall as selected in the shared obstacles. A selected wall
        // costs 1000 against 3000, which draws the second unit to the same breach although it
        // starts two rows further down.
        var second = search.getAttackedTarget(CentreOf(1, 4).toPathFinding())!;

        Assert.Same(ObstacleType.WALL_SELECTED, obstacles.get(MilliCellXY.toPathFinding(breach.x, breach.y)));
        Assert.Equal((breach.x, breach.y), (second.x, second.y));
    }

    [Fact]
    public void Attackers_turn_to_other_buildings_when_their_favourites_are_gone()
    {
        var other = CentreOf(3, 9);
        obstacles.setObstacle(ObstacleType.IMPASSABLE, other, 2);
        var search = Attackers(secondary: new() { [other.toPathFinding()] = 1 });
        // The secondary building is nearer, about 7.3 cells against 9, so the primary one wins by
        // rank and not by distance.
        Assert.True(search.getAttackedTarget(Start.toPathFinding())!.isSame(Building));

        obstacles.setObstacle(ObstacleType.EMPTY, Building, 2);
        // The search has already answered from the old obstacles, so it must be told of the change
        // before the next query.
        search.dirtify();

        Assert.True(search.getAttackedTarget(Start.toPathFinding())!.isSame(other));
        Assert.True(search.isSecondary());
    }

    [Fact]
    public void A_defender_jumps_off_a_building_and_over_a_wall_unless_that_is_too_far()
    {
        BuildWall(rows: CitySize);
        var search = new SimplePathFinding(obstacles, [], [], 0, int.MaxValue, int.MaxValue, canJump: true);

        var path = search.findPathList(Building, Start, canJump: true, maxLengthMillis: -1, attackRangePfMillis: 0)!;

        Assert.Same(PathAction.JUMP, path[0].action);
        // One jump leaves the building the unit starts in, the other crosses the wall.
        Assert.Equal(2, path.Count(point => point.action == PathAction.JUMP));
        Assert.True(path[^1].isSame(Start));
        // The ends are 900 milli cells apart in a straight line, so no path fits into 500; -1
        // above sets no limit.
        Assert.Null(search.findPathList(Building, Start, canJump: true, maxLengthMillis: 500, attackRangePfMillis: 0));
    }

    [Fact]
    public void Only_junctions_of_walls_start_out_preferred()
    {
        BuildWall(rows: 5);
        // This piece gives the wall cell in row 2 a third wall neighbour, while the other cells
        // have two at most.
        obstacles.setObstacle(ObstacleType.WALL, CentreOf(WallColumn + 1, 2), 1);

        obstacles.markWallCrossings();

        Assert.Same(ObstacleType.WALL_SELECTED, obstacles.get(CentreOf(WallColumn, 2).toPathFinding()));
        Assert.Equal(1, obstacles.ToString().Count(symbol => symbol == 'W'));
    }

    // The figures come from a separate model of the search. They move with any tie-break, cost or duplicate in the heap.
    [Fact]
    public void Every_cell_of_a_city_gets_the_way_that_the_server_gives_it()
    {
        var neighbour = CentreOf(10, 4);
        obstacles.setObstacle(ObstacleType.IMPASSABLE, neighbour, 2);
        obstacles.setObstacle(ObstacleType.IMPASSABLE, CentreOf(3, 8), 2);
        BuildWall(rows: 10);
        // Listed row by row. The digests below depend on this order as well as on the paths.
        var freeCells = Enumerable
            .Range(0, CitySize * CitySize)
            .Select(cell => CentreOf(cell % CitySize, cell / CitySize))
            .Where(cell => obstacles.get(cell.toPathFinding()) == ObstacleType.EMPTY)
            .ToList();
        var defenders = new SimplePathFinding(obstacles, [], [], 0, int.MaxValue, int.MaxValue, canJump: true);
        var attackers = new SimplePathFinding(
            obstacles,
            primaryTargets: new() { [Building.toPathFinding()] = 1, [neighbour.toPathFinding()] = 1 },
            secondaryTargets: [],
            attackRangePfMillis: 200,
            ordinalWallCost: 1500,
            selectedWallCost: 700,
            canJump: false
        );

        // Defenders contribute all points of their path to one fixed cell, attackers only their
        // first step. A free cell without a path would fail here as a null.
        Assert.Equal(
            -545644200,
            Digest(freeCells.SelectMany(cell => defenders.findPathList(cell, CentreOf(8, 3), true, -1, 0)!))
        );
        Assert.Equal(853227327, Digest(freeCells.Select(cell => attackers.findPathPoint(cell.toPathFinding())!)));

        // Multiplying by 31 before each addition makes the order of points count; the sum is meant
        // to wrap on overflow.
        static int Digest(IEnumerable<PathPoint> points) =>
            points.Aggregate(0, (sum, point) => ((sum * 31 + point.x) * 31 + point.y) * 31 + point.action.ordinal());
    }

    [Fact]
    public void A_unit_may_not_stand_wedged_between_two_obstacles_and_is_put_out_to_the_right_first()
    {
        var point = Start.toPathFinding();
        // debugSet changes a single lattice point, so two neighbours can be blocked while the
        // point itself stays empty.
        obstacles.debugSet(point.x - 1, point.y, ObstacleType.WALL);
        obstacles.debugSet(point.x, point.y - 1, ObstacleType.WALL);

        Assert.False(obstacles.isValidPos(Start));
        Assert.True(obstacles.isValidPos(new(Start.x + 10, Start.y)));
        Assert.Equal(new(point.x + 1, point.y), obstacles.getNearestEmptyOrDie(point, maxDistance: 2));
        // The building's centre has no empty point within distance 2, and the method throws
        // instead of returning null.
        Assert.Throws<BadException>(() => obstacles.getNearestEmptyOrDie(Building.toPathFinding(), maxDistance: 2));
    }

    private static MilliCellXY CentreOf(int column, int row) => new(100 * column + 50, 100 * row + 50);

    private void BuildWall(int rows)
    {
        for (var row = 0; row < rows; row++)
            obstacles.setObstacle(ObstacleType.WALL, CentreOf(WallColumn, row), 1);
    }

    /// <summary>
    /// Selected walls cost a third of ordinary ones, which is what makes units gather at one
    /// breach. Without secondary targets the search gets an empty map.
    /// </summary>
    private SimplePathFinding Attackers(LinkedHashMap<PathFindingXY, int>? secondary = null) =>
        new(
            obstacles,
            primaryTargets: new() { [Building.toPathFinding()] = 1 },
            secondary ?? [],
            attackRangePfMillis: 100,
            ordinalWallCost: 3000,
            selectedWallCost: 1000,
            canJump: false
        );
}
