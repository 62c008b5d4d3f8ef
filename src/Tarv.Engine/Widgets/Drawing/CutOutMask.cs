namespace Tarv.Engine.Widgets.Drawing;

/// <summary>Makes its widget's rectangle a rounded hole in the graphics that name it as their cut-out.</summary>
public sealed class CutOutMask : WidgetPart
{
    /// <summary>Half the shorter side or more makes a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    public float Softness { get; set; }

    internal CutOut? OnScreen()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
            return null;

        Rect area = Widget.BoundsOf(Widget.Rect, Widget.ToScreen());
        float radius = MathF.Min(CornerRadius * Canvas.Scale, MathF.Min(area.Width, area.Height) / 2);
        return new CutOut(area, radius, Softness * Canvas.Scale);
    }
}
