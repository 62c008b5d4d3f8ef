namespace Tarv.Shared.Geo;

/// <summary>A position on the earth in degrees, north and east positive, and its place on the Web Mercator grid.</summary>
[GameSerializable, DbSerializable, TextForm]
public sealed partial class LatLon : FExternalizable
{
    public const double EarthRadius = 6_371_000;
    public const double EarthRadius2 = 2 * EarthRadius;
    public const double Deg2Rad = Math.PI / 180;
    public const double RadToDeg = 57.29577951308232;
    public const double MetersByLatitudeDeg = 111_195;

    /// <summary>Just past the edge of the square Mercator world.</summary>
    private const double MaxLatitude = 85.06;

    public readonly double latitude;
    public readonly double longitude;

    /// <summary>A position that is not known yet.</summary>
    public LatLon()
        : this(double.MinValue, double.MinValue) { }

    public LatLon(double latitude, double longitude)
    {
        this.latitude = latitude;
        this.longitude = longitude;
    }

    /// <summary>From fractional tile coordinates. The longitude wraps around the antimeridian.</summary>
    public LatLon(double x, double y, int zoom)
        : this(latitudeOfTileY(y, zoom), longitudeOfTileX(x, zoom)) { }

    /// <summary>From fractional tile coordinates, without wrapping the longitude.</summary>
    public static LatLon fromTileDouble(double x, double y, int zoom) =>
        new(latitudeOfTileY(y, zoom), x * 360 / tilesAcross(zoom) - 180);

    public static double longitudeOfTileX(double x, int zoom)
    {
        var degreesFromWest = x * 360 / tilesAcross(zoom) % 360;
        return (x < 0 ? degreesFromWest + 360 : degreesFromWest) - 180;
    }

    public static double latitudeOfTileY(double y, int zoom) =>
        Math.Atan(Math.Sinh(Math.PI - y * Math.PI / tilesAcross(zoom - 1))) * RadToDeg;

    /// <summary>The great-circle distance in metres, by the haversine formula.</summary>
    public static double distanceBetween(double aLatitude, double aLongitude, double bLatitude, double bLongitude)
    {
        var (aLat, bLat) = (aLatitude * Deg2Rad, bLatitude * Deg2Rad);
        var sinLat = Math.Sin((bLat - aLat) / 2);
        var sinLon = Math.Sin((bLongitude * Deg2Rad - aLongitude * Deg2Rad) / 2);
        var h = sinLat * sinLat + sinLon * sinLon * Math.Cos(aLat) * Math.Cos(bLat);
        // Between opposite points rounding can carry h past 1, and the root would be NaN.
        return Math.Atan2(Math.Sqrt(h), Math.Sqrt(Math.Max(1 - h, 0))) * EarthRadius2;
    }

    public double tileX(int zoom) => tilesAcross(zoom) * (longitude + 180) / 360;

    public double tileY(int zoom)
    {
        var radians = latitude * Math.PI / 180;
        return tilesAcross(zoom - 1) * (1 - Math.Log(Math.Tan(radians) + 1 / Math.Cos(radians)) / Math.PI);
    }

    public double distanceTo(LatLon other) => distanceBetween(latitude, longitude, other.latitude, other.longitude);

    public bool inRange(LatLon other, double range) => range >= distanceTo(other);

    public double latitudeDif(double meters) => meters / MetersByLatitudeDeg;

    public double longitudeDif(double meters) => meters / (Math.Cos(latitude * Deg2Rad) * MetersByLatitudeDeg);

    public bool isSupported() => latitude is >= -MaxLatitude and <= MaxLatitude && longitude is >= -180 and <= 180;

    public override bool Equals(object? obj) =>
        obj is LatLon other && latitude.Equals(other.latitude) && longitude.Equals(other.longitude);

    public override int GetHashCode() => latitude.GetHashCode() * 31 + longitude.GetHashCode();

    private static double tilesAcross(int zoom) => Math.ScaleB(1, zoom);
}
