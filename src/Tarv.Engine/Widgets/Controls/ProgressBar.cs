namespace Tarv.Engine.Widgets.Controls;

/// <summary>Shows a value in a range by how much of this widget its fill covers.</summary>
public sealed class ProgressBar : LayoutGroup
{
    private float value;

    public float MinValue
    {
        get;
        set => Show(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => Show(ref field, value);
    } = 1;

    /// <summary>Read back within the range, whichever was set first.</summary>
    public float Value
    {
        get => MathF.Max(MinValue, MathF.Min(value, MaxValue));
        set => Show(ref this.value, value);
    }

    /// <summary>From 0 to 1, and 0 for an empty range.</summary>
    public float Fraction => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>A child that is stretched over the filled part. The other children lie over the whole bar.</summary>
    public Widget? Fill
    {
        get;
        set => Change(ref field, value);
    }

    public bool FillsFromRight
    {
        get;
        set => Change(ref field, value);
    }

    internal override float MeasureWidth() => Widget.StackWidth();

    internal override float MeasureHeight(float width) => Widget.StackHeight(width);

    internal override void Arrange(Rect area)
    {
        float length = area.Width * Fraction;
        foreach (Widget child in Widget.FlowChildren)
        {
            if (child == Fill)
                child.PlaceAnchored(area with { X = FillsFromRight ? area.Right - length : area.X, Width = length });
            else
                child.PlaceAnchored(area);
        }
    }

    // Timers set the value on every frame, and it changes no size, so only this widget is laid out again.
    private void Show(ref float setting, float newValue)
    {
        setting = newValue;
        if (IsAttached && Widget.IsArranged)
            Arrange(Widget.ContentRect);
    }
}
