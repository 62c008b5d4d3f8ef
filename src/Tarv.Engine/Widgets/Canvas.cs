namespace Tarv.Engine.Widgets;

/// <summary>
/// The root of a tree of widgets. It covers the window and is at least 1920 x 1080 units large; the world positions
/// of its widgets are pixels. Inside another canvas, it lifts its widgets to a sort order of their own.
/// </summary>
public class Canvas : WidgetPart
{
    public static Vector2 ReferenceSize => new(1920, 1080);

    /// <summary>Pixels to a unit.</summary>
    public static float Scale => MathF.Min(Pixels.X / ReferenceSize.X, Pixels.Y / ReferenceSize.Y);

    /// <summary>A higher one is drawn over a lower one; among equals, the one enabled later.</summary>
    public int SortOrder { get; set; }

    /// <summary>Among canvases of one sort order, the farther is drawn first.</summary>
    internal virtual float Distance => 0;

    /// <summary>False for one in the world that the main camera does not see.</summary>
    public virtual bool IsInView => true;

    // A minimised window may have no area.
    private static Vector2 Pixels => Vector2.Max(Screen.Size, Vector2.One);

    public static Canvas Create(string name, int sortOrder = 0) =>
        Widget.Create(name).Add(new Canvas { SortOrder = sortOrder });

    internal virtual Matrix3x2 ToScreen() => Widget.ToParent();

    internal virtual void LayOut()
    {
        Vector2 size = Pixels / Scale;
        var origin = new Vector3(Pixels * Widget.Pivot, 0);
        if (Widget.LocalPosition != origin || Widget.LocalScale.X != Scale)
            (Widget.LocalPosition, Widget.LocalScale) = (origin, new Vector3(Scale));
        Widget.Arrange(size);
    }

    protected internal override void OnEnable() => Canvases.Add(this);

    protected internal override void OnDisable() => Canvases.Remove(this);
}
