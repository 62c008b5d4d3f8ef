using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>A bright bubble that points down at something in the world.</summary>
    public static Sprite Pin { get; } = PaintPin(Color.White, Color.Hex(0xC3D0F2), Ink.Outline);

    /// <summary>A red rim to lay over a <see cref="Pin"/>.</summary>
    public static Sprite PinAlarm { get; } = PaintPin(Ink.Bad.WithAlpha(0), Ink.Bad.WithAlpha(0.3f), Ink.Of(Tone.Red));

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
}
