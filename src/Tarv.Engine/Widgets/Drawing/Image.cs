/*
 * Draws a sprite or plain colour into its widget's rectangle, whole or in part. Draw picks the
 * sprite and its rectangle, then takes one of three ways: a fan of triangles for an unfinished
 * round fill, nine pieces for a sliced sprite, or a single piece. The straight fills work by
 * intersecting pieces with the rectangle from Shown, so the picture is cut off and not squeezed.
 * The measuring methods look at Sprite alone, so an override or state sprite does not change the
 * measured size.
 */
namespace Tarv.Engine.Widgets.Drawing;

/// <summary>How much of an image shows while its fill amount is below 1.</summary>
public enum Fill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, nine-sliced when it has a border, or else a plain colour.</summary>
public sealed class Image : Graphic
{
    public Image() => CatchesPointer = true;

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/>, such as while a toggle is on.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Whether a sprite without a border keeps its shape, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public Fill Fill { get; set; }

    /// <summary>From 0 to 1. The round fills start at the top.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Set by the control whose state this image shows.</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>
    /// Zero for a sliced sprite or none, which then asks for no space of its own. The overhang is
    /// not counted, and PictureRect adds it back when drawing.
    /// </summary>
    private Vector2 NaturalSize =>
        Sprite is { IsSliced: false } sprite ? sprite.Size - sprite.Overhang.Total : Vector2.Zero;

    /// <summary>
    /// With a fixed height of 50, a 200 by 100 sprite that keeps its aspect measures 100 wide.
    /// </summary>
    internal override float MeasureWidth() =>
        Widget.Height is { } height && PreserveAspect && NaturalSize.Y > 0
            ? height * NaturalSize.X / NaturalSize.Y
            : NaturalSize.X;

    internal override float MeasureHeight(float width) =>
        Widget.Width is not null && PreserveAspect && NaturalSize.X > 0
            ? width * NaturalSize.Y / NaturalSize.X
            : NaturalSize.Y;

    internal override void Draw(Painter painter, Color tint)
    {
        if (FillAmount <= 0 || Widget.Rect.IsEmpty)
            return;

        Sprite? sprite = OverrideSprite ?? StateSprite ?? Sprite;
        Rect rect = painter.Snap(PictureRect(sprite));
        // This comes before the slicing test, so a sliced sprite under a partial round fill is
        // drawn as one picture without slices.
        if (FillAmount < 1 && Fill is Fill.Clockwise or Fill.CounterClockwise)
            DrawSector(painter, rect, painter.Rasterise(sprite, rect.Size), Color * tint);
        else if (sprite is { IsSliced: true })
            DrawSliced(painter, rect, sprite, Color * tint);
        else
            DrawPiece(painter, rect, Shown(rect), painter.Rasterise(sprite, rect.Size), Color * tint);
    }

    private static void DrawPiece(Painter painter, Rect piece, Rect shown, TextureRegion region, Color color)
    {
        Rect visible = piece.Intersect(shown);
        if (!visible.IsEmpty)
            painter.Quad(
                visible,
                region.Part(new Rect((visible.Min - piece.Min) / piece.Size, visible.Size / piece.Size)),
                color
            );
    }

    private Rect PictureRect(Sprite? sprite)
    {
        Rect rect = Widget.Rect;
        if (sprite is null)
            return rect;

        if (PreserveAspect && !sprite.IsSliced)
        {
            Vector2 shape = sprite.Size - sprite.Overhang.Total;
            // The smaller ratio makes the whole shape fit: 200 by 100 in a square of 100 becomes
            // 100 by 50.
            Vector2 size = shape * MathF.Min(rect.Width / shape.X, rect.Height / shape.Y);
            rect = new Rect(rect.Center - size / 2, size);
        }

        return sprite.Overhang.Grow(rect);
    }

    private Rect Shown(Rect rect)
    {
        // Amounts above 1 count as full. The round fills reach this method only when full, and get
        // the whole rectangle.
        Vector2 filled = rect.Size * MathF.Min(FillAmount, 1);
        return Fill switch
        {
            Fill.FromLeft => rect with { Width = filled.X },
            Fill.FromRight => rect with { X = rect.Right - filled.X, Width = filled.X },
            Fill.FromBottom => rect with { Height = filled.Y },
            Fill.FromTop => rect with { Y = rect.Top - filled.Y, Height = filled.Y },
            _ => rect,
        };
    }

    private void DrawSliced(Painter painter, Rect rect, Sprite sprite, Color color)
    {
        TextureRegion region = painter.Rasterise(sprite, sprite.Size);
        Insets border = sprite.Border;
        // Borders wider than the rectangle shrink to meet instead of crossing: 40 in a width of 30
        // gives 0.75. The lower bound of 1 avoids dividing by zero where an axis has no border.
        Vector2 squeeze = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(border.Total, Vector2.One));
        ReadOnlySpan<Vector2> edges =
        [
            rect.Min,
            rect.Min + new Vector2(border.Left, border.Bottom) * squeeze,
            rect.Max - new Vector2(border.Right, border.Top) * squeeze,
            rect.Max,
        ];
        Rect middle = border.Shrink(new Rect(Vector2.Zero, sprite.Size));
        // The same four lines as fractions of the sprite, without the squeeze, so that each cell
        // keeps its own part of the picture.
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, middle.Min / sprite.Size, middle.Max / sprite.Size, Vector2.One];
        Rect shown = Shown(rect);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                DrawPiece(painter, Cell(edges, column, row), shown, region.Part(Cell(cuts, column, row)), color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromCorners(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>A fan of triangles, none of which spans a corner of the rectangle.</summary>
    private void DrawSector(Painter painter, Rect rect, TextureRegion region, Color color)
    {
        // Corners lie at odd eighths of a turn, so steps of an eighth always end on them. An
        // amount of 0.3 gives triangles ending at 0.125, 0.25 and 0.3.
        const float Step = 1f / 8;
        for (float from = 0; from < FillAmount; from += Step)
        {
            Vector2 end = EdgeAt(MathF.Min(from + Step, FillAmount));
            // Polygon takes four points, so the end is given twice to form a triangle.
            painter.Polygon(rect, region, color, Anchor.Center, EdgeAt(from), end, end);
        }
    }

    private Vector2 EdgeAt(float turns)
    {
        (float x, float y) = MathF.SinCos(turns * MathF.Tau * (Fill == Fill.Clockwise ? 1 : -1));
        // Scales the direction until its longer side is half the unit square. An eighth of a turn
        // clockwise gives the centre plus (0.5, 0.5), the top right corner.
        return Anchor.Center + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }
}
