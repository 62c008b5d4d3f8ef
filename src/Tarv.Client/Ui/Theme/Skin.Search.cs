/*
 * Paints a sliced frame for a chosen picture and a radar dial whose beam is a gradient swept round
 * the centre.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>A bright frame to lay over a square picture.</summary>
    public static Sprite Highlight { get; } =
        Sprite.Paint(
            32,
            32,
            static canvas => canvas.Rim(new SKRect(0, 0, 32, 32), 4, Ink.Of(Tone.Blue), Ink.Of(Tone.Blue), width: 8),
            border: 12
        );

    /// <summary>Rings, and a beam that trails as if it turned clockwise.</summary>
    public static Sprite Radar { get; } = Sprite.Paint(256, 256, PaintRadar);

    private static void PaintRadar(SKCanvas canvas)
    {
        const int Rings = 4;
        const float Radius = 124;
        SKColor green = Ink.Good.ToSkia();
        // The sweep starts at the right and runs clockwise. It stays faint for 65% of the turn,
        // 234 degrees, then brightens up to the full turn, where the line below marks the leading
        // edge.
        using var trail = SKShader.CreateSweepGradient(
            SKPoint.Empty,
            [green.WithAlpha(16), green.WithAlpha(16), green.WithAlpha(200)],
            [0, 0.65f, 1]
        );
        using var beam = new SKPaint { IsAntialias = true, Shader = trail };
        using var line = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 1.2f,
            Color = green,
        };
        // The gradient and circles are centred on the origin. A radius of 124 in a half width of
        // 128 leaves room for the outer line.
        canvas.Translate(128, 128);
        canvas.DrawCircle(SKPoint.Empty, Radius, beam);
        canvas.DrawLine(0, 0, Radius, 0, line);
        for (int ring = 1; ring <= Rings; ring++)
            canvas.DrawCircle(SKPoint.Empty, Radius * ring / Rings, line);
    }
}
