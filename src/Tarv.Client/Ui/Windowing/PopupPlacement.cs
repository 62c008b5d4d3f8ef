namespace Tarv.Client.Ui.Windowing;

/// <summary>Places the parts of a menu or bubble, which are children of a widget that covers the screen.</summary>
internal static class PopupPlacement
{
    /// <summary>From the tip of the arrow to the body.</summary>
    public const float ArrowLength = 22;

    /// <summary>A widget's bounds in canvas units from the screen's bottom left.</summary>
    public static Rect BoundsOf(Widget widget)
    {
        Rect pixels = widget.ScreenRect;
        return new Rect(pixels.Min / Canvas.Scale, pixels.Size / Canvas.Scale);
    }

    /// <summary>Puts the body's bottom left corner as near to a point as the screen allows, and returns its bounds.</summary>
    public static Rect PlaceBody(Widget body, Vector2 corner)
    {
        Vector2 size = BoundsOf(body).Size;
        var margin = new Vector2(Gap.Small);
        corner = Vector2.Max(Vector2.Min(corner, Screen.Size / Canvas.Scale - size - margin), margin);
        body.Pin(Anchor.BottomLeft, corner.X, corner.Y);
        return new Rect(corner, size);
    }

    /// <summary>Centres the arrow on a point of the body's edge, clear of its round corners.</summary>
    public static void PlaceArrow(Widget arrow, Rect body, Vector2 target, Axis along)
    {
        const float Corner = 40;
        Vector2 clearance = along == Axis.Horizontal ? new Vector2(Corner, 0) : new Vector2(0, Corner);
        Vector2 center = Vector2.Min(Vector2.Max(target, body.Min + clearance), body.Max - clearance);
        Vector2 corner = center - arrow.Size / 2;
        arrow.Pin(Anchor.BottomLeft, corner.X, corner.Y);
    }
}
