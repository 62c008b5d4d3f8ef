/*
 * Paints the pictures that go with winning: a medal for each of the first three places, and a
 * sunburst. The medals are listed from first place to third, so index 0 is gold.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>Gold, silver and bronze discs, to lie behind the first places of a table.</summary>
    public static IReadOnlyList<Sprite> PlaceMedals { get; } =
    [PaintPlaceMedal(Color.Hex(0xF2B52E)), PaintPlaceMedal(Color.Hex(0xA9B6D0)), PaintPlaceMedal(Color.Hex(0xC9773C))];

    /// <summary>Beams that fade away from a bright middle. White, so that its image gives it any colour.</summary>
    public static Sprite Sunburst { get; } = Sprite.From(Texture.Paint(512, 512, PaintSunburst));

    private static Sprite PaintPlaceMedal(Color metal) =>
        Sprite.Paint(
            72,
            72,
            canvas =>
            {
                var disc = new SKRect(2, 2, 70, 70);
                // The disc is 68 wide, so a radius of 34 makes it round; likewise 54 and 27 for
                // the inner one.
                canvas.Slab(disc, 34, metal.Lighter(0.45f), metal.Darker(0.35f));
                // Light above and dark below is turned round here, which makes the middle look
                // sunk within a raised rim.
                canvas.Slab(disc.Inset(7), 27, metal.Darker(0.2f), metal.Lighter(0.1f));
            }
        );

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
        // Puts the origin in the middle, on which the gradient, the beams and the glow are
        // centred.
        canvas.Translate(Radius, Radius);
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
