namespace Tarv.Client.Tests.Harness;

public sealed partial class TestGame
{
    /// <summary>Long enough for the server to judge the pace twice, and so to forget a leap.</summary>
    private const double RestSeconds = 4.5;

    public MapController Map => Find<MapController>();

    /// <summary>Goes from the city to the map, past its warning, until entities show.</summary>
    public void OpenMap()
    {
        this.Click("city.map");
        WaitForMap();
    }

    public void WaitForMap()
    {
        WaitUntil(() => !IsLoading && Stage.Find<MapController>() is { Views.Count: > 0 }, "the map");
        Step(2);
        if (ShowsText("StartWuvoWarning.ok"))
            this.Click(I18.Get("StartWuvoWarning.ok"));
        Step(2);
    }

    public void WaitForTiles() =>
        WaitForBackground(() => Map.wuvoMapLoader.GetAllInChildren<TileBuilder>().TrueForAll(tile => tile.IsBuilt));

    /// <summary>Is there at once, as far as the location plug-in knows.</summary>
    public void LeapTo(LatLon position)
    {
        // The second fix cuts short the long glide of the first.
        for (var fix = 0; fix < 2; fix++)
        {
            Step();
            Map.wuvoGpsService.Input.location.Simulate(position);
        }
        Step(2);
    }

    /// <summary>Leaps, and rests until the player counts as walking again.</summary>
    public void WalkTo(LatLon position)
    {
        LeapTo(position);
        // Only the server's clock matters here, and frame by frame the rests were most of a map test's time.
        Idle(RestSeconds);
        // The server's word that the pace is a walk again can come some frames late on a busy machine.
        WaitUntil(() => Map.walking, limitSeconds: 10);
    }

    public MapEntityController Approach(MapEntityType type) => Approach(entity => entity.type == type);

    /// <summary>Goes east until such an entity is in view, and then stands just south of it.</summary>
    public MapEntityController Approach(Func<MapEntity, bool> isWanted)
    {
        for (var leaps = 0; !Map.Views.Any(view => isWanted(view.entity)); leaps++)
        {
            Assert.True(leaps < 30, "No such entity was found");
            WalkTo(MapUtils.atDistance(Map.locationController.currentPos, 450, -Math.PI / 2));
        }

        var wanted = Map.Views.First(view => isWanted(view.entity)).entity;
        WalkTo(MapUtils.atDistance(wanted.pos, 5, Math.PI));
        return Map.Views.Single(view => view.entity.id == wanted.id);
    }

    /// <summary>Clicks the model, and waits for the camera's flight to it.</summary>
    public void Tap(MapEntityController view)
    {
        var body = view.model.GetInChildren<Collider>()!;
        Click(Camera.Main!.WorldToScreenPoint(body.Transform.TransformPoint(body.Center)).XY());
        Idle(WUVOOrbit.ZoomTime);
        // The window opens where the flight ends, and is played in for the test to read.
        Wait(0.4);
    }

    public void Hold(Key key, double seconds)
    {
        Send(InputEvent.KeyDown(key));
        Wait(seconds);
        Send(InputEvent.KeyUp(key));
    }
}
