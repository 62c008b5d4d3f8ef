/*
 * Cuts the world into tiles whose zoom depends on their row, and finds the tiles around a
 * position. The constructor passes its arguments through checkTile, so a tile with the wrong zoom
 * for its row is never built. The methods at and from16 derive the zoom from a row at MaxZoom. For
 * a range, tilesInRangeMeters walks an even grid at the position's own zoom and turns the cells
 * that the circle reaches into real tiles, through holding or, in a finer band, quartersIn.
 */
namespace Tarv.Shared.Geo;

/// <summary>A tile of the world map. Its zoom is always that of its latitude band, so the tiles never overlap.</summary>
public sealed class WuvoTile : BaseTile
{
    private const int Last16 = (1 << MaxZoom) - 1;
    private const int MaxRangeInTiles = 7;

    private static readonly (int dx, int dy)[] Quarters = [(0, 0), (1, 0), (1, 1), (0, 1)];

    public WuvoTile(int zoom, int x, int y)
        : base(checkTile(zoom, x, y), x, y) { }

    public static int calcZoom(int y16) => zoom16(y16);

    public static int checkTile(int zoom, int x, int y)
    {
        var last = (1 << zoom) - 1;
        // The shift gives the tile's first row at MaxZoom, the scale that calcZoom takes: three
        // levels up, row 5 becomes 40.
        var bandZoom = calcZoom(y << (MaxZoom - zoom));
        if (x < 0 || x > last || y < 0 || y > last || zoom != bandZoom)
            throw BadException.die("wrong data: x={} y={} zoom={} expected_zoom={}", x, y, zoom, bandZoom);
        return zoom;
    }

    /// <summary>
    /// Longitude 180 gives a column one past the last, which the mask wraps to 0. Rows do not wrap,
    /// so they are clamped.
    /// </summary>
    public static WuvoTile at(LatLon latLon) =>
        from16(floor(latLon.tileX(MaxZoom)) & Last16, M.clamp(floor(latLon.tileY(MaxZoom)), 0, Last16));

    public static WuvoTile from16(int x16, int y16)
    {
        var zoom = calcZoom(y16);
        return new WuvoTile(zoom, x16 >> (MaxZoom - zoom), y16 >> (MaxZoom - zoom));
    }

    /// <summary>Every tile that comes nearer to the position than the range, across band edges and the antimeridian.</summary>
    public static HashSet<WuvoTile> tilesInRangeMeters(LatLon latLon, double range)
    {
        if (!latLon.isSupported())
            return [];

        var baseZoom = calcZoom(floor(latLon.tileY(MaxZoom)));
        var y = latLon.tileY(baseZoom);
        var circle = new Circle(latLon.tileX(baseZoom), y, range / sizeMeters(y, baseZoom));
        if (circle.Radius > MaxRangeInTiles)
            throw BadException.die("range too big:{} in tiles (max 7):{}", range, circle.Radius);

        var tiles = new HashSet<WuvoTile>();
        for (var row = floor(y - circle.Radius); row <= floor(y + circle.Radius); row++)
        {
            var y16 = row << (MaxZoom - baseZoom);
            if (y16 is < 0 or > Last16)
                continue;

            var rowZoom = calcZoom(y16);
            // Cells are split only once, into quarters, so a band two levels finer cannot be
            // covered.
            if (rowZoom > baseZoom + 1)
                throw BadException.die(
                    "wrong zoom: {} baseZoom:{} LatLon:{} range:{}",
                    rowZoom,
                    baseZoom,
                    latLon,
                    range
                );

            for (var column = floor(circle.X - circle.Radius); column <= floor(circle.X + circle.Radius); column++)
            {
                // In a coarser band several cells can lie in one tile, and holding then gives that
                // tile for each.
                if (rowZoom > baseZoom)
                    tiles.UnionWith(quartersIn(circle, column, row, rowZoom));
                else if (circle.reaches(column, row))
                    tiles.Add(holding(column, row, baseZoom));
            }
        }
        return tiles;
    }

    public WuvoTile withX(int x) => new(zoom, x, y);

    /// <summary>
    /// Throws when the new row is off the map or in a band of another zoom.
    /// </summary>
    public WuvoTile withY(int y) => new(zoom, x, y);

    public WuvoTile withXY(int x, int y) => new(zoom, x, y);

    /// <summary>Those of the four finer tiles under a cell that the circle reaches.</summary>
    private static IEnumerable<WuvoTile> quartersIn(Circle circle, int column, int row, int finerZoom)
    {
        var finer = new Circle(2 * circle.X, 2 * circle.Y, 2 * circle.Radius);
        foreach (var (dx, dy) in Quarters)
        {
            if (finer.reaches(2 * column + dx, 2 * row + dy))
                yield return holding(2 * column + dx, 2 * row + dy, finerZoom);
        }
    }

    /// <summary>
    /// The mask wraps columns across the antimeridian, so column -1 becomes the last one.
    /// </summary>
    private static WuvoTile holding(int column, int row, int zoom) =>
        from16((column << (MaxZoom - zoom)) & Last16, row << (MaxZoom - zoom));

    /// <summary>
    /// A bare cast rounds toward zero and would put -0.5 in tile 0, not -1.
    /// </summary>
    private static int floor(double value) => (int)Math.Floor(value);

    private readonly record struct Circle(double X, double Y, double Radius)
    {
        /// <summary>
        /// The comparison is strict, so a range of 0 reaches no tile.
        /// </summary>
        public bool reaches(int column, int row) =>
            M.distanceSqToNearestPointInSquare(X, Y, column, row) < Radius * Radius;
    }
}
