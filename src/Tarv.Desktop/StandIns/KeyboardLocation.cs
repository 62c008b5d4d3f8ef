using System.Globalization;
using Tarv.Shared.Geo;

namespace Tarv.Desktop.StandIns;

/// <summary>The desktop's location service: a position that the player walks with the keys, and that is kept between runs.</summary>
internal sealed class KeyboardLocation : Component
{
    private const string PositionKey = "desktopPosition";

    /// <summary>Metres per second: brisk, but below the pace at which the server sees a passenger.</summary>
    private const float WalkingSpeed = 22;

    private const float FixIntervalSeconds = 0.15f;
    private const float SaveIntervalSeconds = 5;
    private const float AccuracyMetres = 5;

    private static readonly LatLon FirstPosition = new(48.2, 16.37);

    private LatLon position = Load();
    private LatLon? reported;
    private float reportedAt;
    private float savedAt;
    private int placedInFrame = -1;

    /// <summary>The view's heading when the keys went down, so that a turn of the view does not bend the walk.</summary>
    private float? walkHeading;

    /// <summary>Null while the service is stopped.</summary>
    public LocationCallbackProxy? Listener
    {
        get;
        set
        {
            field = value;
            Report();
        }
    }

    public void Place(LatLon place)
    {
        (position, placedInFrame) = (place, Time.FrameCount);
        Report();
    }

    protected override void OnUpdate()
    {
        // The developer panel listens to the same keys, and the tutorial holds the avatar still.
        var isFree = Time.FrameCount > placedInFrame + 1 && AuthorizedUser.tutorialStep is null;
        if (isFree && Listener is not null && TextField.Focused is null && Camera.Main is { } camera && !IsCovered())
            Walk(camera.Transform.EulerAngles.Y);
        else
            walkHeading = null;
        if (position != reported && Time.RealNow - reportedAt >= FixIntervalSeconds)
            Report();
        if (Time.RealNow - savedAt >= SaveIntervalSeconds)
            Save();
    }

    protected override void OnDestroy() => Save();

    private static LatLon Load() =>
        Preferences.GetString(PositionKey).Split(' ') is [var latitude, var longitude]
        && double.TryParse(latitude, CultureInfo.InvariantCulture, out var north)
        && double.TryParse(longitude, CultureInfo.InvariantCulture, out var east)
        && new LatLon(north, east) is var stored
        && stored.isSupported()
            ? stored
            : FirstPosition;

    /// <summary>Keys go to what is shown over the map, not to the avatar behind it.</summary>
    private static bool IsCovered() => WindowLayer.HasWindow() || AlertLayer.HasAlert();

    private static int Held(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1 : 0;

    private void Walk(float cameraHeading)
    {
        var keys = new Vector3(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            0,
            Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
        );
        if (keys == Vector3.Zero)
        {
            walkHeading = null;
            return;
        }

        walkHeading ??= cameraHeading;
        var step = Quaternion.Euler(0, walkHeading.Value, 0).Rotate(keys.Normalized()) * WalkingSpeed * Time.Delta;
        var next = new LatLon(
            position.latitude + position.latitudeDif(step.Z),
            Math.IEEERemainder(position.longitude + position.longitudeDif(step.X), 360)
        );
        if (next.isSupported())
            position = next;
    }

    private void Report()
    {
        (reported, reportedAt) = (position, Time.RealNow);
        Listener?.onLocationUpdate(
            position.latitude,
            position.longitude,
            altitude: 0,
            AccuracyMetres,
            Time.UtcNow.ToUnixTimeMilliseconds(),
            "STARTED"
        );
    }

    private void Save()
    {
        savedAt = Time.RealNow;
        var text = FormattableString.Invariant($"{position.latitude} {position.longitude}");
        if (text != Preferences.GetString(PositionKey))
            Preferences.SetString(PositionKey, text);
    }
}
