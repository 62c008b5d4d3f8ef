/*
 * Numbers a position within a square of town from 0 to 8 and paints chosen fragments of that
 * square as JPEG pictures. All of it works in tile coordinates measured from the square's
 * north-west corner, so the square spans 0 to 1 each way. Draw has the whole square painted once,
 * then cuts out each piece asked for. FragmentAt and Cut must agree on the numbering, row by row.
 */
using SkiaSharp;
using Tarv.LocalServer.Tiles;

namespace Tarv.LocalServer.Map;

/// <summary>A chart of the square of town around a place, in three rows of three fragments, from the north-west.</summary>
internal sealed class TreasureChart(LatLon centre)
{
    public const int FragmentCount = Side * Side;

    private const int Side = 3;
    private const int FragmentPixels = 310;
    private const int Zoom = BaseTile.MaxZoom;

    /// <summary>Keeps all nine pictures well within one frame.</summary>
    private const int JpegQuality = 60;

    private static readonly SKColor Parchment = new(0xFFEBD9AE);

    /// <summary>From the bottom up. A width is a share of the chart's, and 0 fills the shape.</summary>
    private static readonly (string Kind, SKColor Color, float Width)[] Inks =
    [
        ("park", new(0xFFBFCB8E), 0),
        ("water", new(0xFF7FB4C4), 0),
        ("river", new(0xFF7FB4C4), 0.05f),
        ("path", new(0xFFF8EFD6), 0.008f),
        ("minor_road", new(0xFFFBF4E0), 0.02f),
        ("major_road", new(0xFFE2A85C), 0.03f),
        ("building", new(0xFFB48A5E), 0),
    ];

    // The chart is one tile wide.
    private readonly double west = centre.tileX(Zoom) - 0.5;
    private readonly double north = centre.tileY(Zoom) - 0.5;

    public int? FragmentAt(LatLon pos)
    {
        // The remainder wraps the difference to within half a world either way, so a square across
        // the date line works: 0.2, seen from a west edge 0.3 short of the world's width, gives
        // 0.5.
        var east = Math.IEEERemainder(pos.tileX(Zoom) - west, 1 << Zoom);
        var south = pos.tileY(Zoom) - north;
        // South 0.5 and east 0.9 give row 1 and column 2, so fragment 5. The upper bounds are
        // excluded, which keeps row and column at 2 or less.
        return east is >= 0 and < 1 && south is >= 0 and < 1 ? (int)(south * Side) * Side + (int)(east * Side) : null;
    }

    public List<(int Fragment, byte[] Picture)> Draw(IEnumerable<int> fragments)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side * FragmentPixels, Side * FragmentPixels));
        Paint(surface.Canvas);
        return [.. fragments.Select(fragment => (fragment, Cut(surface, fragment)))];
    }

    private static byte[] Cut(SKSurface chart, int fragment)
    {
        var (row, column) = Math.DivRem(fragment, Side);
        using var piece = chart.Snapshot(
            SKRectI.Create(column * FragmentPixels, row * FragmentPixels, FragmentPixels, FragmentPixels)
        );
        using var encoded = piece.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return encoded.ToArray();
    }

    private void Paint(SKCanvas canvas)
    {
        // The centre's tile and its neighbours, whose streets reach a little beyond their borders.
        var (centreX, centreY) = ((int)(west + 0.5), (int)(north + 0.5));
        // For a centre at 100.25, west is 99.75 and tiles 99 to 101 start at -0.75, 0.25 and 1.25.
        // Only the tile's number is cut to 16 bits; the offset keeps the plain x, so tile -1 is
        // still placed beside tile 0.
        var tiles = (
            from y in Enumerable.Range(centreY - 1, 3)
            from x in Enumerable.Range(centreX - 1, 3)
            select (
                Offset: new SKPoint((float)(x - west), (float)(y - north)),
                Shapes: Town.Draw(new BaseTile(Zoom, x & ushort.MaxValue, y))
            )
        ).ToList();

        canvas.Clear(Parchment);
        // One unit becomes 930 pixels, so a width of 0.02 is drawn 18.6 pixels wide.
        canvas.Scale(Side * FragmentPixels);
        // Kinds go outside and tiles inside, or one tile's park could cover roads already drawn
        // from its neighbour.
        foreach (var (kind, color, width) in Inks)
        {
            using var ink = new SKPaint
            {
                Color = color,
                IsAntialias = true,
                IsStroke = width > 0,
                StrokeWidth = width,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            foreach (var (offset, shapes) in tiles)
            {
                using var outline = new SKPathBuilder();
                foreach (var points in shapes.PathsOf(kind))
                    outline.AddPoly(
                        [.. points.Select(point => new SKPoint(point.X, point.Y) + offset)],
                        close: width == 0
                    );
                using var path = outline.Detach();
                canvas.DrawPath(path, ink);
            }
        }
    }
}
