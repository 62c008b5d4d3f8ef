namespace Tarv.Client.Tests.CityScene;

/// <summary>A new player's city, with the means to change it and to point at things in it.</summary>
public abstract class CitySceneTest : IDisposable
{
    protected TestGame Game { get; }

    /// <param name="startsAt">The clock's start, for a test that means to meet a month's end.</param>
    protected CitySceneTest(DateTimeOffset? startsAt = null) => Game = TestGame.NewPlayer(startsAt: startsAt);

    protected CityController Controller => Game.Find<CityController>();
    protected City City => Game.City;
    protected CityCamera Rig => Game.Find<CityCamera>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 PixelOf(Vector3 point) => CityCamera.Main.WorldToScreenPoint(point).XY();

    protected static Vector2 PixelOf(CityBuilding building) => PixelOf(ScenePos.MilliCell(building.getCenter()));

    /// <summary>
    /// Drags what lies under one pixel to another, as a player who watches it does: a drag takes hold only where the
    /// pointer leaves its start range, so the pointer goes as far beyond the target.
    /// </summary>
    protected void DragAlong(Vector2 from, Vector2 to, int frames = 10)
    {
        var hold =
            (from == to ? Vector2.UnitX : Vector2.Normalize(to - from)) * (UserInputControllerBase.dragStartRange + 1);
        Game.MouseDown(from);
        Game.MoveMouse(from + hold);
        for (int frame = 1; frame <= frames; frame++)
            Game.MoveMouse(Vector2.Lerp(from, to, frame / (float)frames) + hold);
        Game.MouseUp(to + hold);
    }

    protected CityBuildingController ViewOf(CityBuilding building) =>
        Controller.container.GetBuildingController(building.id);

    protected CityBuilding First(BType type) => City.getBuildings(type)[0];

    protected List<CityUnitController> Units<T>() =>
        Stage.FindAll<CityUnitController>().FindAll(unit => unit.unitType is T);

    /// <summary>The corner of a free square, as near to the middle of the view as there is one.</summary>
    protected BuildingPosition FreePlot(int side) =>
        (
            from x in Enumerable.Range(8, 30)
            from y in Enumerable.Range(8, 30)
            where City.getCityGrid().canPut(x, y, x + side, y + side, CityGrid.EMPTY)
            orderby Math.Abs(x - 24) + Math.Abs(y - 20)
            select new BuildingPosition(x, y)
        ).First();

    protected CityBuilding Found(BType type, BuildingPosition plot)
    {
        Controller.FinishConstructBuilding(type, plot);
        Game.Step(2);
        return City.getBuildingOrDie(Controller.selectedBuildingId);
    }

    protected void LoadTemplate(string name)
    {
        Services.debug.loadCityFromTemplate(name);
        Game.WaitUntil(() => City.getHall().getLevel() > 1);
        Game.Step(2);
    }

    /// <summary>Clicks, expects a window of that type, and leaves it with the back key.</summary>
    protected void AssertOpens<T>(string button)
        where T : Component
    {
        Game.Tap(button);
        Assert.True(Stage.Find<T>() is not null, $"{button} opened no {typeof(T).Name}");
        for (int page = 0; page < 2 && Stage.Find<T>() is not null; page++)
        {
            Game.Press(Key.Escape);
            Game.Wait(seconds: 1);
        }
        Assert.Null(Stage.Find<T>());
    }

    /// <summary>Replaces the city in the client alone, with one that no command could bring about.</summary>
    protected void Pretend(Action<City> change)
    {
        Game.Step(2);
        Game.Wire.IsSilent = true;
        change(City);
        Controller.RequestOnCityUpdated();
        Game.Step();
    }
}
