using System.Collections;

namespace Tarv.Client.MapScene.Steering;

/// <summary>
/// Keeps the camera circling the avatar: a drag around it turns the view, and the farther the camera is, the more
/// steeply it looks down. It can also fly up to an entity and back.
/// </summary>
public sealed class WUVOOrbit : Component
{
    public const float ZoomTime = 0.6f;

    private const float NoDrag = 361;
    private const float TurnSmoothing = 0.2f;

    /// <summary>What is left of the distance after one notch of the wheel.</summary>
    private const float NotchZoom = 0.9f;

    private Quaternion currentRotation;
    private float prevPinchDist;
    private float prevAngle;
    private bool isMouseOnMap;

    /// <summary>Relative to the target, which may walk on while the camera is away.</summary>
    private Vector3 _originalPosition;
    private Quaternion _originalRotation;

    public required SceneObject target { get; init; }
    public required GyroController gyroController { get; init; }

    /// <summary>From the share of the way between the nearest and farthest distance, to that of pitch and tilt.</summary>
    public required Func<float, float> zoomCurve { get; init; }

    public float distance { get; set; } = 5;
    public float distanceMin { get; init; } = 0.5f;
    public float distanceMax { get; init; } = 15;
    public float orbitSpeed { get; init; } = 1;
    public float pinchSpeed { get; init; } = 3;

    /// <summary>The pitch, in degrees, at the nearest distance.</summary>
    public float yMinLimit { get; init; } = 20;
    public float yMaxLimit { get; init; } = 60;

    /// <summary>How many degrees above the target the camera looks, at the nearest distance.</summary>
    public float offsetMin { get; init; }
    public float offsetMax { get; init; }

    public float currentAngle { get; private set; }

    /// <summary>False from the start of a flight to an entity until the camera is back.</summary>
    public bool orbitEnabled { get; private set; } = true;

    /// <summary>Whether the player moved the view in the last step.</summary>
    public bool isNavigation { get; private set; }

    private float Zoom => zoomCurve(Maths.InverseLerp(distanceMin, distanceMax, distance));

    public float EvaluateCurrentHeight() => float.Lerp(yMinLimit, yMaxLimit, Zoom);

    public float GetOffset() => float.Lerp(offsetMin, offsetMax, Zoom);

    public void UpdateOrbit(bool firstLaunch)
    {
        var pointer = DraggingPointer();
        if (firstLaunch)
            TurnTo(Plugins.Sensors.TrueHeading);
        else if (pointer is { } pixel)
            TurnTo(AngleAroundTarget(pixel));
        else
            prevAngle = NoDrag;
        isNavigation = ChangeDistance() || pointer is not null;

        var rotation = Quaternion.Euler(EvaluateCurrentHeight(), currentAngle, 0);
        currentRotation = rotation * Quaternion.Euler(-GetOffset(), 0, 0);
        if (!orbitEnabled)
            return;

        if (gyroController.gyroEnabled)
            currentAngle = Transform.EulerAngles.Y;
        else if (isNavigation || firstLaunch)
            Transform.Rotation = currentRotation;
        else
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, currentRotation, TurnSmoothing);
        Transform.Position = target.Transform.Position - rotation.Rotate(Vector3.Forward * distance);
    }

    /// <param name="offset">The height (y) at which to look, and from how far (z).</param>
    public IEnumerator ZoomTo(SceneObject targetObject, Vector3 offset, float zoomTime)
    {
        orbitEnabled = false;
        (_originalPosition, _originalRotation) = (Transform.Position - target.Transform.Position, Transform.Rotation);
        var place = targetObject.Transform.Position;
        var away = ((Transform.Position - place) with { Y = 0 }).Normalized();
        return MoveCameraTo(place + away * offset.Z + Vector3.Up * offset.Y, Quaternion.Looking(-away), zoomTime);
    }

    public void UnZoom(float zoomTime) => StartRoutine(ExitZoom(zoomTime));

    protected override void OnStart() => UpdateOrbit(firstLaunch: true);

    protected override void OnLateUpdate()
    {
        if (Input.MousePressed)
            isMouseOnMap = !HitTest.IsOverWidget(Input.MousePosition);
        if (orbitEnabled && target.IsActive)
            UpdateOrbit(firstLaunch: false);
    }

    private IEnumerator ExitZoom(float zoomTime)
    {
        yield return MoveCameraTo(target.Transform.Position + _originalPosition, _originalRotation, zoomTime);
        orbitEnabled = true;
    }

    private IEnumerator MoveCameraTo(Vector3 targetPos, Quaternion targetRotation, float zoomTime)
    {
        var (start, fromPos, fromRotation) = (Time.RealNow, Transform.Position, Transform.Rotation);
        while ((Time.RealNow - start) / zoomTime is var share and < 1)
        {
            Transform.Position = Vector3.Lerp(fromPos, targetPos, share);
            Transform.Rotation = Quaternion.Lerp(fromRotation, targetRotation, share);
            yield return Wait.EndOfFrame;
        }
        (Transform.Position, Transform.Rotation) = (targetPos, targetRotation);
    }

    private Vector2? DraggingPointer() =>
        Input.Touches is [{ Phase: TouchPhase.Moved } finger, ..] ? finger.Position
        : Input.MouseHeld && isMouseOnMap ? Input.MousePosition
        : null;

    private float AngleAroundTarget(Vector2 pixel)
    {
        var arm =
            pixel - SceneObject.GetRequiredComponent<Camera>().WorldToScreenPoint(target.Transform.Position).ToXY2();
        return MathF.Atan2(arm.Y, arm.X) * Maths.RadToDeg + 180;
    }

    private void TurnTo(float angle)
    {
        if (prevAngle != NoDrag)
            currentAngle += Maths.DeltaAngle(prevAngle, angle) * orbitSpeed;
        prevAngle = angle;
    }

    /// <returns>Whether the player is zooming.</returns>
    private bool ChangeDistance()
    {
        if (Input.Touches is [var first, var second, ..])
        {
            var spread = Vector2.Distance(first.Position, second.Position);
            distance += Maths.Clamp(prevPinchDist - spread, -1, 1) * pinchSpeed;
            prevPinchDist = spread;
        }
        else if (Input.Wheel != 0 && !HitTest.IsOverWidget(Input.MousePosition))
            distance *= MathF.Pow(NotchZoom, Input.Wheel);
        else
            return false;

        distance = Maths.Clamp(distance, distanceMin, distanceMax);
        return true;
    }
}
