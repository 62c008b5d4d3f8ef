namespace Tarv.Client.Tests.Windows;

public sealed class LaboratoryTests : InfoWindowTest
{
    [IsolatedFact]
    public void A_research_is_started_from_its_tile_and_finished_for_antimatter()
    {
        TrooperType type = PrepareResearch();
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
    public void A_busy_laboratory_refuses_before_helium_is_offered()
    {
        TrooperType type = PrepareResearch();
        Controller.cityService.startResearch(First(BType.LABORATORY).id, TrooperType.LOOTER);
        Cheats.setBank(0, City.getResearchConfig(type)!.price.amount - 1, 1000, 0);
        Open(() => LaboratoryWindow.Show(Controller));

        Press(type.name());
        Press("StartUpgrade");

        Assert.True(Game.ShowsText("info.laboratoryBusy"));
        Assert.False(IsOpen<SpendAntimatterWindow>());
        Assert.False(IsOpen<TrooperInfoWindow>());
        Assert.Empty(NewCommands());
    }
}
