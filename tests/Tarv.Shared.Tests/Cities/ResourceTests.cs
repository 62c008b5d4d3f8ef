/*
 * Checks how mines, the bank and the storing buildings pass resources between them, and what
 * happens at their limits. Tests set a starting amount with setBank or setAmount, which may exceed
 * the capacity, then collect, buy, loot or wait. The bank's total is divided over the hall and
 * storages, so several tests compare both sides. The hall alone holds 10,000 titan, and a new city
 * has 5000.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class ResourceTests : CityTestBase
{
    [Fact]
    public void A_boosted_mine_yields_double_up_to_the_last_millisecond_of_its_boost()
    {
        var mine = (Mine)Place(BType.TITAN_MINE);
        Wait(999);
        Assert.Equal(0, mine.getStoredAmount());
        Wait(1);
        player.startBoost(mine.id);

        // One unit a second: 1 before the boost, 2 x 600 during it and 1200 after.
        Assert.True(Wait(30 * Dhms.m - 1));
        Assert.Equal(2400, mine.getStoredAmount());
        Wait(1);
        player.collectMined(mine.id);
        Assert.Equal((5000 + 2401, 995), (city.getTitanBank(), city.getAntimatterBank()));

        // Thirty days would yield 2,592,000 units, but the mine stops at its capacity.
        Wait(30 * Dhms.d);
        Assert.Equal(5000, mine.getStoredAmount());
    }

    [Fact]
    public void A_boosted_mine_refuses_another_boost_before_taking_antimatter()
    {
        var mine = Place(BType.TITAN_MINE);
        player.startBoost(mine.id);
        Wait(10 * Dhms.m);
        // The boost still counts at exactly ten minutes and is over one millisecond later.
        AssertRefused("Building 4 is already boosted", () => player.startBoost(mine.id));
        AssertRefused("Nothing to boost", () => player.startBoostAllByType(BType.TITAN_MINE));

        Wait(1);
        player.startBoostAllByType(BType.TITAN_MINE);
        Assert.Equal([-5, -5], environment.AntimatterSpent);
    }

    [Fact]
    public void A_mine_keeps_what_does_not_fit_and_gains_nothing_from_an_overfull_bank()
    {
        var mine = (Mine)Place(BType.TITAN_MINE);
        mine.setAmount(100);
        developer.setBank(9970, 0, 0, 0);
        // Only 30 units fit below 10,000, so 70 stay in the mine. Collecting from this one mine
        // with a full bank is refused.
        player.collectMined(mine.id);
        Assert.Equal((10_000, 70), (city.getTitanBank(), mine.getStoredAmount()));
        AssertRefused(GameException.Cause.RESOURCES_STORAGE_OVERFLOW, () => player.collectMined(mine.id));

        // The room is now 10,000 - 12,000, below zero. Collecting by type is not refused, but must
        // move nothing in either direction.
        developer.setBank(12_000, 0, 0, 0);
        player.collectMinedByType(BType.TITAN_MINE);
        Assert.Equal((12_000, 70), (city.getTitanBank(), mine.getStoredAmount()));
    }

    [Fact]
    public void An_upgrade_empties_a_mine_and_stops_it()
    {
        var mine = (Mine)Place(BType.HELIUM_MINE);
        Wait(2500);
        // Leaves room for one helium and antimatter for just one boost. The upgrade collects the
        // mine's two whole units; one fills the bank and the other is lost.
        developer.setBank(200, 9999, 5, 0);
        player.startBoost(mine.id);
        player.upgradeBuilding(mine.id);
        Assert.Equal((10_000, 0, false), (city.getHeliumBank(), mine.getStoredAmount(), mine.isBoosted()));

        // The half unit from before the upgrade is still there.
        Wait(20 * Dhms.s + 499);
        Assert.Equal(0, mine.getStoredAmount());
        Wait(1);
        Assert.Equal(1, mine.getStoredAmount());
    }

    [Fact]
    public void A_mine_level_without_a_boost_is_neither_boosted_nor_charged_for_one()
    {
        ((MineLevelConfig)rules.buildings[BType.TITAN_MINE].levels[1]).boostConfig = null!;
        var mine = (Mine)Place(BType.TITAN_MINE);
        Place(BType.TITAN_MINE);

        // Boosting this single mine does nothing and raises no error, whereas boosting by type is
        // refused when no mine qualifies.
        player.startBoost(mine.id);
        Assert.Equal((1000, false), (city.getAntimatterBank(), mine.isBoosted()));
        Assert.Empty(city.getBoostableBuildings(BType.TITAN_MINE, notBoosted: false));
        Assert.Equal(0, city.getBoostsPrice(city.getBuildings(BType.TITAN_MINE).OfType<Mine>()));
        AssertRefused("Nothing to boost", () => player.startBoostAllByType(BType.TITAN_MINE));

        Wait(Dhms.s);
        // Productivity is per hour and for both mines: 2 x 3600.
        Assert.Equal((1, 7200), (mine.getStoredAmount(), city.getMiningProductivity(BType.TITAN_MINE)));
    }

    /// <summary>
    /// The capacity is 10,000. A gain stops there but does not cut an amount already above it, a
    /// loss is taken in full, and the last row would overflow an int if simply added.
    /// </summary>
    [Theory]
    [InlineData(9900, 300, 10_000)]
    [InlineData(12_000, 100, 12_000)]
    [InlineData(12_000, -100, 11_900)]
    [InlineData(5, int.MaxValue, 10_000)]
    public void Capacity_cuts_a_gain_but_takes_nothing_away(int before, int change, int after)
    {
        developer.setBank(before, 0, 0, 0);
        server.addResource(Resource.TITAN, change, "test");
        // With no storage placed, the hall's share must equal the whole bank.
        Assert.Equal((after, after), (city.getTitanBank(), city.getHall().getStoredAmount(Resource.TITAN)));
    }

    /// <summary>
    /// From the smallest up, each building gets what is left divided by the buildings left, up to
    /// its capacity of 1000, 2000 or 10,000. For 9000: 3000 is cut to 1000, then 8000 / 2 to 2000,
    /// and the hall takes 6000. In the last row all are full, and the extra 200 is divided alike
    /// into 66, 67 and 67.
    /// </summary>
    [Theory]
    [InlineData(1000, 333, 333, 334)]
    [InlineData(9000, 1000, 2000, 6000)]
    [InlineData(13_200, 1066, 2067, 10_067)]
    public void The_bank_is_spread_over_the_smallest_capacitors_first(int bank, int small, int medium, int hall)
    {
        // The larger storage is placed first, so the result cannot come from the order of
        // building. The expected list follows this array, not the order of the parameters.
        CityBuilding[] capacitors = [Place(BType.TITAN_STORAGE, 2), Place(BType.TITAN_STORAGE), city.getHall()];
        developer.setBank(bank, 0, 0, 0);
        Assert.Equal(
            [medium, small, hall],
            capacitors.Cast<ResourceCapacitor>().Select(capacitor => capacitor.getStoredAmount(Resource.TITAN))
        );
    }

    [Fact]
    public void Loot_leaves_the_buildings_it_was_taken_from_and_never_overdraws_them()
    {
        var storage = (Storage)Place(BType.TITAN_STORAGE);
        var mine = (Mine)Place(BType.HELIUM_MINE);
        mine.setAmount(50);
        // The storage holds 1000 of the 5000 titan, so a loot of 1500 takes only 1000 and the
        // hall's 4000 stay. Loot from a mine reduces the mine's own stock.
        city.lootResources(new() { [storage.id] = new(Resource.TITAN, 1500), [mine.id] = new(Resource.HELIUM, 20) });

        Assert.Equal((0, 4000, 30), (storage.getStoredAmount(), city.getTitanBank(), mine.getStoredAmount()));
    }

    [Fact]
    public void Antimatter_buys_only_a_positive_amount_of_titan_or_helium_that_fits()
    {
        int fragments = city.getBank().fragment;
        AssertRefused("Cannot buy 0 TITAN", () => player.buyResource(Resource.TITAN, 0));
        AssertRefused("Cannot buy -9000 TITAN", () => player.buyResource(Resource.TITAN, -9000));
        AssertRefused("Cannot buy 1000 ANTIMATTER", () => player.buyResource(Resource.ANTIMATTER, 1000));
        AssertRefused("Cannot buy 1000 FRAGMENT", () => player.buyResource(Resource.FRAGMENT, 1000));
        AssertRefused("Cannot buy 1000 ", () => player.buyResource(null!, 1000));
        // The bank has room for exactly 5000, so 5001 is one too many.
        AssertRefused(GameException.Cause.NOT_ENOUGH_CAPACITY, () => player.buyResource(Resource.TITAN, 5001));
        Assert.Equal((fragments, 1000), (city.getBank().fragment, city.getAntimatterBank()));

        player.buyResource(Resource.TITAN, 1000);
        Assert.Equal((6000, 990), (city.getTitanBank(), city.getAntimatterBank()));
        // 1000 units cost 10 antimatter, as the purchase above shows, so 9 is one short.
        city.getBank().setAntimatter(9);
        AssertRefused(GameException.Cause.NOT_ENOUGH_ANTIMATTER, () => player.buyResource(Resource.HELIUM, 1000));
    }

    [Fact]
    public void Clan_loot_fills_the_citadel_first_and_is_collected_as_far_as_it_fits()
    {
        AssertRefused(GameException.Cause.NO_CLAN_CITADEL, player.collectClanCitadel);
        var citadel = city.getClanCitadel();
        // The citadel object exists from the start, but collecting is refused until it has a
        // level.
        citadel.setLevel(1);
        server.changeClanMembership(new(new(new UUID(7, 7), "Clan", ClanLogo.RED), ClanRole.LEADER), null);
        // The citadel takes 1000 and the other 300 go straight to the bank.
        city.addResourceToClan(Resource.TITAN, 1300, "test");
        Assert.Equal((1000, 5300), (citadel.getTitanStored(), city.getTitanBank()));

        developer.setBank(9600, 0, 0, 0);
        // Only 400 fit into the bank, so 600 remain in the citadel.
        player.collectClanCitadel();
        Assert.Equal((600, 10_000), (citadel.getTitanStored(), city.getTitanBank()));
    }
}
