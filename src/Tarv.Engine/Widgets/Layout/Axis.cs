namespace Tarv.Engine.Widgets.Layout;

/// <summary>A direction on the screen. Its number indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
