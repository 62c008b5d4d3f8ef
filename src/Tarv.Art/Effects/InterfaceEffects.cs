/*
 * Plays bursts of radial streaks over the interface. Each registered effect calls Rush, which puts
 * a tinted streak picture in a widget, scales and fades it with one clip, and has the clip destroy
 * the widget. Streaks paints the two white pictures, which are made on first use and then shared
 * by later effects, so colour belongs on the Image and not in the picture.
 */
using SkiaSharp;

namespace Tarv.Art.Effects;

/// <summary>Effects that play on the canvas, centred on their parent widget, and then remove themselves.</summary>
internal static class InterfaceEffects
{
    private const int PictureSize = 512;

    // Textures rather than drawings, which would be rasterised anew at each size that they grow through.
    private static readonly Lazy<Sprite> Stars = new(() => Streaks(count: 130, width: 1.2f));
    /// <summary>
    /// Fewer and much thicker streaks than Stars, which makes them look like fragments.
    /// </summary>
    private static readonly Lazy<Sprite> Shards = new(() => Streaks(count: 36, width: 9));

    public static void Register()
    {
        // The scale falls from 1.2 to 0.1, drawing the shards together; disassembling uses a
        // rising curve to throw them apart.
        Assets.Register(
            "Effects/artifact_assemble",
            () => Rush(Shards.Value, Palette.Helium, 640, 0.7f, Curve.Smooth(1.2f, 0.1f))
        );
        Assets.Register(
            "Effects/artifact_disassemble",
            () => Rush(Shards.Value, Palette.Titan, 640, 0.7f, Curve.EaseOut + 0.2f)
        );
        Assets.Register(
            "Effects/FX_warp",
            () => Rush(Stars.Value, Palette.Glass, 1400, 1.2f, Curve.EaseIn * 2.6f + 0.35f)
        );
    }

    /// <summary>
    /// Opacity starts at 0 so that nothing shows before the clip's first step. The empty path in
    /// the clip means the widget itself, while "Streaks" has to match the child's name.
    /// </summary>
    private static SceneObject Rush(Sprite streaks, Color color, float size, float seconds, Curve scale)
    {
        var effect = Widget.Create("Rush").Pin(Anchor.Center).Sized(size, size);
        (effect.Floating, effect.IgnoresPointer, effect.Opacity) = (true, true, 0);
        var picture = Widget.Create("Streaks", effect);
        picture.Add(new Image { Sprite = streaks, Color = color });
        // A random turn keeps repeated plays of the shared picture from looking the same.
        picture.LocalRotation = Quaternion.Euler(0, 0, Random.Shared.Next(360));

        var rush = AnimationClip
            .Once("rush", seconds)
            .Scale("Streaks", scale)
            .Opacity("", Curve.Smooth(0, 1, 1, 0))
            .At(1, played => played.Destroy());
        return effect.SceneObject.With(new Animation(rush));
    }

    private static Sprite Streaks(int count, float width) =>
        Sprite.From(
            Texture.Paint(
                PictureSize,
                PictureSize,
                canvas =>
                {
                    const float Radius = PictureSize / 2f;
                    // Seeded with the count, so a picture is painted alike in each run.
                    var random = new Random(count);
                    using var pen = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
                    canvas.Translate(Radius, Radius);
                    for (var i = 0; i < count; i++)
                    {
                        // At most 0.96 of the radius, which leaves room for the thick round ends
                        // inside the picture.
                        var reach = float.Lerp(0.25f, 0.96f, random.NextSingle());
                        // The upper bound is exclusive, so the alpha is at most 255 and fits the
                        // byte.
                        pen.Color = SKColors.White.WithAlpha((byte)random.Next(140, 256));
                        pen.StrokeWidth = width * (0.4f + reach * 0.6f);
                        // Rotations add up, so the streaks are spaced evenly and complete one full
                        // turn after the last.
                        canvas.RotateDegrees(360f / count);
                        // Draws just the outer 28 per cent of the reach, leaving the middle empty:
                        // a reach of 0.5 runs from about 92 to 128 pixels.
                        canvas.DrawLine(Radius * reach * 0.72f, 0, Radius * reach, 0, pen);
                    }
                }
            )
        );
}
