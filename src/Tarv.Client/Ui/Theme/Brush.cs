/*
 * Adds painting helpers to colours and canvases, from which the skin's sprites are built up in
 * layers. Slab, Rim and Figure get their paint from Gradient, which shades from the top of a
 * rectangle to its bottom, while Shadow and Glow build their own. A painter draws back to front,
 * as a later stroke covers an earlier one. The paints, shaders and masks hold native memory, so
 * each method disposes of what it creates, except the paint that Gradient hands to its caller.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

/// <summary>The strokes from which the skin is painted.</summary>
internal static class Brush
{
    extension(Color color)
    {
        /// <summary>Keeps the hue vivid, where a blend with white would wash it out.</summary>
        public Color Brighter(float factor) =>
            new(MathF.Min(1, color.R * factor), MathF.Min(1, color.G * factor), MathF.Min(1, color.B * factor));

        // Mixes towards Ink.Outline rather than black, so shades stay bluish: at 0.78 only 22% of
        // the colour is left.
        public Color Darker(float amount) => Color.Lerp(color, Ink.Outline, amount);
    }

    extension(SKCanvas canvas)
    {
        public void Slab(SKRect rect, float radius, Color color) => canvas.Slab(rect, radius, color, color);

        public void Slab(SKRect rect, float radius, Color top, Color bottom)
        {
            using SKPaint paint = Gradient(rect, top, bottom);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        /// <summary>A line just inside the edge of a slab.</summary>
        public void Rim(SKRect rect, float radius, Color top, Color bottom, float width = 2)
        {
            using SKPaint paint = Gradient(rect, top, bottom);
            (paint.IsStroke, paint.StrokeWidth) = (true, width);
            // A stroke is centred on its path, so moving the path in by half the width puts the
            // outer side of the line on the rectangle's edge. A width of 3 on a radius of 32 gives
            // an inset of 1.5 and a radius of 30.5, which keeps the curves parallel.
            canvas.DrawRoundRect(rect.Inset(width / 2), radius - width / 2, radius - width / 2, paint);
        }

        public void Figure(SKPath shape, Color top, Color bottom, Color edge)
        {
            using SKPaint face = Gradient(shape.Bounds, top, bottom);
            using SKPaint line = Gradient(shape.Bounds, edge, edge);
            (line.IsStroke, line.StrokeWidth, line.StrokeJoin) = (true, 5, SKStrokeJoin.Round);
            // The face goes first, so that the line covers its edge. Half of the line, 2.5, falls
            // outside the shape, which needs that much margin in its picture.
            canvas.DrawPath(shape, face);
            canvas.DrawPath(shape, line);
        }

        public void Shadow(SKRect rect, float radius, float blur, float drop, float alpha)
        {
            using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var paint = new SKPaint { Color = Color.Black.WithAlpha(alpha).ToSkia(), MaskFilter = mask };
            // The rectangle is a struct passed by value, so the caller's own does not move.
            rect.Offset(0, drop);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        public void Glow(SKPoint center, float radius, Color color)
        {
            // The three colours are evenly spaced: a colour with alpha 0.8 falls to 0.28 at half
            // the radius and to 0 at the rim, so the circle shows no edge.
            using var shader = SKShader.CreateRadialGradient(
                center,
                radius,
                [color.ToSkia(), color.WithAlpha(color.A * 0.35f).ToSkia(), color.WithAlpha(0).ToSkia()],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader, IsDither = true };
            canvas.DrawCircle(center, radius, paint);
        }
    }

    /// <summary>
    /// A negative distance grows the rectangle, as PaintHalo needs for its spreading rims.
    /// </summary>
    public static SKRect Inset(this SKRect rect, float distance) => SKRect.Inflate(rect, -distance, -distance);

    private static SKPaint Gradient(SKRect rect, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top),
            new SKPoint(0, rect.Bottom),
            [top.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        // The paint keeps its own reference to the shader, which may therefore be disposed of
        // here. The caller owns the paint.
        return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
