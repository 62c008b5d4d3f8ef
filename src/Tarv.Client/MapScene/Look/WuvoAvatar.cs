/*
 * Places the figure and the clouds on the map, turns the figure smoothly and switches its flying
 * animation. ChangePosition takes the target heading from the last step, and OnUpdate turns
 * towards it; after three seconds without movement the target follows the device instead. The
 * locationController has to be set before the first update.
 */
namespace Tarv.Client.MapScene.Look;

/// <summary>The player's figure. It faces along its way, and after a rest the way that the device points.</summary>
public sealed class WuvoAvatar : Component
{
    private const float RotationSpeed = 5;
    private const float RotationDelayAfterMoveing = 3;

    public LocationController locationController;

    private Animator animator;
    private bool isMoving;
    private float lastMoveingChange;
    private Quaternion rotateTarget = Quaternion.Identity;

    public required WuvoMap map { get; init; }
    public required RotateClouds clouds { get; init; }
    public required GyroController gyroController { get; init; }

    /// <summary>A circle with a radius of one.</summary>
    public required SceneObject interactRangeView { get; init; }

    /// <inheritdoc cref="interactRangeView"/>
    public required SceneObject detectRangeView { get; init; }

    public LatLon? position { get; private set; }

    private float DeviceHeading => gyroController.rotation.ToEuler().Y;

    public void InitRotation() => Transform.Rotation = Quaternion.Euler(0, DeviceHeading, 0);

    public void ChangeRotateTarget(float rotYdeg) => rotateTarget = Quaternion.Euler(0, rotYdeg, 0);

    public void ChangePosition(LatLon pos)
    {
        var place = map.LatLonToScenePos(pos);
        Transform.Position = clouds.Transform.Position = place;
        // The first position has no step to take a heading from. A repeated one, as after a
        // rebase, would give a step of zero and turn the figure to heading 0.
        if (position is not null && !position.Equals(pos))
        {
            // The old position is converted anew, so that both ends use the map's present origin.
            var step = place - map.LatLonToScenePos(position);
            // With X first, the angle is measured from the z axis: a step along z gives 0 degrees,
            // one along x gives 90.
            ChangeRotateTarget(MathF.Atan2(step.X, step.Z) * Maths.RadToDeg);
        }
        position = pos;
    }

    protected override void OnCreate() => animator = SceneObject.GetRequiredComponentInChildren<Animator>();

    protected override void OnStart()
    {
        var ranges = SharedConfig.i().mapRanges;
        interactRangeView.Transform.LocalScale = new Vector3((float)ranges[MapRangeType.INTERACT]);
        detectRangeView.Transform.LocalScale = new Vector3((float)ranges[MapRangeType.DETECT]);
    }

    protected override void OnUpdate()
    {
        // Only a change restarts the timer, so it measures the whole rest.
        if (locationController.isMoving != isMoving)
        {
            (isMoving, lastMoveingChange) = (locationController.isMoving, Time.RealNow);
            animator.SetBool("fly", isMoving);
        }
        if (!isMoving && Time.RealNow - lastMoveingChange > RotationDelayAfterMoveing)
            ChangeRotateTarget(DeviceHeading);
        // A frame of 0.02 seconds covers a tenth of the remaining turn. From 0.2 seconds on, the
        // clamp stops it at the target.
        Transform.Rotation = Quaternion.Lerp(
            Transform.Rotation,
            rotateTarget,
            Maths.Clamp01(Time.Delta * RotationSpeed)
        );
    }
}
