/*
 * Paints a white sunburst of equal beams and gaps, with a glow laid over the middle where the
 * beams meet.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>Beams that fade away from a bright middle. White, so that its image gives it any colour.</summary>
    public static Sprite Sunburst { get; } = Sprite.From(Texture.Paint(512, 512, PaintSunburst));

    private static void PaintSunburst(SKCanvas canvas)
    {
        const int Beams = 14;
        const float Radius = 256;
        using var fade = SKShader.CreateRadialGradient(
            SKPoint.Empty,
            Radius,
            [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        // The shader, the arcs and the glow are centred on the origin, so the origin must move to
        // the middle first.
        canvas.Translate(Radius, Radius);
        // A beam starts every 25.7 degrees and spans half of that.
        for (int beam = 0; beam < Beams; beam++)
            canvas.DrawArc(
                new SKRect(-Radius, -Radius, Radius, Radius),
                360f / Beams * beam,
                180f / Beams,
                true,
                paint
            );
        canvas.Glow(SKPoint.Empty, Radius * 0.6f, Color.White);
    }
}
