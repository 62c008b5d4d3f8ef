using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>A bright bubble that points down at something in the world.</summary>
    public static Sprite Pin { get; } = PaintPin(Color.White, Color.Hex(0xC3D0F2), Ink.Outline);

    /// <summary>A red rim to lay over a <see cref="Pin"/>.</summary>
    public static Sprite PinAlarm { get; } = PaintPin(Ink.Bad.WithAlpha(0), Ink.Bad.WithAlpha(0.3f), Ink.Of(Tone.Red));

    /// <summary>A glowing outline round a control.</summary>
    public static Sprite Halo { get; } = Sliced(32, overhang: 16, static (canvas, rect) => PaintHalo(canvas, rect, 28));

    /// <summary>A glowing circle round a place.</summary>
    public static Sprite HaloRing { get; } =
        Sprite.Paint(200, 200, static canvas => PaintHalo(canvas, SKRect.Create(200, 200).Inset(16), 84));

    private static Sprite PaintPin(Color top, Color bottom, Color edge) =>
        Sprite.Paint(
            88,
            104,
            canvas =>
            {
                using var shape = SKPath.ParseSvgPathData(
                    "M26 4H62Q84 4 84 26V62Q84 84 62 84H57L44 100L31 84H26Q4 84 4 62V26Q4 4 26 4Z"
                );
                canvas.Figure(shape, top, bottom, edge);
            }
        );

    private static void PaintHalo(SKCanvas canvas, SKRect rect, float radius)
    {
        Color glow = Ink.Gold.WithAlpha(0.12f);
        for (int spread = 3; spread <= 15; spread += 3)
            canvas.Rim(rect.Inset(-spread), radius + spread, glow, glow, spread);
        canvas.Rim(rect, radius, Ink.Gold.Lighter(0.5f), Ink.Gold, 6);
    }
}
