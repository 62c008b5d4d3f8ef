using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>A golden sunburst, to turn behind a triumph.</summary>
    public static Sprite Rays { get; } =
        Sprite.Paint(
            256,
            256,
            static canvas =>
            {
                const int Count = 14;
                const float Pitch = 360f / Count;
                var center = new SKPoint(128, 128);
                canvas.Glow(center, 96, Ink.Gold.WithAlpha(0.5f));
                for (int ray = 0; ray < Count; ray++)
                {
                    using var wedge = SKPath.ParseSvgPathData("M128 128 L113 0 H143 Z");
                    canvas.Save();
                    canvas.RotateDegrees(ray * Pitch, center.X, center.Y);
                    canvas.ClipPath(wedge, antialias: true);
                    canvas.Glow(center, 128, Ink.Gold.WithAlpha(0.8f));
                    canvas.Restore();
                }
            }
        );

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
