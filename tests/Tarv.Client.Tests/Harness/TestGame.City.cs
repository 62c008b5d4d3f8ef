namespace Tarv.Client.Tests.Harness;

// What a player does in the city.
public sealed partial class TestGame
{
    public DebugCityService Cheats => Find<CityController>().debugCityService;

    /// <summary>Of the newest building of that type.</summary>
    public int LevelOf(BType type) => Newest(type).getLevel();

    /// <summary>Takes a new building in hand, ready to be placed.</summary>
    public void Pick(BType type)
    {
        ShopWindow.Show(Find<CityController>(), type, isSelect: false);
        Step(4);
        Tap(I18.BuildingName(type));
    }

    /// <summary>Has a building put up where the game suggests, and gives the site.</summary>
    public CityBuilding Buy(BType type)
    {
        int before = City.getBuildingsCount(type);
        Pick(type);
        Tap("Build");
        Assert.Equal(before + 1, City.getBuildingsCount(type));
        return Newest(type);
    }

    /// <summary>Looks at a building and clicks it, which opens its menu.</summary>
    public void Select(CityBuilding building)
    {
        CityCamera.Main.CenterCamera(building.getCenter());
        Step();
        Click(CityCamera.Main.WorldToScreenPoint(ScenePos.MilliCell(building.getCenter())).XY());
        Step(2);
        Assert.Equal(building.id, Find<CityController>().selectedBuildingId);
    }

    /// <summary>Clicks each of these in turn, and lets the server answer after each.</summary>
    public void Tap(params ReadOnlySpan<string> namesOrTexts)
    {
        foreach (string target in namesOrTexts)
        {
            this.Click(target);
            Step(3);
        }
    }

    private CityBuilding Newest(BType type) => City.getBuildings(type).MaxBy(building => building.id)!;
}
