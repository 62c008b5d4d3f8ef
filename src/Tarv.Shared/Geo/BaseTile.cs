namespace Tarv.Shared.Geo;

/// <summary>A tile of the Web Mercator grid. Columns count east from the antimeridian, rows south from the top.</summary>
public class BaseTile(int zoom, int x, int y) : IComparable<BaseTile>
{
    /// <summary>The finest zoom in use. Names that end in 16 are in its units.</summary>
    public const int MaxZoom = 16;

    public readonly int zoom = zoom;
    public readonly int x = x;
    public readonly int y = y;

    /// <summary>The zoom of a row's latitude band. It drops toward the poles, where tiles would grow too small.</summary>
    public static int zoom16(int y16) =>
        y16 switch
        {
            >= 18820 and <= 46715 => MaxZoom,
            >= 11056 and <= 54479 => MaxZoom - 1,
            _ => MaxZoom - 2,
        };

    /// <summary>The width of one tile at a fractional row.</summary>
    public static double sizeMeters(double y, int zoom) => widthMeters(0, y, zoom);

    /// <summary>The length of the tile's northern edge.</summary>
    public double sizeMeters() => widthMeters(x, y, zoom);

    public LatLon center() => new(x + 0.5, y + 0.5, zoom);

    public int x16() => x << (MaxZoom - zoom);

    public int minY16() => y << (MaxZoom - zoom);

    public int maxY16() => ((y + 1) << (MaxZoom - zoom)) - 1;

    public int CompareTo(BaseTile? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (zoom != other.zoom)
            return zoom - other.zoom;
        return x != other.x ? x - other.x : y - other.y;
    }

    public override bool Equals(object? obj) =>
        obj is BaseTile other && other.GetType() == GetType() && CompareTo(other) == 0;

    public override int GetHashCode() => 31 * (31 * zoom + x) + y;

    public override string ToString() => FormattableString.Invariant($"{GetType().Name}{{zoom={zoom}, x={x}, y={y}}}");

    private static double widthMeters(int x, double y, int zoom)
    {
        var latitude = LatLon.latitudeOfTileY(y, zoom);
        var west = LatLon.longitudeOfTileX(x, zoom);
        var east = LatLon.longitudeOfTileX(x + 1, zoom);
        return LatLon.distanceBetween(latitude, west, latitude, east);
    }
}
