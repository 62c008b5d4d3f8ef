namespace Tarv.Client.CityScene.Steering;

/// <summary>
/// Tells apart what the pointers do over a city: turn the camera, zoom it, drag something or click. With a mouse, the
/// wheel zooms and the right button turns. The scene needs a <see cref="CityCamera"/>.
/// </summary>
public abstract class UserInputControllerBase : Component
{
    /// <summary>In pixels.</summary>
    public const int dragStartRange = 20;

    private const float CAMERA_ROTATION_SPEED = 5;
    private const float ZOOM_RATIO = 0.15f;
    private const float DistancePerNotch = 0.88f;
    private const float DegreesPerScreenHeight = 140;

    private bool isTwoFingersDragging;
    private bool isRotationg;

    /// <summary>Where the right button went down, and where it has been dragged to.</summary>
    private (Vector2 From, Vector2 To)? mouseTurn;

    protected Draggable? currentDraggable { get; set; }

    protected static InputManager Pointers => InputManager.instance;

    /// <summary>Bubbles in the world do not keep the mouse from the camera, as windows do.</summary>
    private static bool IsMouseOverWorld =>
        HitTest.WidgetAt(Input.MousePosition) is not { } widget
        || widget.SceneObject.GetInParents<WorldCanvas>() is not null;

    /// <param name="deltaDistance">Away from the ground, in cells.</param>
    /// <param name="deltaAngles">Pitch in x and yaw in y.</param>
    public static void UpdateCameraPosition(float deltaDistance, Vector3 deltaAngles)
    {
        CityCamera.Rig.Orbit(deltaDistance, deltaAngles.X, deltaAngles.Y);
        CameraDraggable.ClampCameraInRect(CityCamera.Main);
    }

    /// <summary>Runs in every frame in which a pointer is down on the scene, or let go, and moves nothing.</summary>
    protected abstract void HandleClick();

    protected abstract bool AllowInput();

    protected virtual bool IsZoomOrRotateAvailable() => currentDraggable?.IsZoomable() ?? true;

    protected virtual Draggable StartDragging(Vector2 pos) => new CameraDraggable(CityCamera.Main);

    protected override void OnUpdate()
    {
        if (!AllowInput())
            return;
        if (IsZoomOrRotateAvailable())
        {
            ZoomByWheel();
            RotateByRightButton();
        }

        if (Pointers.GetEventCount() == 0)
            (currentDraggable, isTwoFingersDragging, isRotationg) = (null, false, false);
        else if (!Pointers.IsAnyPointerOverSceneObject() && !HandleGesture(Pointers.GetEvents()))
            HandleClick();
    }

    private static bool HasLeftStart(PointerEvent pointer) =>
        !pointer.position.InRange(pointer.pressPosition, dragStartRange);

    private static bool HasJustLeftStart(PointerEvent pointer) =>
        (pointer.position - pointer.delta).InRange(pointer.pressPosition, dragStartRange);

    /// <summary>The ground follows the pointer, so the near half of the view turns the other way.</summary>
    private static void Turn(Vector2 degrees, Vector2 grabbed) =>
        UpdateCameraPosition(0, new(-degrees.Y, grabbed.Y <= Screen.Size.Y / 2 ? -degrees.X : degrees.X, 0));

    private static void ZoomByWheel()
    {
        if (Input.Wheel != 0 && IsMouseOverWorld)
            UpdateCameraPosition(CityCamera.Rig.Distance * (MathF.Pow(DistancePerNotch, Input.Wheel) - 1), default);
    }

    private void RotateByRightButton()
    {
        var mouse = Input.MousePosition;
        if (Input.WasPressed(Key.RightMouseButton) && IsMouseOverWorld)
            mouseTurn = (mouse, mouse);
        if (mouseTurn is not var (from, to))
            return;

        Turn((mouse - to) * DegreesPerScreenHeight / Screen.Size.Y, from);
        mouseTurn = Input.IsHeld(Key.RightMouseButton) ? (from, mouse) : null;
    }

    private bool HandleGesture(List<PointerEvent> pointers) =>
        IsZoomOrRotateAvailable() && (HandleRotation(pointers) || HandleZoom(pointers)) || HandleDrag(pointers[0]);

    private bool HandleRotation(List<PointerEvent> pointers)
    {
        if (pointers.Count < 3 && !(Input.IsHeld(Key.Alt) && Input.MouseHeld))
            return isRotationg = false;

        var delta = pointers is [var a, var b, var c, ..] ? (a.delta + b.delta + c.delta) / 3 : pointers[0].delta;
        (currentDraggable, isTwoFingersDragging) = (null, false);
        isRotationg |= delta.Length() > dragStartRange;
        if (isRotationg)
            Turn(delta * Time.Delta * CAMERA_ROTATION_SPEED, pointers[0].position);
        return isRotationg;
    }

    private bool HandleZoom(List<PointerEvent> pointers)
    {
        if (pointers is not [var a, var b])
        {
            if (isTwoFingersDragging)
                (currentDraggable, isTwoFingersDragging) = (null, false);
            return false;
        }

        float spread =
            Vector2.Distance(a.position, b.position) - Vector2.Distance(a.position - a.delta, b.position - b.delta);
        UpdateCameraPosition(spread * -ZOOM_RATIO, default);

        var middle = (a.position + b.position) / 2;
        if (!isTwoFingersDragging && (HasLeftStart(a) || HasLeftStart(b)))
        {
            BeginDrag((a.pressPosition + b.pressPosition) / 2, middle);
            isTwoFingersDragging = true;
        }
        else
        {
            currentDraggable?.OnDragTo(middle);
        }
        return spread >= dragStartRange || isTwoFingersDragging;
    }

    /// <summary>
    /// A drag takes hold where the pointer leaves its start range, and moves nothing in that frame. So a move past the
    /// range and a release within one frame stay a click.
    /// </summary>
    private bool HandleDrag(PointerEvent pointer)
    {
        bool hasEnded = pointer.pointerState == PointerState.End;
        if (currentDraggable is null)
        {
            if (!HasLeftStart(pointer))
                return false;
            // Having left the start range before this frame, the pointer turned or pinched, and letting go is no click.
            if (hasEnded)
                return !HasJustLeftStart(pointer);
            BeginDrag(pointer.pressPosition, pointer.position);
            return true;
        }

        if (hasEnded)
        {
            currentDraggable.OnDragFinish();
            currentDraggable = null;
        }
        else if (pointer.delta.LengthSquared() > 0)
        {
            currentDraggable.OnDragTo(pointer.position);
        }
        return true;
    }

    [MemberNotNull(nameof(currentDraggable))]
    private void BeginDrag(Vector2 pressed, Vector2 grabbed)
    {
        currentDraggable = StartDragging(pressed);
        currentDraggable.OnDragStart(grabbed);
    }
}
