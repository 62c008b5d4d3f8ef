using SkiaSharp;

namespace Tarv.Art.Pictures;

internal enum Finish
{
    Solid,
    Flat,
    Halo,
}

/// <param name="Weight">The thickness of its outline and bevel, 1 at full size.</param>
internal sealed record Layer(Figure Figure, Color Color, Finish Finish, float Weight = 1);

/// <summary>Coloured figures, stacked from back to front with +. One heavy outline runs round all the solid ones.</summary>
internal sealed class Picture(Layer[] layers)
{
    public const float SheetSize = 100;

    private readonly Layer[] layers = layers;

    public static Picture operator +(Picture back, Picture front) => new([.. back.layers, .. front.layers]);

    public static Picture Stack(IEnumerable<Picture> pictures) => new([.. pictures.SelectMany(each => each.layers)]);

    /// <summary>Scales about the sheet's centre, then moves.</summary>
    public Picture At(float x, float y, float scale = 1) =>
        // Outlines thin more slowly than the figure shrinks, so that small pieces stay chunky.
        Then(SKMatrix.CreateScaleTranslation(scale, scale, x, y), MathF.Sqrt(scale));

    public Picture Turn(float degrees) => Then(SKMatrix.CreateRotationDegrees(degrees));

    public Picture Flipped() => Then(SKMatrix.CreateScale(-1, 1));

    public Picture Mirrored() => this + Flipped();

    public Picture Thinned(float weight) => Then(SKMatrix.Identity, weight);

    /// <summary>The same picture in shades of one colour.</summary>
    public Picture Muted(Color color) =>
        new([
            .. layers.Select(each =>
                each with
                {
                    Color = (color * (0.35f + (each.Color.R + each.Color.G + each.Color.B) / 4)).WithAlpha(
                        each.Color.A
                    ),
                }
            ),
        ]);

    /// <summary>The picture with a small one over its lower right corner.</summary>
    public Picture Badged(Picture badge) => At(-7, -6, 0.86f) + badge.At(21, 20, 0.56f);

    /// <param name="size">The natural width and height, in canvas units.</param>
    public Sprite ToSprite(float size = 96) =>
        Sprite.Paint(
            size,
            size,
            canvas =>
            {
                canvas.Translate(size / 2, size / 2);
                canvas.Scale(size / SheetSize);
                Draw(canvas);
            }
        );

    /// <summary>Draws about the canvas's origin, in the sheet's units.</summary>
    public void Draw(SKCanvas canvas)
    {
        foreach (var layer in layers.Where(layer => layer.Finish == Finish.Solid))
            Inker.Silhouette(canvas, layer);
        foreach (var layer in layers)
            Inker.Fill(canvas, layer);
    }

    private Picture Then(SKMatrix change, float weight = 1) =>
        new([.. layers.Select(each => each with { Figure = each.Figure.Then(change), Weight = each.Weight * weight })]);
}
