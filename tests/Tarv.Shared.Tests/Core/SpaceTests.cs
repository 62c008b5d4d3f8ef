/*
 * Covers the geometry of the city: rounding between milli cells and cells, the lattice used for
 * path finding, distances, grid lines, and the two structures that place and find units in combat.
 * Results are whole numbers, so the tests fix how each helper rounds. They also fix the order in
 * which cells and entities are visited. Trail and Walker are small recorders and entities for that
 * purpose.
 */
using Tarv.Shared.Core.Space;

namespace Tarv.Shared.Tests.Core;

public sealed class SpaceTests
{
    private static readonly MilliCellXY Origin = new(0, 0);

    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(150, 1)]
    [InlineData(-50, -1)]
    [InlineData(-150, -2)]
    public void Half_a_cell_rounds_down(int milliCells, int cells) =>
        Assert.Equal(cells, MilliCellXY.toCell(milliCells));

    [Fact]
    public void Every_lattice_point_of_a_city_has_one_address_and_survives_the_trip_to_milli_cells()
    {
        var grid = new DiamondGrid<int>(2, [], -1);
        // 13 points are the 3 * 3 corners and 2 * 2 centres of a city two cells wide.
        var points = Enumerable.Range(0, grid.data.Length).Select(address => grid.xy(address)!).ToList();

        Assert.Equal(Enumerable.Range(0, 13), points.Select(point => grid.address(point.x, point.y)));
        Assert.Equal(points, points.Select(point => point.toMilliCell().toPathFinding()));
        Assert.Equal([new(3, 1), new(1, 0), new PathFindingXY(3, 0)], [points[5], points[9], points[12]]);
        // Coordinates outside the city give the grid's default of -1 and do not throw.
        Assert.Equal([-1, -1, -1, -1], [grid.get(-1, 0), grid.get(0, 1), grid.get(0, -1), grid.get(4, 1)]);
    }

    [Fact]
    public void Geometry_truncates_toward_zero()
    {
        Assert.Equal(141, XY.distance(0, 0, 1, 1, 100));
        // Three quarters of the way is (7.5, -7.5); flooring would give -8 for the second
        // coordinate.
        Assert.Equal(new(7, -7), XY.towards(Origin, new(10, -10), 3, 4));
        Assert.Equal(new(60, 80), XY.nearestPointOnCircle(Origin, 100, new(300, 400)));
        // The centre itself has no direction to the circle, so a fixed point on the x axis is
        // returned.
        Assert.Equal(new(100, 0), XY.nearestPointOnCircle(Origin, 100, Origin));
        // -1.5 cells are truncated to -1 here, whereas toCell turns the same -150 into -2.
        Assert.Equal(new(-1, 2), new BuildingPosition(new MilliCellXY(-150, 250)));
    }

    [Theory]
    [InlineData(50, 10, true)]
    [InlineData(0, -10, true)]
    [InlineData(50, 11, false)]
    [InlineData(-1, 0, false)]
    public void A_strip_includes_its_edges(int x, int y, bool inside) =>
        Assert.Equal(inside, XY.isInRect(Origin, new(100, 0), 10, new(x, y)));

    /// <summary>
    /// The narrow line visits one cell per step and passes diagonally through corners, as in the
    /// second case. The wide one also takes the cells on both sides of such a corner.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, "0,0 1,0 1,1 2,1")]
    [InlineData(false, -2, 2, "0,0 -1,1 -2,2")]
    [InlineData(false, 0, -2, "0,0 0,-1 0,-2")]
    [InlineData(true, 1, 1, "0,0 1,0 0,1 1,1")]
    [InlineData(true, 2, 3, "0,0 1,0 0,1 1,1 0,2 2,1 1,2 2,2 1,3 2,3")]
    [InlineData(true, 3, -1, "0,0 1,0 0,-1 2,0 1,-1 3,0 2,-1 3,-1")]
    public void Lines_are_walked_in_a_fixed_order(bool wide, int toX, int toY, string expected)
    {
        var trail = new Trail();

        if (wide)
            Grids.traverseGridLine2(ref trail, 0, 0, toX, toY);
        else
            Grids.traverseGridLine(ref trail, 0, 0, toX, toY);

        Assert.Equal(expected, string.Join(' ', trail));
    }

    private sealed class Trail : List<string>, Grids.GridVisitor
    {
        public bool apply(int x, int y)
        {
            Add($"{x},{y}");
            // Returning false lets the walk go on; the expected trails need it to reach the last
            // cell.
            return false;
        }
    }

    [Fact]
    public void Attackers_step_aside_from_each_other_clockwise_first_and_only_where_they_can_go()
    {
        var disperser = new Disperser(4800, 20, 25);
        var (start, target) = (new MilliCellXY(2000, 1000), new MilliCellXY(1000, 1000));

        var direct = disperser.findPos(start, target, 300, 10, (_, _) => true, ignoreUnitId: 1);
        // Unit 1 now holds the direct spot. It may keep it when it asks with its own id ignored,
        // but unit 2 has to move aside.
        disperser.add(direct, unitId: 1, 10);

        Assert.Equal(new(1300, 1000), direct);
        Assert.Equal(direct, disperser.findPos(start, target, 300, 10, (_, _) => true, ignoreUnitId: 1));
        // The new spot lies 20 to the side and still 300 from the target: the root of 300² - 20²
        // is 299.3, hence x = 1299.
        Assert.Equal(new(1299, 980), disperser.findPos(start, target, 300, 10, (_, _) => true, ignoreUnitId: 2));
        Assert.Equal(new(1299, 1020), disperser.findPos(start, target, 300, 10, (_, y) => y > 1000, ignoreUnitId: 2));
        // When the filter refuses all spots, the direct one is returned despite the filter and
        // unit 1.
        Assert.Equal(direct, disperser.findPos(start, target, 300, 10, (_, _) => false, ignoreUnitId: 2));
    }

    [Fact]
    public void A_grid_that_has_grown_and_changed_offers_its_entities_in_the_order_that_the_server_has()
    {
        var grid = new CombatGrid<Walker>(0, 1000, 100);
        var walkers = Enumerable.Range(0, 24).Select(id => new Walker(id, new(id * 70 % 300, id * 110 % 200))).ToList();
        walkers.ForEach(grid.add);
        grid.remove(walkers[3]);
        grid.remove(walkers[12]);
        grid.updatePosition(walkers[0], new(250, 150));
        grid.updatePosition(walkers[7], new(250, 150));

        var visited = new List<int>();
        // All 22 remaining walkers are offered, even those at (250, 150), about 180 from the
        // centre with a radius of 120. The visit goes by grid cells, so a visitor that needs the
        // exact distance must check it.
        grid.visitInRadius(100, 50, 120, Visit);

        // The moved walkers 0 and 7 come last. The order depends on the grid's internal storage
        // and changes with it.
        Assert.Equal("13 22 2 6 11 15 19 4 8 17 20 1 5 9 14 18 10 23 16 21 0 7", string.Join(' ', visited));
        Assert.Throws<BadException>(() => grid.add(walkers[0]));
        Assert.Throws<BadException>(() => grid.remove(walkers[3]));

        bool Visit(Walker walker)
        {
            visited.Add(walker.Id);
            return false;
        }
    }

    private sealed class Walker(int id, MilliCellXY pos) : CombatPositionalEntity, CombatUpdatablePositionalEntity
    {
        public int Id => id;

        public MilliCellXY getPos() => pos;

        public void updatePos(MilliCellXY newPos) => pos = newPos;
    }
}
