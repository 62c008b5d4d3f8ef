namespace Tarv.Engine.Widgets.Scrolling;

/// <summary>
/// Shows a part of its first child, which the player moves by wheel, drag and fling. It asks for the size of that
/// child, so give it a flexible share, a size or a maximum. Disabled, it only stops listening to the pointer.
/// </summary>
public sealed class ScrollView : LayoutGroup, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 140;

    /// <summary>What lies side by side is cards, which are much wider than a line is tall.</summary>
    private const float SidewaysUnitsPerNotch = 360;
    private const float WheelEasePerSecond = 18;
    private const float FrictionPerSecond = 4;
    private const float VelocityEasePerSecond = 20;
    private const float RestingSpeed = 10;
    private const float ShortestThumb = 48;

    private static readonly List<ScrollView> All = [];

    private float position;
    private float velocity;
    private float wheelDistance;
    private float draggedThisFrame;

    // Content units for each unit that the pointer moves, while it drags.
    [NotCopied]
    private float? dragRatio;

    public ScrollView() => CatchesPointer = true;

    public Axis Axis
    {
        get;
        set => Change(ref field, value);
    } = Axis.Vertical;

    /// <summary>Whether the player can move the content.</summary>
    public bool Scrollable { get; set; } = true;

    /// <summary>A floating child that is sized and moved along the right or bottom edge to show the position.</summary>
    public Widget? Thumb { get; set; }

    public Widget Content =>
        Widget.FlowChildren is [var first, ..] ? first : throw new InvalidOperationException($"{this} has no content");

    /// <summary>How far the content is scrolled from its top or left end. The next layout keeps it in range.</summary>
    public float Position
    {
        get => position;
        set => (position, velocity, wheelDistance) = (value, 0, 0);
    }

    public float MaxPosition => MathF.Max(0, ContentLength(Widget.ContentRect) - ViewLength);

    /// <summary>The length of the part that shows.</summary>
    public float ViewLength => Widget.ContentRect.Size[(int)Axis];

    /// <summary>Lets a list fill the part in view after each layout. The view then asks for no length of its own.</summary>
    [field: NotCopied]
    internal Action? Filler
    {
        get;
        set => Change(ref field, value);
    }

    private bool CanMove => Scrollable && MaxPosition > 0;

    private float ThumbLength =>
        MathF.Min(ViewLength, MathF.Max(ShortestThumb, ViewLength * ViewLength / (ViewLength + MaxPosition)));

    /// <summary>Ends a fling.</summary>
    public void Stop() => velocity = wheelDistance = 0;

    public bool OnWheel(float notches)
    {
        if (!CanMove)
            return false;

        velocity = 0;
        wheelDistance -= notches * (Axis == Axis.Vertical ? UnitsPerNotch : SidewaysUnitsPerNotch);
        return true;
    }

    public bool OnBeginDrag(PointerData pointer)
    {
        Vector2 travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (!CanMove || travel[(int)Axis] < travel[1 - (int)Axis] / 2)
            return false;

        bool onThumb = Thumb?.ScreenRect.Expand(ShortestThumb / 4).Contains(pointer.PressPosition) == true;
        dragRatio = onThumb ? MaxPosition / MathF.Max(1, ViewLength - ThumbLength) : -1;
        Stop();
        return true;
    }

    public void OnDrag(PointerData pointer)
    {
        if (dragRatio is not { } ratio || !Scrollable)
            return;

        float distance = Along(pointer.Delta) / Canvas.Scale * ratio;
        position += distance;
        draggedThisFrame += ratio < 0 ? distance : 0;
    }

    public void OnEndDrag(PointerData pointer) => dragRatio = null;

    internal static void SettleAll()
    {
        // By index, since a list's new rows may hold scroll views of their own.
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].SceneObject.IsActive && All[i].ViewLength > 0)
                All[i].Call(static view => ((ScrollView)view).Settle());
        }
    }

    /// <summary>Moves the content without ending a fling, to make up for a change of its size.</summary>
    internal void Shift(float distance) => position += distance;

    internal void KeepInRange()
    {
        float allowed = Math.Clamp(position, 0, MaxPosition);
        if (allowed != position)
            Position = allowed;
    }

    internal override float MeasureWidth() => Filler is null || Axis == Axis.Vertical ? Widget.StackWidth() : 0;

    internal override float MeasureHeight(float width) =>
        Axis == Axis.Horizontal ? Widget.StackHeight(MathF.Max(width, Widget.StackWidth()))
        : Filler is null ? Widget.StackHeight(width)
        : 0;

    internal override void Arrange(Rect area)
    {
        if (Widget.FlowChildren.IsEmpty)
            return;

        Vector2 size = area.Size;
        size[(int)Axis] = MathF.Max(size[(int)Axis], ContentLength(area));
        Content.Place(new Rect(area.X, area.Top - size.Y, size.X, size.Y));
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Widget.ClipsChildren = true;
        All.Add(this);
    }

    protected internal override void OnDisable() => (dragRatio, velocity, wheelDistance) = (null, 0, 0);

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        All.Remove(this);
    }

    protected internal override void OnUpdate()
    {
        float seconds = Time.RealDelta;
        if (seconds <= 0)
            return;

        if (dragRatio is not null)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, Ease(VelocityEasePerSecond, seconds));
        else if (velocity != 0)
            Glide(seconds);
        draggedThisFrame = 0;

        float step = MathF.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * Ease(WheelEasePerSecond, seconds);
        position += step;
        wheelDistance -= step;
    }

    private static float Ease(float ratePerSecond, float seconds) => 1 - MathF.Exp(-ratePerSecond * seconds);

    private void Glide(float seconds)
    {
        float lost = velocity * Ease(FrictionPerSecond, seconds);
        position += lost / FrictionPerSecond;
        velocity -= lost;
        if (
            MathF.Abs(velocity) < RestingSpeed
            || (Input.MousePressed && Widget.ContainsScreenPoint(Input.MousePosition))
        )
            velocity = 0;
    }

    /// <summary>The part of a movement that leads from the content's start to its end.</summary>
    private float Along(Vector2 movement) => Axis == Axis.Horizontal ? movement.X : -movement.Y;

    private Vector2 Towards(float distance) => Axis == Axis.Horizontal ? new(distance, 0) : new(0, -distance);

    private float ContentLength(Rect area) => Widget.FlowChildren.IsEmpty ? 0 : Content.OuterLength(Axis, area.Width);

    private void Settle()
    {
        Filler?.Invoke();
        KeepInRange();
        if (!Widget.FlowChildren.IsEmpty)
            Content.Offset = Towards(-position);
        if (Thumb is not null)
            PlaceThumb(Thumb);
    }

    private void PlaceThumb(Widget thumb)
    {
        thumb.Opacity = MaxPosition >= 1 ? 1 : 0;
        if (thumb.Opacity == 0)
            return;

        bool vertical = Axis == Axis.Vertical;
        float start =
            (vertical ? Widget.Padding.Top : Widget.Padding.Left) + (ViewLength - ThumbLength) * position / MaxPosition;
        Vector2 offset = Towards(start);
        thumb.Pin(vertical ? Anchor.TopRight : Anchor.BottomLeft, offset.X, offset.Y);
        thumb.SetLength(Axis, ThumbLength);
    }
}
