namespace Tarv.Client.MapScene.Location;

public sealed class OnPositionMovedEvent : EngineGenericEvent<LatLon>;

/// <summary>The player's two positions: the last fix, by which the rules go, and a glide towards it, for the eye.</summary>
public sealed class LocationController : Component
{
    private const float MinMoveDurationSec = 0.1f;
    private const float MaxMoveDurationSec = 10;
    private const float MaxDistanceToInterpolateMove = 500;

    private LatLon moveFrom;
    private LatLon moveTo;
    private float movedTime;
    private float moveDuration;
    private float lastPosChange;

    public OnPositionMovedEvent onInterpolatedPositionMoved { get; } = new();
    public OnPositionMovedEvent onPositionMoved { get; } = new();

    public bool PositionInitialized { get; private set; }

    /// <summary>Null until <see cref="PositionInitialized"/>, which the map waits for before it shows anything.</summary>
    public LatLon interpolatedPos { get; private set; }

    /// <inheritdoc cref="interpolatedPos"/>
    public LatLon currentPos { get; private set; }

    /// <summary>The last fix's own time, in milliseconds.</summary>
    public long locationUpdateTime { get; private set; }
    public bool isMoving { get; private set; }

    public void OnGpsPositionChanged(double lat, double lon, double time)
    {
        locationUpdateTime = (long)(time * 1000);
        currentPos = new LatLon(lat, lon);

        // A glide that lasts as long as the gap between fixes ends just when the next one is due.
        MoveTo(currentPos, Maths.Clamp(Time.RealNow - lastPosChange, MinMoveDurationSec, MaxMoveDurationSec));
        lastPosChange = Time.RealNow;
        onPositionMoved.Invoke(currentPos);
    }

    public void MoveTo(LatLon pos, float duration)
    {
        if (!PositionInitialized)
            (interpolatedPos, PositionInitialized, duration) = (pos, true, 0);
        else if (interpolatedPos.distanceTo(pos) is 0 or > MaxDistanceToInterpolateMove)
            duration = float.Epsilon;
        (moveFrom, moveTo, moveDuration, movedTime) = (interpolatedPos, pos, duration, 0);
    }

    protected override void OnUpdate()
    {
        var isGliding = movedTime < moveDuration;

        // A fix that is only repeated is no movement.
        isMoving = isGliding && !moveFrom.Equals(moveTo);
        if (!isGliding)
            return;

        movedTime += Time.Delta;
        interpolatedPos = movedTime < moveDuration ? Between(moveFrom, moveTo, movedTime / moveDuration) : moveTo;
        onInterpolatedPositionMoved.Invoke(interpolatedPos);
    }

    /// <summary>By the short way, which may cross the antimeridian.</summary>
    private static LatLon Between(LatLon from, LatLon to, double share)
    {
        var east = Math.IEEERemainder(to.longitude - from.longitude, 360);
        return new LatLon(
            double.Lerp(from.latitude, to.latitude, share),
            Math.IEEERemainder(from.longitude + east * share, 360)
        );
    }
}
