/*
 * Every frame OnUpdate turns the sensor's attitude into a world rotation, by way of
 * referanceRotation, ConvertRotation and cameraBase, and checks whether the device is raised. A
 * change of IsRaised starts a delay, after which SwitchMode sets gyroEnabled and aligns the view;
 * while that flag is set, the object follows the rotation smoothly. The fields calibration and
 * baseOrientation take effect through referanceRotation, which must be recalculated after either
 * changes.
 */
namespace Tarv.Client.MapScene.Steering;

/// <summary>
/// Turns the device's attitude into a rotation. When the player raises the device to the sky, that rotation steers
/// this object until the device is lowered again.
/// </summary>
public sealed partial class GyroController : Component
{
    private const float LowPassFilterFactor = 0.2f;

    private static readonly Quaternion baseIdentity = Quaternion.Euler(90, 0, 0);

    private long modeChangingTime;
    private bool modeChanging;
    private Quaternion cameraBase = Quaternion.Identity;
    private Quaternion calibration = Quaternion.Identity;
    private Quaternion baseOrientation = baseIdentity;
    private Quaternion baseOrientationRotationFix = Quaternion.Identity;
    private Quaternion referanceRotation = Quaternion.Identity;

    /// <summary>Whether the sensor steers the object.</summary>
    public bool gyroEnabled { get; private set; }
    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    /// <summary>Shows the readings, and buttons to calibrate by.</summary>
    public bool debug { get; init; }

    private static IMotionSensors Sensors => Plugins.Sensors;

    /// <summary>
    /// An upward tilt reads as a pitch just below 360: 330 is 30 degrees up, which passes a limit
    /// of 25 but not one of 30.
    /// </summary>
    private bool IsRaised =>
        rotation.ToEuler().X is var pitch and > 180 && SharedConfig.i().starsModeEnableAngle < 360 - pitch;

    /// <summary>From the sensor's right-handed frame to the world's left-handed one.</summary>
    public static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    /// <summary>Makes up for the screen's orientation, which never changes.</summary>
    public static Quaternion GetRotFix() => Quaternion.Identity;

    public void AttachGyro()
    {
        // Goes first because UpdateCalibration uses the rotation fix; the reference comes last
        // because it combines both results.
        ResetBaseOrientation();
        UpdateCalibration(onlyHorizontal: true);
        UpdateCameraBaseRotation(onlyHorizontal: true);
        RecalculateReferenceRotation();
    }

    public void DetachGyro() => gyroEnabled = false;

    public void ResetBaseOrientation()
    {
        baseOrientationRotationFix = GetRotFix();
        baseOrientation = baseOrientationRotationFix * baseIdentity;
    }

    /// <summary>
    /// Dropping Z leaves a turn about the Z axis, so the horizontal calibration takes in the
    /// heading and not the tilt.
    /// </summary>
    public void UpdateCalibration(bool onlyHorizontal) =>
        calibration = onlyHorizontal
            ? Turn(
                baseOrientationRotationFix.Rotate(Vector3.Up),
                Sensors.Attitude.Rotate(-Vector3.Forward) with
                {
                    Z = 0,
                }
            )
            : Sensors.Attitude;

    public void UpdateCameraBaseRotation(bool onlyHorizontal) =>
        cameraBase = onlyHorizontal ? Turn(Vector3.Forward, Transform.Forward with { Y = 0 }) : Transform.Rotation;

    public void RecalculateReferenceRotation() =>
        referanceRotation = Quaternion.Inverse(baseOrientation) * Quaternion.Inverse(calibration);

    protected override void OnStart()
    {
        Sensors.IsGyroscopeOn = true;
        AttachGyro();
        if (debug)
            ShowOverlay();
    }

    protected override void OnUpdate()
    {
        // Kept apart from cameraBase, which SwitchMode works out anew from it.
        var target = ConvertRotation(referanceRotation * Sensors.Attitude) * GetRotFix();
        rotation = cameraBase * target;
        readings?.Text = Readings();
        // Stands before the reads of SharedConfig.i() below, and ends steering as soon as the
        // setting is off.
        if (SharedConfig.currentSharedConfigId is null || !Settings.settings.getBool(UserSettings.AR_MODE))
        {
            DetachGyro();
            return;
        }

        modeChangingTime -= (long)(Time.Delta * 1000);
        if (!modeChanging && modeChangingTime <= 0 && IsRaised != gyroEnabled)
            (modeChanging, modeChangingTime) = (true, SharedConfig.i().starsModeSwitchDelay);
        if (modeChanging && modeChangingTime <= 0)
            SwitchMode(target);
        // Closes a fifth of the gap each frame; with a steady target, about a third is left after
        // five frames.
        if (gyroEnabled)
            Transform.Rotation = Maths.Slerp(Transform.Rotation, rotation, LowPassFilterFactor);
    }

    /// <summary>
    /// A zero vector gives no direction to turn to, as when the object looks straight up and Y is
    /// dropped.
    /// </summary>
    private static Quaternion Turn(Vector3 from, Vector3 to) =>
        to == Vector3.Zero ? Quaternion.Identity : Quaternion.FromTo(from, to);

    /// <summary>
    /// Reads IsRaised afresh, so a device lowered during the delay does not start steering. With
    /// the view at 90 degrees and the target at 30, cameraBase becomes 60, and 60 + 30 gives 90
    /// again.
    /// </summary>
    private void SwitchMode(Quaternion target)
    {
        TutorialHelper.CompleteStep();
        (modeChanging, gyroEnabled) = (false, IsRaised);

        // The view keeps its heading, wherever the device points.
        cameraBase = Quaternion.AngleAxis(Transform.EulerAngles.Y - target.ToEuler().Y, Vector3.Up);
        AudioController.i.PlayAudioClip2D(SceneAssets.starsModeSound);
    }
}
