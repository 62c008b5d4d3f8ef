using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Hud;

/// <summary>Moves the player at a developer's whim: fast by the keys, steadily ahead, or to a far place at once.</summary>
public sealed class WuvoDebugPanel : Component
{
    // Metres per second.
    private const float KeySpeed = 100;
    private const float ShiftKeySpeed = 500;
    private const float FirstSpeed = 4;

    private const float KeepAliveSeconds = 3;

    private static readonly Dictionary<BeautifulPlace, LatLon> BeautifulPlaces = new()
    {
        [BeautifulPlace.KievLevoberezhnaya] = new(50.452686, 30.597583),
        [BeautifulPlace.KievIsland] = new(50.36058, 30.57549),
        [BeautifulPlace.KievBortnichi] = new(50.38258, 30.66468),
        [BeautifulPlace.GreekComplex] = new(37.97451499202459, 23.7249755859375),
        [BeautifulPlace.Alert] = new(82.4991, -62.3377),
        [BeautifulPlace.BangkonAirport] = new(13.91456, 100.60036),
        [BeautifulPlace.Lewistown] = new(40.59743356282116, -77.57441997528078),
        [BeautifulPlace.Zone180Lat] = new(-16.97, 180),
        [BeautifulPlace.Zone85Lon] = new(85.05, 180),
        [BeautifulPlace.ZoneS85Lon] = new(-85.05, 180),
        [BeautifulPlace.Boundary1516N] = new(60.5788051196153, 30.6278),
        [BeautifulPlace.Boundary1516S] = new(-60.5788051196153, -45.9812),
        [BeautifulPlace.Boundary1415N] = new(75.7817921595353, 140.198650596548),
        [BeautifulPlace.Boundary1415S] = new(-75.7817921595353, 162.827650360019),
        [BeautifulPlace.Sosnovoe1516N] = new(60.5758476257324, 30.2279186248779),
        [BeautifulPlace.SanPaulo] = new(-23.568, -46.6887),
    };

    private float lastTime = -1;

    /// <summary>The view's heading when the keys went down, so that a turn of the view does not bend the walk.</summary>
    private float? keyHeading;

    public required WuvoMap map { get; init; }
    public required LocationController locationController { get; init; }
    public required WuvoGpsService gpsService { get; init; }

    /// <summary>Jumped to in the next frame.</summary>
    public BeautifulPlace beautifulPlace { get; set; }

    /// <summary>Of the steady walk, in metres per second.</summary>
    public float speed { get; private set; }

    public void OnMoveClick() => TakeOver(speed < 1 ? FirstSpeed : speed * 2);

    public void OnStopClick() => TakeOver(0);

    public Widget Layout() =>
        Plate(
                IconButton(Icon.FastForward, OnMoveClick, Tone.Slate).Named("Move"),
                IconButton(Icon.Pause, OnStopClick, Tone.Slate).Named("Stop"),
                IconButton(Icon.Globe, OnPlacesClick, Tone.Slate).Named("Places")
            )
            .Spaced(Gap.Small)
            .Named(nameof(WuvoDebugPanel))
            .With(this);

    protected override void OnUpdate()
    {
        if (!locationController.IsActiveAndEnabled)
            return;

        if (BeautifulPlaces.TryGetValue(beautifulPlace, out var place))
            MoveTo(place);
        else if (
            map.worldCenter is not null
            && Camera.Main is { } camera
            && Velocity(camera, out var heading) is var v
            && v != Vector3.Zero
        )
            Step(Quaternion.Euler(0, heading, 0).Rotate(v * Time.Delta));
        else if (lastTime > 0 && Time.RealNow - lastTime > KeepAliveSeconds)
            Send(locationController.currentPos);
        beautifulPlace = BeautifulPlace.None;
    }

    private static int Push(Key positive, Key negative) =>
        (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);

    /// <summary>
    /// In the frame of the heading: a camera that looks down must not slow the walk. The steady walk follows the view,
    /// and a walk by the keys keeps the way that it began in.
    /// </summary>
    private Vector3 Velocity(Camera camera, out float heading)
    {
        var keys = new Vector3(Push(Key.D, Key.A), 0, Push(Key.W, Key.S));
        heading = camera.Transform.EulerAngles.Y;

        // Keys go to what is shown over the map, not to the avatar behind it.
        if (keys == Vector3.Zero || TextField.Focused is not null || WindowLayer.HasWindow() || AlertLayer.HasAlert())
        {
            keyHeading = null;
            return Vector3.Forward * speed;
        }
        heading = keyHeading ??= heading;
        return keys * (Input.IsHeld(Key.Shift) ? ShiftKeySpeed : KeySpeed);
    }

    private void OnPlacesClick()
    {
        var alert = Alert.Show("Jump to");
        alert
            .Content(Grid(3, [.. BeautifulPlaces.Keys.Select(PlaceButton)]).Spaced(Gap.Small).SceneObject)
            .CloseBackHandler();

        Widget PlaceButton(BeautifulPlace place) =>
            UI.TextButton(null, place.ToString(), alert.CloseAndInvokeAction(() => beautifulPlace = place)).Widget;
    }

    private void TakeOver(float newSpeed)
    {
        speed = newSpeed;
        gpsService.Enabled = false;
    }

    private void Step(Vector3 step) =>
        MoveTo(map.ScenePosToLatLot(map.LatLonToScenePos(locationController.currentPos) + step));

    private void MoveTo(LatLon pos)
    {
        gpsService.Input.location.Simulate(pos);
        Send(pos);
    }

    private void Send(LatLon pos)
    {
        lastTime = Time.RealNow;
        locationController.OnGpsPositionChanged(pos.latitude, pos.longitude, lastTime);
    }
}
