/*
 * Exercises the rules for placing, building, upgrading, moving and clearing what stands on the
 * city grid, tombs included. Commands go through the player's service, Wait moves the clock, and
 * the tests read levels, banks and cells back from the city. Place puts down a finished building
 * for free, while StartBuilding runs the paid command, so the choice decides the bank and builder
 * state a test works with. A new city already holds buildings 1 to 3, so the first one added gets
 * id 4.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class BuildingTests : CityTestBase
{
    [Fact]
    public void A_construction_takes_its_price_its_builder_and_exactly_its_time()
    {
        var storage = StartBuilding(BType.TITAN_STORAGE);
        Assert.Equal((4, 4900), (storage.id, city.getTitanBank()));
        // The city starts with a single builder, and the storage holds it until its ten seconds
        // are over.
        AssertRefused("Cannot construct building WALL - no free builder", () => StartBuilding(BType.WALL));

        // One millisecond short of the ten seconds nothing completes, so Wait returns false and
        // the level stays 0. The next millisecond raises both level and capacity.
        Assert.False(Wait(9999));
        Assert.Equal((0, 10_000), (storage.getLevel(), city.getTitanCapacity()));
        Assert.True(Wait(1));
        Assert.Equal((1, 11_000), (storage.getLevel(), city.getTitanCapacity()));
        Assert.Equal(10, city.getEconomyExp().getCurrentLevelExp());
    }

    [Fact]
    public void Builder_houses_cost_antimatter_and_need_no_builder()
    {
        // The barracks occupies the only builder, so the houses below can succeed only if they
        // need none.
        StartBuilding(BType.BARRACKS);
        Assert.Equal(1, StartBuilding(BType.BUILDER_HOUSE).getLevel());
        StartBuilding(BType.BUILDER_HOUSE);

        Assert.Equal([-50, -100], environment.AntimatterSpent);
        // The house that the city was founded with counts towards the limit: one plus two bought
        // makes 3.
        AssertRefused("Builder house limit 3", () => StartBuilding(BType.BUILDER_HOUSE));
    }

    [Fact]
    public void A_map_bonus_speeds_the_builder_only_while_it_lasts()
    {
        server.updateMapEntityBonuses([new(BonusType.BUILDING_BOOST, Start + 4000)]);
        var barracks = StartBuilding(BType.BARRACKS);

        // 4 s at one and a half times the speed do 6 s of the 10.
        Wait(7999);
        // The last 4 s of work run at normal speed, so the end falls at 4000 + 4000 = 8000 ms.
        Assert.Equal(0, barracks.getLevel());
        Wait(1);
        Assert.Equal(1, barracks.getLevel());
    }

    [Fact]
    public void Finishing_early_costs_antimatter_for_the_time_left()
    {
        var barracks = StartBuilding(BType.BARRACKS);
        Wait(9000);
        // The bank is emptied after the construction was paid for, so what is refused is the price
        // of the last second. With exactly 1 antimatter the same command passes and leaves 0.
        developer.setBank(0, 0, 0, 0);
        AssertRefused(
            "Cannot finishUpgradeNow building 4 - not enough antimatter. price: 1, bank: 0",
            () => player.finishUpgradeNow(barracks.id)
        );

        developer.setBank(0, 0, 1, 0);
        player.finishUpgradeNow(barracks.id);
        Assert.Equal((1, 0), (barracks.getLevel(), city.getAntimatterBank()));
    }

    [Fact]
    public void A_cancelled_construction_is_gone_refunds_half_and_gives_back_its_artifacts()
    {
        var cannon = StartBuilding(BType.GAUSS_CANNON);
        var artifact = Give(ArtifactSlot.BUILDING_HP);
        player.injectArtifactIntoBuilding(cannon.id, ArtifactSlot.BUILDING_HP, artifact);
        player.cancelUpgradingBuilding(cannon.id);

        Assert.Null(city.getBuilding(cannon.id));
        // FreeSpot returns the first open place, so getting the cannon's position back shows that
        // its cells were released.
        Assert.Equal(cannon.getPos(), FreeSpot());
        // The cannon cost 100 of the 5000, and half of that comes back: 4900 + 50.
        Assert.Equal(4950, city.getTitanBank());
        Assert.Equal(1, city.getArtifactsInventory().getCount(artifact));
    }

    [Fact]
    public void Junk_stays_put_until_it_is_cleared_and_then_pays_antimatter()
    {
        var junk = new JunkBuilding(city.getIdGen(), new(0, 0), BType.JUNK_CRATER1, 7);
        city.addBuilding(junk);
        player.upgradeBuilding(junk.id);
        AssertRefused("Not movable 4 JUNK_CRATER1", () => player.moveBuildings(new() { [junk.id] = new(5, 5) }));
        // Cancelling the clearing leaves the junk standing, whereas a cancelled construction
        // removes its building.
        player.cancelUpgradingBuilding(junk.id);
        Assert.Equal(1, city.countJunk());

        player.upgradeBuilding(junk.id);
        Wait(10 * Dhms.s);
        // The 7 given to the constructor is the reward: 1000 + 7 antimatter once the ten seconds
        // are over.
        Assert.Equal((0, 1007), (city.countJunk(), city.getAntimatterBank()));
        Assert.Equal(CityGrid.EMPTY, city.getCityGrid().getBuildingId(0, 0));
    }

    /// <summary>
    /// The grid is 40 cells wide with a border of 2, which leaves cells 2 to 37. A building two
    /// cells wide can therefore start at 2 to 36. At 17 it would cover cell 18, where the hall
    /// begins. The extreme values make sure that adding the size to a coordinate can't wrap round
    /// into a valid range.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(36, 36, true)]
    [InlineData(1, 2, false)]
    [InlineData(37, 36, false)]
    [InlineData(17, 17, false)]
    [InlineData(int.MaxValue, 5, false)]
    [InlineData(5, int.MaxValue - 1, false)]
    [InlineData(int.MinValue, 5, false)]
    public void A_building_must_stand_on_free_cells_inside_the_border(int x, int y, bool fits)
    {
        var pos = new BuildingPosition(x, y);
        Assert.Equal(fits, city.canMoveBuildings(new() { [3] = pos }));
        if (fits)
            player.constructBuilding(BType.BARRACKS, pos);
        else
            AssertRefused(
                $"Cannot place building of type: BARRACKS at pos: {pos}",
                () => player.constructBuilding(BType.BARRACKS, pos)
            );
    }

    [Fact]
    public void Two_buildings_swap_places_only_in_one_move()
    {
        var (a, b) = (Place(BType.BARRACKS), Place(BType.LABORATORY));
        var (posA, posB) = (a.getPos(), b.getPos());
        Assert.False(city.canMoveBuildings(new() { [a.id] = posB }));
        // Both targets are the same place, so the buildings would overlap each other even though
        // each has left its old cells.
        Assert.False(city.canMoveBuildings(new() { [a.id] = posB, [b.id] = posB }));

        // All entries of the map are judged as one move, so each building may take cells that the
        // other gives up.
        player.moveBuildings(new() { [a.id] = posB, [b.id] = posA });
        Assert.Equal(a.id, city.getCityGrid().getBuildingId(posB.x, posB.y));
        // Building b now stands at cell (2, 2). A cell measures 100 units, so the middle of two
        // cells is 200 + 100 = 300.
        Assert.Equal(new MilliCellXY(300, 300), b.getCenter());
    }

    [Fact]
    public void Walls_are_upgraded_together_or_not_at_all()
    {
        var (a, b) = (Place(BType.WALL), Place(BType.WALL, 2));
        // Each refusal is also checked against the state hash, so a list that fails on one entry
        // must leave the other walls and the bank as they were.
        AssertRefused("Cannot upgrade building 5 - listed twice", () => player.upgradeBuildings([b.id, a.id, b.id]));
        AssertRefused("Building must be instant upgradeable", () => player.upgradeBuildings([a.id, city.getHall().id]));
        AssertRefused("Nothing to upgrade", () => player.upgradeBuildings([]));

        player.upgradeBuildings([a.id, b.id]);
        Assert.Equal((2, 3, 4500), (a.getLevel(), b.getLevel(), city.getTitanBank()));
        // Wall b has reached level 3, the maximum, and that blocks the upgrade of wall a as well,
        // although a is at level 2.
        AssertRefused("Cannot upgrade building 5 - maximum level 3", () => player.upgradeBuildings([a.id, b.id]));
    }

    [Fact]
    public void The_hall_limits_how_many_and_how_high()
    {
        // The limit is changed on the live level config after the city was founded, and the
        // commands below already obey it.
        city.getHall().getLevelConfig().limits[BType.WALL] = new BLimits(1, 1);
        var wall = StartBuilding(BType.WALL);

        AssertRefused(
            "Cannot construct building WALL - amount for hall level exceeded",
            () => StartBuilding(BType.WALL)
        );
        AssertRefused(
            "Cannot upgrade building id:4 type:WALL - level limit for hall level exceeded",
            () => player.upgradeBuilding(wall.id)
        );
    }

    [Fact]
    public void Tombs_take_free_cells_only_and_pay_when_collected()
    {
        // Positions are in hundredths of a cell. 510 and 590 both fall in cell 5, so the second is
        // dropped; 1850 lies under the hall at cell 18; 4000 is cell 40, just past the edge; and
        // -300 is outside too. Cell 0 belongs to the border, yet a tomb may lie there.
        city.updateTombs([new(510, 510), new(590, 590), new(1850, 1850), new(4000, 100), new(-300, 100), new(50, 50)]);
        Assert.Equal([new(510, 510), new(50, 50)], city.getTombs());
        Assert.False(city.canPlaceBuilding(-1, BType.WALL, 5, 5));

        player.collectTombs();
        // Two tombs were kept, and together they pay 10 titan. Their cells accept buildings again
        // afterwards.
        Assert.Equal(5010, city.getTitanBank());
        Assert.True(city.canPlaceBuilding(-1, BType.WALL, 5, 5));
    }
}
