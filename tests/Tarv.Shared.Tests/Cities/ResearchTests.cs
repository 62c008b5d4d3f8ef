/*
 * Checks how a research passes time, pauses, speeds up and ends. The constructor starts a fighter
 * research of 10,000 ms, so it is already running at the start of each test. An upgrade of its
 * laboratory takes 20,000 ms and suspends it, and tests then compare the time left or the level
 * reached.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class ResearchTests : CityTestBase
{
    private static readonly TrooperType Fighter = TrooperType.FIGHTER;

    private readonly CityBuilding lab;

    public ResearchTests()
    {
        Place(BType.BARRACKS);
        lab = Place(BType.LABORATORY);
        player.startResearch(lab.id, Fighter);
    }

    [Fact]
    public void The_laboratorys_upgrade_delays_a_research_by_exactly_its_time()
    {
        // 6000 ms are left when the upgrade pauses the work. After the upgrade's 20,000 ms and
        // another 5999, exactly 1 ms remains.
        Wait(4000);
        player.upgradeBuilding(lab.id);
        Wait(20_000 + 5999);
        Assert.Equal((1, 1), (city.getResearchLevel(Fighter), city.getResearch().getLeftTime()));

        Assert.True(Wait(1));
        Assert.Equal((2, 20), (city.getResearchLevel(Fighter), city.getProductionPrice(Fighter).amount));
        Assert.Null(city.getCurrentResearch());
    }

    [Fact]
    public void A_research_paused_just_before_its_end_does_not_make_the_clock_crawl()
    {
        Wait(9999);
        player.upgradeBuilding(lab.id);
        // The paused research has 1 ms left, but the next event is the end of the upgrade.
        // Counting the paused time would make the clock advance in steps of 1 ms.
        Assert.Equal(20_000, city.timeTillNextUpdate());
    }

    [Fact]
    public void An_artifact_in_the_laboratory_speeds_the_rest_of_the_work()
    {
        Wait(5000);
        player.injectArtifactIntoBuilding(
            lab.id,
            ArtifactSlot.BUILDING_PRODUCTION,
            Give(ArtifactSlot.BUILDING_PRODUCTION)
        );
        // The artifact makes work 1.25 times as fast, so the 5000 ms left take 4000.
        Wait(3999);
        Assert.Equal(1, city.getResearchLevel(Fighter));
        Wait(1);
        Assert.Equal(2, city.getResearchLevel(Fighter));
    }

    [Fact]
    public void A_consumable_shortens_a_running_research_and_is_not_wasted_on_a_paused_one()
    {
        var consumable = new Consumable(ConsumableType.RESEARCH_TIME, 0);
        developer.giveConsumable(consumable, 2);
        // Cuts the 10,000 ms to 6000 and uses up one of the two consumables.
        player.useConsumableForResearch(consumable);
        Assert.Equal(
            (6000, 1),
            (city.getResearch().getLeftTime(), city.getConsumablesInventory().getCount(consumable))
        );

        player.upgradeBuilding(lab.id);
        AssertRefused("LABORATORY is upgrading", () => player.useConsumableForResearch(consumable));
    }

    [Fact]
    public void A_consumable_of_a_level_the_rules_lack_is_kept()
    {
        var unknown = new Consumable(ConsumableType.RESEARCH_TIME, 99);
        developer.giveConsumable(unknown, 1);
        // The type of the exception is left open; what matters is that the failed use does not
        // take the item.
        Assert.ThrowsAny<Exception>(() => player.useConsumableForResearch(unknown));
        Assert.Equal(1, city.getConsumablesInventory().getCount(unknown));
    }

    [Fact]
    public void One_research_runs_at_a_time_up_to_the_last_level()
    {
        AssertRefused("LABORATORY is busy", () => player.startResearch(lab.id, TrooperType.GIANT));
        player.finishCurrentResearchNow();
        // The laboratory is free again, but no building that makes scrolls has been placed.
        AssertRefused("No production building", () => player.startResearch(lab.id, ScrollType.AOE_HEAL));
        AssertRefused("Building with id 1 is a : HALL", () => player.startResearch(1, Fighter));

        // The level is cut to the highest one in the rules, which leaves no next level to
        // research.
        developer.setResearchLevel(Fighter, int.MaxValue);
        Assert.Equal(SmallRules.MaxLevel, city.getResearchLevel(Fighter));
        AssertRefused("No next level for FIGHTER", () => player.startResearch(lab.id, Fighter));
    }
}
