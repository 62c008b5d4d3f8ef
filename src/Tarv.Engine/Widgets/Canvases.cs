/*
 * Canvases enter and leave one shared list as they are enabled and disabled. LayOut arranges their
 * trees, lets resize calls, scroll views and start-ups react, repeats while that disturbs a tree,
 * and sorts the list last. Draw then walks it in that order, so it relies on LayOut having run
 * since the last change. Clip, opacity and filter pass down from parent to child on the way.
 */
namespace Tarv.Engine.Widgets;

/// <summary>The enabled canvases, back to front, which the frame lays out and draws.</summary>
internal static class Canvases
{
    // Size calls and scrolling lists change the tree again; this is ample for them, and ends a feedback loop.
    private const int MostPasses = 4;

    private static readonly List<(Canvas Canvas, float Distance, long Serial)> Sorted = [];
    private static readonly Queue<Widget> Resized = [];
    private static readonly Painter Painter = new();
    private static long lastSerial;

    public static int Count => Sorted.Count;

    public static Canvas At(int index) => Sorted[index].Canvas;

    /// <summary>
    /// The distance is 0 and the place is last only until the next Sort. The rising serial puts the
    /// canvas enabled later on top among equals.
    /// </summary>
    public static void Add(Canvas canvas) => Sorted.Add((canvas, 0, ++lastSerial));

    public static void Remove(Canvas canvas) => Sorted.RemoveAll(entry => entry.Canvas == canvas);

    public static void NoteResized(Widget widget) => Resized.Enqueue(widget);

    public static void LayOut()
    {
        LayOutRoots();
        for (int pass = 0; pass < MostPasses; pass++)
        {
            // Widgets queued by the handlers themselves are taken in the same loop. Those queued
            // by the last permitted pass stay for the next LayOut.
            while (Resized.TryDequeue(out Widget? widget))
                widget.AnnounceResize();
            ScrollView.SettleAll();
            Lifecycle.RunStarts();
            if (!LayOutRoots())
                break;
        }

        Sort();
    }

    public static void Draw(DrawList2D list)
    {
        Painter.BeginFrame(list, Canvas.Scale);
        foreach ((Canvas canvas, _, _) in Sorted)
        {
            if (canvas.IsInView)
                Draw(canvas.Widget, canvas.Widget.ToScreen(), new Rect(Vector2.Zero, Screen.Size), 1, null);
        }
    }

    /// <summary>Tells whether any had changed.</summary>
    private static bool LayOutRoots()
    {
        bool changed = false;
        foreach ((Canvas canvas, _, _) in Sorted)
        {
            // Read before LayOutNow, which is there to arrange the widget.
            changed |= !canvas.Widget.IsArranged;
            canvas.Widget.LayOutNow();
        }

        return changed;
    }

    private static void Sort()
    {
        for (int i = 0; i < Sorted.Count; i++)
            Sorted[i] = Sorted[i] with { Distance = Sorted[i].Canvas.Distance };
        // The distances are swapped between the sides, so the farther sorts first: 10 against 3
        // compares 3 with 10 and comes out smaller. The serial settles ties, since List.Sort is
        // not stable.
        Sorted.Sort(
            static (a, b) =>
                (a.Canvas.SortOrder, b.Distance, a.Serial).CompareTo((b.Canvas.SortOrder, a.Distance, b.Serial))
        );
    }

    private static void Draw(Widget widget, in Matrix3x2 toScreen, Rect clip, float opacity, ColorMatrix? filter)
    {
        opacity *= widget.Opacity;
        if (opacity <= 0)
            return;

        filter = widget.Filter ?? filter;
        Rect bounds = Widget.BoundsOf(widget.Rect, toScreen);
        if (MayShow(bounds, clip))
            DrawGraphics(widget, toScreen, clip, opacity, filter);
        // Only the children get the narrowed clip; the widget's own graphics were drawn with the
        // one it was given.
        if (widget.ClipsChildren && (clip = clip.Intersect(bounds)).IsEmpty)
            return;

        Matrix3x2 contentToScreen = Matrix3x2.CreateTranslation(widget.ContentShift) * toScreen;
        foreach (Widget child in widget.ActiveChildren)
        {
            // An enabled nested canvas has its own entry in the list and would otherwise be drawn
            // twice.
            if (child.Part<Canvas>() is null)
                Draw(child, child.ToParent() * contentToScreen, clip, opacity, filter);
        }
    }

    private static bool MayShow(Rect bounds, Rect clip)
    {
        // In canvas units, so at a scale of 0.5 a graphic may reach 32 pixels beyond its widget
        // before it is culled.
        const float LargestOverhang = 64;
        return bounds.Expand(LargestOverhang * Canvas.Scale).Overlaps(clip);
    }

    private static void DrawGraphics(
        Widget widget,
        in Matrix3x2 toScreen,
        Rect clip,
        float opacity,
        ColorMatrix? filter
    )
    {
        foreach (WidgetPart part in widget.Parts)
        {
            if (part is not Graphic { Enabled: true, Alpha: > 0, Color.A: > 0 } graphic)
                continue;

            Painter.BeginGraphic(
                toScreen,
                new DrawState2D(null, clip, graphic.Filter ?? filter, graphic.CutOut?.OnScreen())
            );
            try
            {
                graphic.Draw(Painter, graphic.StateTint.WithAlpha(graphic.StateTint.A * graphic.Alpha * opacity));
            }
            catch (Exception failure)
            {
                // A sprite whose drawing fails would do so again on every frame.
                graphic.Enabled = false;
                EngineLog.Exception(failure);
            }
        }
    }
}
