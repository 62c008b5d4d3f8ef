using System.Runtime.InteropServices;

namespace Tarv.Engine.Widgets;

// Widths are measured first and heights from them. Both are kept until something inside the widget changes.
public sealed partial class Widget
{
    [NotCopied]
    private readonly List<Widget> activeChildren = [];

    [NotCopied]
    private readonly List<Widget> flowChildren = [];

    [NotCopied]
    private readonly List<WidgetPart> parts = [];

    [NotCopied]
    private bool membersKnown;

    [NotCopied]
    private bool arranged;

    [NotCopied]
    private float? contentWidth;

    [NotCopied]
    private (float Width, float Height)? contentHeight;

    private Vector2 layoutPosition;

    /// <summary>How far the widget is moved from where the layout puts it. Moving its transform changes this too.</summary>
    public Vector2 Offset
    {
        get => FlatPosition - layoutPosition;
        set => MoveTo(layoutPosition + value);
    }

    /// <summary>The width that it asks for.</summary>
    public float PreferredWidth => LimitLength(Axis.Horizontal, Width ?? (contentWidth ??= MeasureWidth()));

    /// <summary>The active children that have a widget.</summary>
    internal ReadOnlySpan<Widget> ActiveChildren => Members(activeChildren);

    /// <summary>The children that take part in the layout.</summary>
    internal ReadOnlySpan<Widget> FlowChildren => Members(flowChildren);

    /// <summary>The parts on this object.</summary>
    internal ReadOnlySpan<WidgetPart> Parts => Members(parts);

    internal bool IsArranged => arranged;

    private Graphic? EnabledGraphic => Part<Graphic>() is { Enabled: true } graphic ? graphic : null;

    /// <summary>The height that it asks for at a width.</summary>
    public float PreferredHeight(float width)
    {
        if (Height is null && contentHeight?.Width != width)
            contentHeight = (width, MeasureHeight(width));
        return LimitLength(Axis.Vertical, Height ?? contentHeight.GetValueOrDefault().Height);
    }

    /// <summary>Lays out the tree that holds this widget at once, instead of before the next drawing.</summary>
    public void LayOutNow()
    {
        if (ParentWidget is { } parent)
            parent.LayOutNow();
        else if (Part<Canvas>() is { } canvas)
            canvas.LayOut();
        else
            Arrange(PreferredSize());
    }

    internal Vector2 PreferredSize() => new(PreferredWidth, PreferredHeight(PreferredWidth));

    /// <summary>The length that it asks for with its margins, given a width with its margins.</summary>
    internal float OuterLength(Axis axis, float outerWidth = 0) =>
        axis == Axis.Horizontal
            ? PreferredWidth + Margin.Total.X
            : PreferredHeight(outerWidth - Margin.Total.X) + Margin.Total.Y;

    internal float? FixedLength(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    /// <summary>The length with margins that it takes when it is offered one.</summary>
    internal float AcceptLength(Axis axis, float offer) =>
        LimitLength(axis, FixedLength(axis) ?? offer - Margin.Total[(int)axis]) + Margin.Total[(int)axis];

    internal void SetLength(Axis axis, float length)
    {
        if (axis == Axis.Horizontal)
            Width = length;
        else
            Height = length;
    }

    /// <summary>The width of the graphic and the children when they lie on top of each other.</summary>
    internal float StackWidth()
    {
        float width = EnabledGraphic?.MeasureWidth() ?? 0;
        foreach (Widget child in FlowChildren)
            width = MathF.Max(width, child.OuterLength(Axis.Horizontal));
        return width;
    }

    internal float StackHeight(float width)
    {
        float height = EnabledGraphic?.MeasureHeight(width) ?? 0;
        foreach (Widget child in FlowChildren)
            height = MathF.Max(height, child.OuterLength(Axis.Vertical, child.AnchoredWidth(width)));
        return height;
    }

    internal void InvalidateLayout()
    {
        for (Widget? widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget.arranged = false;
            widget.contentWidth = null;
            widget.contentHeight = null;
        }

        ParentWidget?.membersKnown = false;
    }

    internal void InvalidateMembers()
    {
        membersKnown = false;
        InvalidateLayout();
    }

    /// <summary>Gives the widget and its margins a rectangle of the parent.</summary>
    internal void Place(Rect slot)
    {
        Rect rect = Margin.Shrink(slot);
        Vector2 position = rect.PointAt(Pivot);
        if (position != layoutPosition)
        {
            Vector3 before = LocalPosition;
            MoveTo(position + Offset);
            RestPose?.Carry(before, LocalPosition);
            layoutPosition = position;
        }

        Arrange(Vector2.Max(rect.Size, Vector2.Zero));
    }

    /// <summary>Places the widget by its anchors in a rectangle of the parent.</summary>
    internal void PlaceAnchored(Rect area)
    {
        var span = Rect.FromCorners(area.PointAt(AnchorMin), area.PointAt(AnchorMax));
        float width = AnchoredWidth(area.Width);
        float height =
            AnchorMin.Y == AnchorMax.Y ? OuterLength(Axis.Vertical, width) : AcceptLength(Axis.Vertical, span.Height);
        var size = new Vector2(width, height);
        Place(new Rect(span.PointAt(Pivot) - Pivot * size, size));
    }

    internal void Arrange(Vector2 size)
    {
        bool resized = size != Size;
        if (arranged && !resized)
            return;

        arranged = true;
        Size = size;
        LayoutGroup? group = Part<LayoutGroup>();
        group?.Arrange(ContentRect);
        foreach (Widget child in ActiveChildren)
        {
            if (child.Floating || group is null)
                child.PlaceAnchored(child.Floating ? Rect : ContentRect);
        }

        if (resized)
            Canvases.NoteResized(this);
    }

    internal T? Part<T>()
        where T : class
    {
        foreach (WidgetPart part in Parts)
        {
            if (part is T found)
                return found;
        }

        return null;
    }

    internal void AnnounceResize() => AnnounceSize();

    protected override void OnChildrenChanged() => InvalidateMembers();

    protected internal override void OnChildActivityChanged() => InvalidateMembers();

    private float AnchoredWidth(float parentWidth) =>
        AnchorMin.X == AnchorMax.X
            ? OuterLength(Axis.Horizontal)
            : AcceptLength(Axis.Horizontal, parentWidth * (AnchorMax.X - AnchorMin.X));

    private float MeasureWidth() => (Part<LayoutGroup>()?.MeasureWidth() ?? StackWidth()) + Padding.Total.X;

    private float MeasureHeight(float outerWidth)
    {
        float width = MathF.Max(0, outerWidth - Padding.Total.X);
        return (Part<LayoutGroup>()?.MeasureHeight(width) ?? StackHeight(width)) + Padding.Total.Y;
    }

    private float LimitLength(Axis axis, float length) =>
        axis == Axis.Horizontal
            ? MathF.Max(MinWidth, MathF.Min(length, MaxWidth))
            : MathF.Max(MinHeight, MathF.Min(length, MaxHeight));

    private void MoveTo(Vector2 position) => LocalPosition = new Vector3(position, 0);

    private ReadOnlySpan<T> Members<T>(List<T> list)
    {
        if (!membersKnown)
            FindMembers();
        return CollectionsMarshal.AsSpan(list);
    }

    private void FindMembers()
    {
        membersKnown = true;
        activeChildren.Clear();
        flowChildren.Clear();
        parts.Clear();
        foreach (Component component in SceneObject.Components)
        {
            if (component is WidgetPart { IsDestroyed: false } part)
                parts.Add(part);
        }

        foreach (Transform transform in Children)
        {
            if (transform is not Widget { SceneObject.ActiveSelf: true } child)
                continue;

            activeChildren.Add(child);
            if (!child.Floating)
                flowChildren.Add(child);
        }
    }
}
