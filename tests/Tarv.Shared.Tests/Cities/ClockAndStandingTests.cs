/*
 * Tests what passing time does to shields, cooldowns, map bonuses and seasons, and how rating and
 * experience move. Deadlines are set relative to Start, then Wait steps up to or across them and
 * the test reads the state or the recorded notices. The rating and experience tests mostly call
 * the city's own objects instead of going through player commands.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class ClockAndStandingTests : CityTestBase
{
    [Fact]
    public void The_clock_never_runs_backwards()
    {
        Assert.False(Wait(0));
        Assert.Throws<BadException>(() => Wait(-1));
        Assert.Equal(Start, city.now());
    }

    [Fact]
    public void A_shield_is_shortened_by_attacks_and_announces_its_end_once()
    {
        player.buyShield("day");
        AssertRefused("Cannot buy day shield - cooldown", () => player.buyShield("day"));
        for (var i = 0; i < 3; i++)
            city.reduceShieldAfterAttack();
        // Three attacks have taken 5 of the 24 hours.
        Assert.Equal(Start + 19 * Dhms.h, city.getShieldTill());

        // After 18 hours one hour is left, which brings the first notice. The following day passes
        // the end and adds the second notice, once.
        Wait(18 * Dhms.h);
        Assert.Equal([GameTextKey.SHIELD_EXPIRE], environment.Notices);
        Wait(Dhms.d);
        Assert.Equal([GameTextKey.SHIELD_EXPIRE, GameTextKey.SHIELD_EXPIRED], environment.Notices);
        Assert.Equal(Dhms.h, city.getShieldReductionAfterAttack());
    }

    [Fact]
    public void A_lot_can_be_bought_again_when_its_cooldown_ends()
    {
        server.buyProductLot("gift", Start);
        // The cooldown lasts one hour: a millisecond before its end the lot is still refused, and
        // at the end its entry is removed.
        Wait(Dhms.h - 1);
        AssertRefused(GameException.Cause.PRODUCT_LOT_COOLDOWN, () => city.assertBuyProductLot("gift", city.now()));
        Wait(1);
        Assert.Empty(city.getProductLotCooldownTimes());
    }

    [Fact]
    public void Map_bonuses_count_up_to_their_limit_and_run_out_one_by_one()
    {
        Place(BType.ARMY_CAMP);
        server.updateMapEntityBonuses([
            .. new[] { 0, 1000, 2000, 3000 }.Select(ms => new TimedMapEntityBonus(BonusType.ARMY_STORAGE, Start + ms)),
        ]);

        // The bonus ending at Start is already over, so three are left and would give 10 + 3 * 5 =
        // 25, but the limit holds the capacity at 20. Each second one more ends: two still give
        // 20, one gives 15 and none gives 10.
        foreach (var capacity in new[] { 20, 20, 15, 10 })
        {
            Assert.Equal(capacity, city.getArmyCapacity());
            Wait(1000);
        }
    }

    [Fact]
    public void Only_an_attack_leaves_league_zero_and_a_new_season_returns_to_it()
    {
        var rating = city.getCombatRating();
        rating.changeCombatRating(150, byAttack: false);
        Assert.Equal(0, rating.getLeague());
        rating.changeCombatRating(350, byAttack: true);
        rating.changeCombatRating(-310, byAttack: false);
        // The loss drops the league from 2 to 1, while the statistics keep the best one reached.
        Assert.Equal((1, 2), (rating.getLeague(), city.getStatistics().getBestLeague()));

        developer.setCombatRating(int.MaxValue);
        city.getStatistics().incAttackWins();
        rating.setNextSeasonStartTime(Start + Dhms.d);
        // The wait runs a day past the season's end, so even the largest possible rating falls
        // back to 200 and the season's wins to 0.
        Wait(2 * Dhms.d);
        Assert.Equal((0, 200, 0), (rating.getLeague(), rating.getRating(), city.getStatistics().getSeasonAttackWins()));
    }

    [Fact]
    public void Experience_climbs_level_by_level_and_stops_at_the_last()
    {
        var exp = city.getEconomyExp();
        // Level 2 costs 20 and level 3 another 40, so one gain of 65 climbs two levels, reports
        // both and leaves 5.
        exp.incExp(20 + 40 + 5);
        Assert.Equal([2, 3], environment.NewLevels);
        Assert.Equal(5, exp.getCurrentLevelExp());

        exp.incExp(1000);
        // A loss far greater than everything gained doesn't lower the level.
        exp.incExp(-2000);
        exp.incExp(1);
        Assert.Equal(5, exp.getLevel());
    }
}
