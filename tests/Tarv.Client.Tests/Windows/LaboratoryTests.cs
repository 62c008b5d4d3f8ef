/*
 * Plays the laboratory window through presses and checks what it says, which commands were sent
 * and what became of the city. Each test first brings the city into the state it needs, through
 * PrepareResearch, LoadTemplate, Cheats or a direct service call, and then opens the window.
 * PrepareResearch, Open, Press and NewCommands come from the base class InfoWindowTest. The last
 * test leaves the laboratory and covers the consumable selector on a building under construction.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class LaboratoryTests : InfoWindowTest
{
    [IsolatedFact]
    public void A_research_is_started_from_its_tile_and_finished_for_antimatter()
    {
        TrooperType type = PrepareResearch();
        // Read before the research starts, since both the label and the final level are compared
        // with level + 1.
        int level = City.getResearchLevel(type);
        Open(() => LaboratoryWindow.Show(Controller));

        Press(type.name());
        Press("StartUpgrade");
        Assert.True(Game.ShowsText("Laboratory.reserchNameLabel", I18.ProductionName(type), level + 1));
        Press("Laboratory.finish");
        Press("SpendAntimatterWindow.confirm");

        Assert.Equal(["startResearch", "finishCurrentResearchNow"], NewCommands());
        Assert.Equal(level + 1, City.getResearchLevel(type));
        Assert.True(Game.ShowsText("Laboratory.welcome.title"));
    }

    [IsolatedFact]
    public void A_laboratory_with_every_type_at_its_top_says_so_instead_of_inviting_a_research()
    {
        TrooperType left = PrepareResearch();
        List<ProductionType> types = [.. ConfigHelper.GetSortedTroopers(), .. ConfigHelper.GetSortedScrolls()];
        // One type is left unfinished, so the welcome must still show. Raising that last type
        // while the window stays open then has to change the text.
        foreach (ProductionType type in types.Where(type => type != left))
            ResearchToTop(type);
        Open(() => LaboratoryWindow.Show(Controller));
        Assert.True(Game.ShowsText("Laboratory.welcome.title"));

        ResearchToTop(left);
        Game.Step(2);

        Assert.True(Game.ShowsText("Laboratory.allDone.title"));
        Assert.False(Game.ShowsText("Laboratory.welcome.title"));
    }

    [IsolatedFact]
    public void A_laboratory_too_low_for_every_next_level_says_which_it_needs_and_the_hall_that_its_upgrade_needs()
    {
        LoadTemplate("hall08");
        int labLevel = First(BType.LABORATORY).getLevel();
        Open(() => LaboratoryWindow.Show(Controller));

        Assert.False(Game.ShowsText("Laboratory.welcome.title"));
        Assert.True(Game.ShowsText("Laboratory.needLab.title"));
        Assert.True(Game.ShowsText("Laboratory.needLabAndHall.text", labLevel + 1, City.getHall().getLevel() + 1));
    }

    [IsolatedFact]
    public void A_busy_laboratory_refuses_before_helium_is_offered()
    {
        TrooperType type = PrepareResearch();
        // The service is called directly to occupy the laboratory. NewCommands must still be empty
        // at the end, so it is expected to leave out what was sent before the window opened.
        Controller.cityService.startResearch(First(BType.LABORATORY).id, TrooperType.LOOTER);
        // Helium is one short of the price while antimatter is plentiful. If the shortage were
        // checked before the busy laboratory, SpendAntimatterWindow would open.
        Cheats.setBank(0, City.getResearchConfig(type)!.price.amount - 1, 1000, 0);
        Open(() => LaboratoryWindow.Show(Controller));

        Press(type.name());
        Press("StartUpgrade");

        Assert.True(Game.ShowsText("info.laboratoryBusy"));
        Assert.False(IsOpen<SpendAntimatterWindow>());
        Assert.False(IsOpen<TrooperInfoWindow>());
        Assert.Empty(NewCommands());
    }

    [IsolatedFact]
    public void A_consumable_shortens_a_research()
    {
        var hour = new Consumable(ConsumableType.RESEARCH_TIME, 4);
        TrooperType type = PrepareResearch();
        Cheats.giveConsumable(hour, 2);
        // A consumable of the wrong type is in the inventory too, so Assert.Single below also
        // proves that it is not offered for a research.
        Cheats.giveConsumable(new Consumable(ConsumableType.BUILD_TIME, 4), 1);
        Controller.cityService.startResearch(First(BType.LABORATORY).id, type);
        // An absolute end, not the time left: time spent waiting in the test cancels out, and only
        // the bonus can move it.
        long end = City.now() + City.getResearch().getLeftTime();
        Open(() => LaboratoryWindow.Show(Controller));

        Press("Laboratory.useConsumable");
        Game.Click(Assert.Single(Game.FindWidgets("ArtifactPic")));
        Game.Wait(3);

        Assert.Equal(["useConsumableForResearch"], NewCommands());
        Assert.Equal(end - hour.getBonusValue(), City.now() + City.getResearch().getLeftTime());
        Assert.False(Game.Shows("×2"));
        Press("Close");
        Assert.False(IsOpen<LaboratoryWindow>());
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wasteful_consumable_asks_first_and_is_kept_if_the_job_ends_meanwhile(bool endsMeanwhile)
    {
        var eightHours = new Consumable(ConsumableType.BUILD_TIME, 7);
        Cheats.giveConsumable(eightHours, 1);
        int id = Found(BType.TITAN_MINE, FreePlot(3)).id;
        Game.Wait(1);
        Press(I18.Get("building.menu.useItem"));
        Assert.False(Game.Shows("Back"));

        Press("ArtifactPic");
        if (endsMeanwhile)
            Game.Wait(minutes: 5);
        Press("YesButton");
        // Holds in both cases: either the consumable finished the mine, or the five minutes did
        // while the question was open.
        Assert.False(City.isUpgrading(id));
        Game.Wait(3);

        Assert.Equal(endsMeanwhile ? 1 : 0, City.getConsumablesInventory().getCount(eightHours));
        Assert.False(IsOpen<ConsumableSelectorWindow>());
    }

    /// <summary>
    /// Climbs until the configuration has no next level: with levels up to 5 and a type at 3, it
    /// finds 4 and 5, misses 6 and sets 5. A type already at its top keeps its level.
    /// </summary>
    private void ResearchToTop(ProductionType type)
    {
        int level = City.getResearchLevel(type);
        while (SharedConfig.i().getResearch(type, level + 1) is not null)
            level++;
        Cheats.setResearchLevel(type, level);
    }
}
