/*
 * Paints the gold outlines, sliced for controls and round for places, through one shared painter.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>A glowing outline round a control.</summary>
    public static Sprite Halo { get; } = Sliced(32, overhang: 16, static (canvas, rect) => PaintHalo(canvas, rect, 28));

    /// <summary>A glowing circle round a place.</summary>
    public static Sprite HaloRing { get; } =
        Sprite.Paint(200, 200, static canvas => PaintHalo(canvas, SKRect.Create(200, 200).Inset(16), 84));

    private static void PaintHalo(SKCanvas canvas, SKRect rect, float radius)
    {
        Color glow = Ink.Gold.WithAlpha(0.12f);
        // Each band runs from the edge outwards by its spread. All five overlap near the edge,
        // about 47% opaque, and one reaches 15, inside the margin of 16.
        for (int spread = 3; spread <= 15; spread += 3)
            canvas.Rim(rect.Inset(-spread), radius + spread, glow, glow, spread);
        canvas.Rim(rect, radius, Ink.Gold.Lighter(0.5f), Ink.Gold, 6);
    }
}
