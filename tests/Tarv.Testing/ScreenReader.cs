/*
 * Turns a name or a label's text into a click at a point on screen. VisibleWidgets walks the shown
 * canvases in sort order and clips each tree; FindWidgets filters that list and FindWidget picks
 * one match. Click then aims at PointOf, after IsReachable has asked HitTest what lies there.
 * Nothing is kept between calls, so each sees the screen as it is at that moment.
 */
namespace Tarv.Testing;

/// <summary>Finds widgets as a player sees them, by an object's name or a label's text, and clicks them with the mouse.</summary>
public static class ScreenReader
{
    extension(TestEngine engine)
    {
        /// <summary>The widgets of which something is within the window and not scrolled out of view.</summary>
        public List<Widget> VisibleWidgets() =>
            [
                .. Stage
                    .FindAll<Canvas>()
                    .Where(IsShown)
                    .OrderBy(canvas => canvas.SortOrder)
                    .SelectMany(canvas => Visible(canvas.Widget, Window)),
            ];

        public List<string> VisibleTexts() => [.. engine.VisibleWidgets().Select(TextOf).OfType<string>()];

        public bool Shows(string nameOrText) => engine.FindWidgets(nameOrText).Count > 0;

        /// <summary>In drawing order.</summary>
        public List<Widget> FindWidgets(string nameOrText) =>
            engine
                .VisibleWidgets()
                .FindAll(widget => widget.SceneObject.Name == nameOrText || TextOf(widget) == nameOrText);

        /// <summary>The frontmost match, preferring one that nothing covers.</summary>
        public Widget FindWidget(string nameOrText)
        {
            List<Widget> matches = engine.FindWidgets(nameOrText);
            // The list runs from back to front, so the search starts at its end. A covered match
            // is still returned when there is no better one, and Click then refuses it by name.
            return matches.FindLast(IsReachable)
                ?? matches.LastOrDefault()
                ?? throw new InvalidOperationException(
                    $"\"{nameOrText}\" is not on screen, which reads: {string.Join(" | ", engine.VisibleTexts())}"
                );
        }

        public void Click(string nameOrText) => engine.Click(engine.FindWidget(nameOrText));

        /// <summary>Fails when something else would get the click.</summary>
        public void Click(Widget widget)
        {
            if (!IsReachable(widget))
                throw new InvalidOperationException(
                    $"A click on {widget.SceneObject} would hit {HitTest.WidgetAt(PointOf(widget))?.SceneObject.Name ?? "no widget"}"
                );
            engine.Click(PointOf(widget));
        }
    }

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    /// <summary>The middle of the part of a widget that shows.</summary>
    public static Vector2 PointOf(Widget widget)
    {
        Rect shown = widget.ScreenRect.Intersect(Window);
        // Climbs up to and including the widget that carries the canvas, cutting the area at each
        // ancestor that clips. A widget from x 0 to 100 in a clipping parent from 0 to 40 gives x
        // 20, not 50.
        for (Widget? above = widget; above is not null && above.SceneObject.Get<Canvas>() is null; )
        {
            above = above.ParentWidget;
            if (above is { ClipsChildren: true })
                shown = shown.Intersect(above.ScreenRect);
        }

        return shown.Center;
    }

    private static bool IsShown(Canvas canvas) => canvas is { IsActiveAndEnabled: true, IsInView: true };

    /// <summary>
    /// The hit need not be the widget itself: a label and an icon in one button lead to the same
    /// click handler, so either will do.
    /// </summary>
    private static bool IsReachable(Widget widget) =>
        HitTest.WidgetAt(PointOf(widget)) is { } hit
        && (
            hit.IsWithin(widget)
            || widget.IsWithin(hit)
            || ControlOf(widget) is { } control && control == ControlOf(hit)
        );

    private static SceneObject? ControlOf(Widget widget) =>
        (widget.SceneObject.GetInParents<IPointerClickHandler>() as Component)?.SceneObject;

    /// <summary>
    /// Null for a label that is disabled, transparent or empty. Its widget can then be found only
    /// by its object's name.
    /// </summary>
    private static string? TextOf(Widget widget) =>
        widget.SceneObject.Get<Label>() is { Enabled: true, Alpha: > 0, Text.Length: > 0 } label ? label.Text : null;

    private static IEnumerable<Widget> Visible(Widget widget, Rect clip)
    {
        if (!widget.SceneObject.IsActive || widget.Opacity <= 0)
            return [];

        Rect bounds = widget.ScreenRect;
        // Children with a canvas of their own are left out, since VisibleWidgets starts from each
        // shown canvas itself. Including them here would list them twice.
        IEnumerable<Widget> below = widget
            .SnapshotChildren()
            .OfType<Widget>()
            .Where(child => child.SceneObject.Get<Canvas>() is null)
            .SelectMany(child => Visible(child, widget.ClipsChildren ? clip.Intersect(bounds) : clip));
        // A widget outside the clip drops out alone, as its children may reach beyond it. A parent
        // precedes its children, which keeps the list in drawing order.
        return bounds.Intersect(clip).IsEmpty ? below : below.Prepend(widget);
    }
}
