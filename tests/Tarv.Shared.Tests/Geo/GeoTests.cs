/*
 * Checks distances on the globe and the division of the map into tiles, whose zoom depends on the
 * latitude band. The tile tests concentrate on places where simple arithmetic fails: the edges
 * between bands and the antimeridian.
 */
namespace Tarv.Shared.Tests.Geo;

public sealed class GeoTests
{
    /// <summary>
    /// One degree of arc is 111,195 m. The second case crosses the antimeridian, and the third
    /// joins two opposite points, half the circumference apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 111_195)]
    [InlineData(60, 179.5, 60, -179.5, 55_597)]
    [InlineData(-82, -170, 82, 10, 20_015_087)]
    public void Distances_follow_the_great_circle(double aLat, double aLon, double bLat, double bLon, double meters) =>
        Assert.Equal(meters, new LatLon(aLat, aLon).distanceTo(new(bLat, bLon)), tolerance: 1);

    [Fact]
    public void A_quarter_turn_from_north_points_west()
    {
        var start = new LatLon(48, 16);
        // Angles run anticlockwise from north, so a quarter turn lowers the longitude.
        var end = MapUtils.atDistance(start, 500, Math.PI / 2);

        Assert.Equal(start.latitude, end.latitude, precision: 9);
        Assert.Equal(start.longitude - start.longitudeDif(500), end.longitude, precision: 6);
    }

    [Fact]
    public void A_tile_exists_only_at_the_zoom_of_its_band()
    {
        // Halving 18819 gives row 9409 at zoom 15; the next row already belongs to the band of
        // zoom 16.
        Assert.Equal(new WuvoTile(15, 0, 9409), WuvoTile.from16(1, 18819));
        Assert.EndsWith(" expected_zoom=16", Assert.Throws<BadException>(() => new WuvoTile(15, 0, 9410)).Message);
        Assert.Equal(0, WuvoTile.at(new LatLon(0, 180)).x);
    }

    [Theory]
    [InlineData(48.2, 16.37, 1)]
    [InlineData(60.575, 25, 2)]
    [InlineData(60.578, 179.999, 2)]
    [InlineData(-75.782, -179.999, 2)]
    public void The_tiles_in_range_cover_the_circle_across_band_edges_and_the_antimeridian(
        double latitude,
        double longitude,
        int zooms
    )
    {
        const double Range = 900;
        var centre = new LatLon(latitude, longitude);
        var tiles = WuvoTile.tilesInRangeMeters(centre, Range);

        var rnd = new Rnd(1);
        // Random points test that no tile is missing, with a metre of margin for rounding. The
        // check after the loop limits how far away a listed tile may be.
        for (var i = 0; i < 1000; i++)
            Assert.Contains(WuvoTile.at(MapUtils.randomInCircle(centre, 0, Range - 1, rnd)), tiles);
        Assert.All(tiles, tile => Assert.True(centre.inRange(tile.center(), Range + tile.sizeMeters())));
        Assert.Equal(zooms, tiles.DistinctBy(tile => tile.zoom).Count());
    }

    [Fact]
    public void An_unknown_position_has_no_tiles_and_too_wide_a_range_is_refused()
    {
        Assert.Empty(WuvoTile.tilesInRangeMeters(new LatLon(), 900));
        Assert.Throws<BadException>(() => WuvoTile.tilesInRangeMeters(new LatLon(0, 0), 5000));
    }
}
