namespace Tarv.Engine.Widgets.Layout;

/// <summary>Children side by side, from the left and centred in height.</summary>
public sealed class RowLayout() : LinearLayout(Axis.Horizontal, Anchor.Left, stretchChildren: false);

/// <summary>Children below each other, from the top and as wide as the column.</summary>
public sealed class ColumnLayout() : LinearLayout(Axis.Vertical, Anchor.Top, stretchChildren: true);

/// <summary>
/// Children in a line. Each gets the length that it asks for and the flexible ones share the rest; when there is too
/// little, the longest give way first, so a long text wraps while the icon beside it keeps its size.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private const int SearchSteps = 24;
    private const float Rounding = 0.05f;

    private readonly Axis axis;

    [NotCopied]
    private float[] lengths = [];
    private Vector2 alignment;
    private bool stretchChildren;

    private protected LinearLayout(Axis axis, Vector2 alignment, bool stretchChildren)
    {
        this.axis = axis;
        this.alignment = alignment;
        this.stretchChildren = stretchChildren;
    }

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they leave room: one of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Whether children without a fixed size fill the line's breadth.</summary>
    public bool StretchChildren
    {
        get => stretchChildren;
        set => Change(ref stretchChildren, value);
    }

    /// <summary>Whether the last child comes first.</summary>
    public bool Reversed
    {
        get;
        set => Change(ref field, value);
    }

    private float Gaps => Spacing * Math.Max(0, Widget.FlowChildren.Length - 1);

    internal override float MeasureWidth()
    {
        if (axis == Axis.Horizontal)
            return MeasureLength(0);

        float width = 0;
        foreach (Widget child in Widget.FlowChildren)
            width = MathF.Max(width, child.OuterLength(Axis.Horizontal));
        return width;
    }

    internal override float MeasureHeight(float width)
    {
        if (axis == Axis.Vertical)
            return MeasureLength(width);

        Distribute(width, 0);
        float height = 0;
        for (int i = 0; i < Widget.FlowChildren.Length; i++)
            height = MathF.Max(height, Widget.FlowChildren[i].OuterLength(Axis.Vertical, lengths[i]));
        return height;
    }

    internal override void Arrange(Rect area)
    {
        ReadOnlySpan<Widget> children = Widget.FlowChildren;
        bool horizontal = axis == Axis.Horizontal;
        float room = horizontal ? area.Width : area.Height;
        float spare = room - Distribute(room, area.Width);
        float used = spare * (horizontal ? Alignment.X : 1 - Alignment.Y);
        for (int n = 0; n < children.Length; n++)
        {
            int i = Reversed ? children.Length - 1 - n : n;
            children[i]
                .Place(
                    horizontal
                        ? RowSlot(children[i], area, used, lengths[i])
                        : ColumnSlot(children[i], area, used, lengths[i])
                );
            used += lengths[i] + Spacing;
        }
    }

    private Rect RowSlot(Widget child, Rect area, float start, float width)
    {
        float height = Breadth(child, Axis.Vertical, area.Height, width);
        return new Rect(
            area.X + start,
            area.Y + (area.Height - height) * (child.CrossAlignment ?? Alignment.Y),
            width,
            height
        );
    }

    private Rect ColumnSlot(Widget child, Rect area, float start, float height)
    {
        float width = Breadth(child, Axis.Horizontal, area.Width);
        return new Rect(
            area.X + (area.Width - width) * (child.CrossAlignment ?? Alignment.X),
            area.Top - start - height,
            width,
            height
        );
    }

    private float Breadth(Widget child, Axis across, float room, float width = 0)
    {
        bool stretches = StretchChildren && child.CrossAlignment is null;
        return child.AcceptLength(across, stretches ? room : MathF.Min(room, child.OuterLength(across, width)));
    }

    private float WantedLength(Widget child, float width) =>
        child.OuterLength(axis, axis == Axis.Vertical ? Breadth(child, Axis.Horizontal, width) : 0);

    /// <summary>The length at which every flexible child's share is at least what it asks for.</summary>
    private float MeasureLength(float width)
    {
        float length = Gaps;
        float shares = 0;
        float share = 0;
        foreach (Widget child in Widget.FlowChildren)
        {
            if (IsFlexible(child))
            {
                shares += child.Flex;
                share = MathF.Max(share, WantedLength(child, width) / child.Flex);
            }
            else
            {
                length += WantedLength(child, width);
            }
        }

        return length + shares * share;
    }

    private bool IsFlexible(Widget child) => child.Flex > 0 && child.FixedLength(axis) is null;

    /// <summary>Fills <see cref="lengths"/> and returns the length of the whole line.</summary>
    private float Distribute(float room, float width)
    {
        ReadOnlySpan<Widget> children = Widget.FlowChildren;
        if (lengths.Length < children.Length)
            lengths = new float[2 * children.Length];

        float leastFlex = float.PositiveInfinity;
        for (int i = 0; i < children.Length; i++)
        {
            bool flexible = IsFlexible(children[i]);
            lengths[i] = flexible ? children[i].AcceptLength(axis, 0) : WantedLength(children[i], width);
            if (flexible)
                leastFlex = MathF.Min(leastFlex, children[i].Flex);
        }

        float spare = room - Total();
        if (spare < -Rounding)
            Shrink(room);
        else if (float.IsFinite(leastFlex))
            Grow(room, leastFlex);
        return Total();
    }

    private float Total()
    {
        float total = Gaps;
        foreach (float length in lengths.AsSpan(0, Widget.FlowChildren.Length))
            total += length;
        return total;
    }

    /// <summary>Cuts the longest children down to one common length.</summary>
    private void Shrink(float room) => Settle(room, room, static (_, length, cap) => MathF.Min(length, cap));

    private void Grow(float room, float leastFlex) =>
        Settle(room, room / leastFlex, static (child, length, share) => child.Flex > 0 ? child.Flex * share : length);

    /// <summary>
    /// Finds the level at which the children's offers fill the room. Their limits make the total a broken line, so it is
    /// found by halving.
    /// </summary>
    private void Settle(float room, float highestLevel, Func<Widget, float, float, float> offer)
    {
        ReadOnlySpan<Widget> children = Widget.FlowChildren;
        float low = 0;
        float high = highestLevel;
        for (int step = 0; step < SearchSteps; step++)
        {
            float level = (low + high) / 2;
            float total = Gaps;
            for (int i = 0; i < children.Length; i++)
                total += children[i].AcceptLength(axis, offer(children[i], lengths[i], level));
            (low, high) = total <= room ? (level, high) : (low, level);
        }

        // Rounding makes even shares come out as the whole numbers that they are.
        low = MathF.Round(low, 2);
        for (int i = 0; i < children.Length; i++)
            lengths[i] = children[i].AcceptLength(axis, offer(children[i], lengths[i], low));
    }
}
