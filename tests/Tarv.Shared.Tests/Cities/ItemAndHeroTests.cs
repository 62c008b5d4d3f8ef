/*
 * Covers artifacts, consumables and the hero, from the inventory to the effect they have once
 * used. Items come from the developer service or by assembling, and the player's commands then
 * move them between the inventory and a trooper, a building or a hero. The tests check both ends
 * of such a move: the bonus or level gained, and what remains in the inventory.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class ItemAndHeroTests : CityTestBase
{
    private static readonly Artifact Weak = new(ArtifactSlot.TROOPER_HP, BonusType.HP, 0);
    private static readonly Artifact Strong = new(ArtifactSlot.TROOPER_HP, BonusType.HP, 1);

    [Fact]
    public void An_injected_artifact_changes_places_with_the_one_in_the_slot()
    {
        player.assembleArtifact(Weak);
        player.assembleArtifact(Strong);
        AssertRefused("Wrong slot TROOPER_DAMAGE", () => Inject(ArtifactSlot.TROOPER_DAMAGE, Weak));
        // The two refusals differ: the first slot belongs to troopers but doesn't match the
        // artifact, while a hero slot isn't open to a trooper at all.
        AssertRefused("Wrong slot: HERO1", () => Inject(ArtifactSlot.HERO1, Weak));

        Inject(ArtifactSlot.TROOPER_HP, Weak);
        Inject(ArtifactSlot.TROOPER_HP, Strong);
        Assert.Equal(0.5, city.getProductionArtifacts(TrooperType.GIANT)!.getBonusValue(BonusType.HP));
        // The strong artifact now sits in the slot and has left the inventory, so it can't be
        // injected a second time.
        AssertRefused(
            "No artifact: Artifact{slot=TROOPER_HP, bonus=HP, level=1}",
            () => Inject(ArtifactSlot.TROOPER_HP, Strong)
        );
        // Null empties the slot. The weak artifact already came back when the strong one replaced
        // it, so both are in the inventory now.
        Inject(ArtifactSlot.TROOPER_HP, null);
        Assert.Equal([Weak, Strong], city.getArtifactsInventory().getItems().Keys);

        void Inject(ArtifactSlot slot, Artifact? artifact) =>
            player.injectArtifactIntoTrooper(TrooperType.GIANT, slot, artifact);
    }

    [Fact]
    public void Disassembling_needs_a_count_that_the_city_holds_and_returns_a_share_rounded_down()
    {
        developer.giveArtifacts(Weak, 3);
        // Zero and negative counts are refused just like one more than the 3 held.
        foreach (var count in new[] { -1, 0, 4 })
            AssertRefused($"No artifact: {Weak} in count {count}", () => player.disassembleArtifact(Weak, count));

        player.disassembleArtifact(Weak, 3);
        Assert.Equal(1009, city.getFragmentBank());
        Assert.Empty(city.getArtifactsInventory().getItems());
    }

    [Fact]
    public void The_craftable_artifacts_stop_at_the_craft_limit_and_sort_by_level_bonus_and_slot()
    {
        rules.artifactMaxCraftLevel = 0;
        Assert.All(Artifact.allCraftable(), artifact => Assert.Equal(0, artifact.getLevel()));

        // Level takes precedence in the order: both level 0 artifacts come before both of level 1,
        // and within a level the HP bonus precedes the damage bonus. Null leaves a filter
        // criterion open.
        rules.artifactMaxCraftLevel = 8;
        var damage = ArtifactSlot.TROOPER_DAMAGE;
        Assert.Equal(
            [Weak, new(damage, BonusType.DAMAGE_ALL, 0), Strong, new(damage, BonusType.DAMAGE_ALL, 1)],
            Artifact.filter(Artifact.allCraftable(), ArtifactSlotType.TROOPER, null, ArtifactGrade.BLUE, null)
        );
    }

    [Fact]
    public void A_consumable_worth_more_than_the_time_left_finishes_the_upgrade()
    {
        var consumable = new Consumable(ConsumableType.BUILD_TIME, 1);
        developer.giveConsumable(consumable, 1);
        // The hall isn't being upgraded yet, so there is no time to shorten, and the consumable is
        // kept for the next call.
        AssertRefused("invalid buildingId", () => player.useConsumableForBuilding(consumable, 1));

        player.upgradeBuilding(1);
        player.useConsumableForBuilding(consumable, 1);
        Assert.Equal(2, city.getHall().getLevel());
        // By now the consumable is used up and the hall is idle again. The message shows that the
        // consumable is checked before the building.
        AssertRefused("invalid consumable", () => player.useConsumableForBuilding(consumable, 1));
    }

    [Fact]
    public void A_hero_regenerates_keeps_his_share_of_health_under_an_artifact_and_is_healed_by_a_new_level()
    {
        StartBuilding(BType.HERO_OUTPOST_MELEE);
        Assert.Null(city.getHero(HeroType.MELEE));
        developer.finishAll();
        var hero = city.getHero(HeroType.MELEE)!;

        hero.setHp(0);
        Wait(30 * Dhms.m);
        // Half an hour restores 500 of 1000 health, so a full recovery from zero takes one hour.
        Assert.Equal((500, 30 * Dhms.m), (hero.getHp(), hero.getLeftRegenerationTime()));
        player.injectArtifactIntoHero(HeroType.MELEE, ArtifactSlot.HERO1, Give(ArtifactSlot.HERO1));
        // The artifact raises the maximum by a quarter to 1250. The hero had half his health and
        // keeps that half: 625.
        Assert.Equal((625, 1250), (hero.getHp(), hero.getMaxHp()));

        hero.incExp(350);
        // Two levels use up 200 of the 350 experience. The new level also fills his health to the
        // maximum, in which the artifact's quarter is included: 3000 * 1.25 = 3750.
        Assert.Equal((3, 150, 3750), (hero.getLevel(), hero.getExp(), hero.getHp()));
    }
}
