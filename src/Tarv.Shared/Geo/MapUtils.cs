namespace Tarv.Shared.Geo;

/// <summary>Places points near one another, treating the map around them as flat.</summary>
public static class MapUtils
{
    /// <summary>The angle is in radians and turns counter-clockwise from north.</summary>
    public static LatLon atDistance(LatLon point, double distanceInMeters, double angle)
    {
        var x = point.tileX(BaseTile.MaxZoom);
        var y = point.tileY(BaseTile.MaxZoom);
        var tileMeters = BaseTile.sizeMeters(y, BaseTile.MaxZoom);
        return LatLon.fromTileDouble(
            x - Math.Sin(angle) * distanceInMeters / tileMeters,
            y - Math.Cos(angle) * distanceInMeters / tileMeters,
            BaseTile.MaxZoom
        );
    }

    public static LatLon randomInCircle(LatLon point, double minRadiusInMeters, double maxRadiusInMeters, Rnd rnd)
    {
        var distance = rnd.from(minRadiusInMeters, maxRadiusInMeters);
        return atDistance(point, distance, rnd.randomAngle());
    }
}
