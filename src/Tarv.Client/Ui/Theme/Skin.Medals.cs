using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>Gold, silver and bronze discs, to lie behind the first places of a table.</summary>
    public static IReadOnlyList<Sprite> PlaceMedals { get; } =
    [PaintPlaceMedal(Color.Hex(0xF2B52E)), PaintPlaceMedal(Color.Hex(0xA9B6D0)), PaintPlaceMedal(Color.Hex(0xC9773C))];

    private static Sprite PaintPlaceMedal(Color metal) =>
        Sprite.Paint(
            72,
            72,
            canvas =>
            {
                var disc = new SKRect(2, 2, 70, 70);
                canvas.Slab(disc, 34, metal.Lighter(0.45f), metal.Darker(0.35f));
                canvas.Slab(disc.Inset(7), 27, metal.Darker(0.2f), metal.Lighter(0.1f));
            }
        );
}
