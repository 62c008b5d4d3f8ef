/*
 * Paints one Layer of a Picture at a time, in two passes. Picture.Draw first calls Silhouette for
 * the solid layers and then Fill for all layers from back to front, so the dark outlines lie
 * behind the fills and join into one rim. Fill hands solid layers to Emboss, which adds a seam, a
 * gradient and two bevel edges, and paints flat and halo layers in one colour. Pen widths, blur
 * and bevel grow with the layer's Weight.
 */
using SkiaSharp;

namespace Tarv.Art.Pictures;

/// <summary>The finish that makes all pictures one family: a dark outline, a lit upper edge and a shaded lower one.</summary>
internal static class Inker
{
    public static readonly Color Dark = Color.Hex(0x10142B);

    private const float SilhouetteWidth = 6.4f;
    private const float SeamWidth = 3.6f;
    private const float ShadowDrop = 1.5f;
    private const float HaloBlur = 4;

    private static readonly Color Shadow = Color.Hex(0x241A66);

    public static Color Darker(this Color color, float share) => Color.Lerp(color, Shadow, share);

    public static SKPaint Pen(float width, Color color = default) =>
        new()
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    public static void Silhouette(SKCanvas canvas, Layer layer)
    {
        using var pen = Pen(SilhouetteWidth * layer.Weight, Dark);
        using var state = new SKAutoCanvasRestore(canvas);
        // At weight 1 the pen reaches 3.2 units beyond the figure. Moved down by 0.75, it shows
        // 2.45 above and 3.95 below, which makes the picture look heavier at the foot.
        canvas.Translate(0, ShadowDrop / 2);
        canvas.DrawPath(layer.Figure.Path, pen);
    }

    public static void Fill(SKCanvas canvas, Layer layer)
    {
        if (layer.Finish == Finish.Solid)
        {
            Emboss(canvas, layer);
            return;
        }

        // Only a halo is blurred. For a flat layer the filter stays null, which both using and
        // MaskFilter accept.
        using var blur =
            layer.Finish == Finish.Halo ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HaloBlur * layer.Weight) : null;
        using var paint = new SKPaint
        {
            Color = layer.Color.ToSkia(),
            IsAntialias = true,
            MaskFilter = blur,
        };
        canvas.DrawPath(layer.Figure.Path, paint);
    }

    private static void Emboss(SKCanvas canvas, Layer layer)
    {
        var (path, color) = (layer.Figure.Path, layer.Color);
        var bounds = path.TightBounds;
        // The seam must come before the gradient, which then covers its inner half. The 1.8 units
        // left outside part this piece from the layers behind it.
        using var seam = Pen(SeamWidth * layer.Weight, Color.Lerp(color, Dark, 0.85f));
        canvas.DrawPath(path, seam);

        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top),
            new SKPoint(bounds.MidX, bounds.Bottom),
            [color.Lighter(0.3f).ToSkia(), color.ToSkia(), color.Darker(0.16f).ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = gradient, IsAntialias = true };
        canvas.DrawPath(path, paint);

        // The bevel is held to a fifth of the shorter side, or it would swallow thin pieces: one
        // of 10 by 22 units gets 2 rather than 3.2.
        var bevel = MathF.Min(3.2f * layer.Weight, 0.2f * MathF.Min(bounds.Width, bounds.Height));
        // A negative slide moves the copy up and left, which bares the lower edge for the shade.
        // The positive one below bares the upper edge for the light.
        Edge(canvas, layer.Figure, -bevel, Shadow.WithAlpha(0.26f));
        Edge(canvas, layer.Figure, 0.7f * bevel, Color.White.WithAlpha(0.55f));
    }

    /// <summary>Tints the sliver of a figure that is uncovered when a copy of it slides down and a little to the right.</summary>
    private static void Edge(SKCanvas canvas, Figure figure, float slide, Color tint)
    {
        using var state = new SKAutoCanvasRestore(canvas);
        using var moved = figure.At(slide * 0.4f, slide).Path;
        using var paint = new SKPaint { Color = tint.ToSkia(), IsAntialias = true };
        // Clipping away the moved copy leaves only the bared sliver to paint. The restore object
        // lifts the clip again on leaving the method.
        canvas.ClipPath(moved, SKClipOperation.Difference, antialias: true);
        canvas.DrawPath(figure.Path, paint);
    }
}
