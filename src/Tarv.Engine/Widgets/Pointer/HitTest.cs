namespace Tarv.Engine.Widgets.Pointer;

/// <summary>Finds what lies under a pixel, as the last frame showed it.</summary>
public static class HitTest
{
    private static readonly List<Widget> Scratch = [];

    public static bool IsOverWidget(Vector2 pixel) => WidgetAt(pixel) is not null;

    /// <summary>The frontmost widget that catches the pointer.</summary>
    public static Widget? WidgetAt(Vector2 pixel)
    {
        WidgetsAt(pixel, Scratch);
        Widget? front = Scratch.Count > 0 ? Scratch[0] : null;
        Scratch.Clear();
        return front;
    }

    /// <summary>Fills the list with every widget that would catch the pointer, front to back.</summary>
    public static void WidgetsAt(Vector2 pixel, List<Widget> hits)
    {
        hits.Clear();
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = Canvases.At(i);
            if (canvas.IsInView)
                Collect(canvas.Widget, canvas.Widget.ToScreen(), pixel, hits);
        }
    }

    /// <summary>The frontmost widget, or else the nearest collider that the main camera sees.</summary>
    public static SceneObject? ObjectAt(Vector2 pixel) =>
        WidgetAt(pixel)?.SceneObject ?? Camera.Main?.Pick(pixel)?.Collider.SceneObject;

    private static void Collect(Widget widget, in Matrix3x2 toScreen, Vector2 pixel, List<Widget> hits)
    {
        if (widget.IgnoresPointer)
            return;

        bool inside = widget.Rect.Contains(Widget.Untransform(pixel, toScreen));
        if (widget.ClipsChildren && !inside)
            return;

        ReadOnlySpan<Widget> children = widget.ActiveChildren;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].Part<Canvas>() is null)
                Collect(children[i], children[i].ToParent() * toScreen, pixel, hits);
        }

        if (inside && Catches(widget, pixel))
            hits.Add(widget);
    }

    private static bool Catches(Widget widget, Vector2 pixel)
    {
        bool catches = false;
        foreach (WidgetPart part in widget.Parts)
        {
            if (part is Graphic { CutOut: { } hole } && hole.OnScreen()?.Contains(pixel) == true)
                return false;
            catches |= part is { Enabled: true, CatchesPointer: true };
        }

        return catches;
    }
}
