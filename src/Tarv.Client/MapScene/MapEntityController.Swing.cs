/*
 * Swings a landmark to and fro while its animator is disabled, provided the config lists its type.
 * OnUpdate counts down to the next swing and turns the object one step a frame; StartSwing draws a
 * new pause and angle and flips the direction. The countdown also runs during a turn, so the pause
 * is measured from start to start.
 */
namespace Tarv.Client.MapScene;

/// <summary>A landmark that is out of reach turns to and fro now and then.</summary>
public sealed partial class MapEntityController
{
    private static readonly int[] DIRECTIONS = [-1, 1];

    private float nextRotationIn;
    private float toRotatre;
    private float rotated;
    private int direction = 1;
    private float accelerationTime;

    protected override void OnUpdate()
    {
        var config = SharedConfig.i().mapEntityRotationConfig;
        if (animator is not { Enabled: false } || !config.rotatableEntities.Contains(entity.type))
            return;

        if (nextRotationIn <= 0)
        {
            StartSwing(config);
            return;
        }

        nextRotationIn -= Time.Delta;
        if (rotated >= toRotatre)
            return;

        var step = Time.Delta * Accelerate(config.rotationSpeed, config.accelerationTime / 1000f);
        Transform.Rotate(0, step * direction, 0);
        rotated += step;
    }

    private void StartSwing(MapEntityRotationConfig config)
    {
        nextRotationIn = mapController.rnd.from(config.interval[0], config.interval[1]) / 1000f;
        direction = -direction;
        toRotatre = mapController.rnd.fromRange(config.angle);
        rotated = 0;
    }

    /// <returns>The speed in degrees per second, which eases in and out at the ends of a swing.</returns>
    private float Accelerate(float topSpeed, float rampSeconds)
    {
        // The ramps cover topSpeed / 2 degrees at each end: at 30 degrees a second and a swing of
        // 60, the speed rises up to 15, holds until 45 and then falls.
        var isStarting = rotated <= topSpeed / 2;
        if (!isStarting && toRotatre - rotated > topSpeed / 2)
        {
            accelerationTime = 0;
            return topSpeed;
        }

        accelerationTime += Time.Delta;
        var ramp = accelerationTime < rampSeconds ? accelerationTime / rampSeconds : 1;
        return topSpeed * (isStarting ? ramp : 1 - ramp);
    }
}
