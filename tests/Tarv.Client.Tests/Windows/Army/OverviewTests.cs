/*
 * Tests the army tab: dismissing units, healing a hero and labelling the citadel's troops. Edits
 * are marked on tiles through Mark and take effect only after apply and a confirmation, so the
 * tests check the counts shown and the city's own data separately.
 */
using static Tarv.Shared.Config.Units.TrooperType;

namespace Tarv.Client.Tests.Windows.Army;

public sealed class OverviewTests : ArmyTest
{
    [IsolatedFact]
    public void Marked_units_go_only_when_the_dismissal_is_confirmed()
    {
        Store((GIANT, 2));
        Game.Cheats.addClanTrooper(SHOOTER, 2);
        Game.Cheats.addClanTrooper(SHOOTER, 1);
        Open("army");
        Game.Tap("ArmyWindow.armyTab.edit");
        // Three taps on a tile of two giants stop at ×0.
        Mark(0, 0, 0);
        Assert.True(Game.Shows("×0"));
        Game.Tap("cancel");
        Assert.True(Game.Shows("×2"));

        Game.Tap("ArmyWindow.armyTab.edit");
        // Marks both giants and one unit of the next tile, a donated shooter.
        Mark(0, 0, 0, 1);
        Game.Tap("ArmyWindow.armyTab.apply", "NoButton");
        Assert.Equal(2, City.getProductionStorage()[GIANT]);
        // No new marking is needed: refusing the confirmation keeps the marks.
        Game.Tap("ArmyWindow.armyTab.apply", "YesButton");

        Game.Restart();
        Assert.False(City.hasArmyToAttack());
        // Of the two donated shooters, only the one of level 2 is left.
        Assert.Equal(2, Assert.Single(City.getClanCitadel().getDonatedArmy().getGroups()).level);
    }

    [IsolatedFact]
    public void The_army_cannot_be_edited_while_there_is_nothing_to_dismiss()
    {
        Open("army");
        Game.Tap("ArmyWindow.armyTab.edit");
        Assert.True(Game.ShowsText("ArmyWindow.armyTab.edit.nothing"));
        Assert.False(Game.Shows("ArmyWindow.armyTab.apply"));

        // The store is still empty here, so a donated trooper alone is enough to allow editing.
        Game.Cheats.addClanTrooper(SHOOTER, 1);
        Game.Step(2);
        Game.Tap("ArmyWindow.armyTab.edit");
        Assert.True(Game.Shows("ArmyWindow.armyTab.apply"));
    }

    [IsolatedFact]
    public void A_wounded_hero_heals_for_antimatter_or_with_time()
    {
        Game.Cheats.setHeroHp(HeroType.MELEE, 1);
        Open("army");
        Game.Tap("ArmyWindow.hero.heal", "SpendAntimatterWindow.confirm");
        Assert.True(City.getHero(HeroType.MELEE)!.isFullHp());
        // Something was paid out of the 5000, but not everything.
        Assert.InRange(City.getAntimatterBank(), 1, 4999);

        Game.Cheats.setHeroHp(HeroType.MELEE, City.getHero(HeroType.MELEE)!.getMaxHp() - 500);
        // Waiting for the button first matters: its absence alone would also hold before the new
        // wound is shown.
        Game.WaitFor("ArmyWindow.hero.heal");
        Game.WaitUntil(() => !Game.Shows("ArmyWindow.hero.heal"));
    }

    /// <summary>
    /// Tiles are counted in reading order and looked up anew for each tap; a repeated index takes
    /// one more unit from the same tile.
    /// </summary>
    private void Mark(params int[] tiles) =>
        Array.ForEach(tiles, tile => TapIn(Shown<ManageArmyProductionItemRenderer>()[tile], "Minus"));

    [IsolatedFact]
    public void The_own_citadel_is_not_masked_after_a_change_of_clan()
    {
        Game.Cheats.fillBank();
        // The window opens before the clan is founded, so the tab has to follow the change while
        // it is open.
        ArmyWindow.Show(Controller);
        Game.Step(3);

        Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        Game.Step(2);

        string masked = I18.Get("ArmyWindow.armyTab.countLabelMasked", City.getClanCitadel().getArmyCapacity());
        Assert.DoesNotContain(masked, Game.Find<ManageArmyTab>().GetAllInChildren<Label>().Select(label => label.Text));
    }
}
