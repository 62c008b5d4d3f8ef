namespace Tarv.Client.Tests.MapScene.Windows;

/// <summary>A player with a grown city and room in its storages, about to go out on the map.</summary>
public abstract class MapWindowTest : IDisposable
{
    protected const int Antimatter = 100;
    protected const int Fragments = 30;

    protected MapWindowTest()
    {
        Services.debug.loadCityFromTemplate("hall08");
        Game.WaitUntil(() => Game.City.getHall().getLevel() > 1);
        Game.Cheats.setBank(0, 0, Antimatter, Fragments);
        Game.Step(2);
    }

    protected TestGame Game { get; } = TestGame.NewPlayer();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected MapEntity Visit(MapEntityType type) => Visit(entity => entity.type == type);

    /// <summary>Walks up to such an entity and clicks it.</summary>
    protected MapEntity Visit(Func<MapEntity, bool> isWanted)
    {
        var view = Game.Approach(isWanted);
        Game.Tap(view);
        return view.entity;
    }

    /// <summary>Closes so many windows, and lets the camera fly back.</summary>
    protected void Close(int windows = 1)
    {
        for (var i = 0; i < windows; i++)
        {
            Game.Press(Key.Escape);
            Game.Step(3);
        }
        Game.Idle(WUVOOrbit.ZoomTime + 0.2);
    }

    protected City GoHome()
    {
        Game.Click("WuvoHud.city");
        Game.WaitForScene(Scenes.CITY);
        Game.Step(2);
        return Game.City;
    }
}
