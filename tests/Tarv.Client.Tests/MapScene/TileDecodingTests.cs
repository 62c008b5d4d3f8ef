/*
 * Checks how map tiles are unpacked and decoded, without running a scene. Handwritten bytes pin
 * down the parser's result and its error messages, and handmade features pin down how a kind's
 * text splits into kind, level and bridge. Packed arrays probe the size limit from both sides. The
 * last test draws neighbouring tiles of the local server's town, encodes and parses them, and
 * compares the houses that both contain.
 */
using System.Buffers.Binary;
using Tarv.LocalServer.Tiles;

namespace Tarv.Client.Tests.MapScene;

public sealed class TileDecodingTests
{
    [Fact]
    public void A_tile_worked_out_by_hand_gives_its_feature()
    {
        // Lengths are nested, so changing one part means adjusting those around it. The layer's
        // parts, with their headers, are 2 + 7 + 24 + 6 + 7 + 10 + 4 + 7 + 3 = 70 bytes.
        var tile = Convert.FromHexString(
            "1A46" // a layer of 70 bytes
                + "7802" // version 2
                + "0A057761746572" // "water"
                + "1216" // a feature of 22 bytes
                + "08AC02" // id 300
                + "120400000101" // two tags
                + "1803" // a polygon
                + "220909040412020000020F" // move to (2, 2), two lines, close
                + "1A046B696E64" // key "kind"
                + "1A056465707468" // key "depth"
                + "22080A06726976657231" // "river1"
                + "22023005" // -3
                + "2205150000C03F" // 1.5, which no feature names
                + "288020" // extent 4096
        );

        var layer = Assert.Single(TileFormat.ParseTile(tile));
        var feature = Assert.Single(layer.Features);

        Assert.Equal(("water", 4096, 2), (layer.Name, layer.Extent, layer.Version));
        // Whole numbers arrive as long inside an object, so the suffix matters: a boxed int of -3
        // would not equal the value.
        Assert.Equal((300, GeomType.Polygon, -3L), (feature.Id, feature.GeomType, feature.Properties["depth"]));
        // Closing the ring repeats its first point, so one move and two lines come out as four
        // points.
        Assert.Equal([new(2, 2), new(3, 2), new(3, 3), new(2, 2)], Assert.Single(feature.Geometries));
        // The property reads "river1"; the trailing digit is a level and must not hide the kind.
        Assert.Equal(WUVOFeatureKind.river, KindUtil.ParseKind(feature));
    }

    /// <summary>
    /// Each input breaks one rule, and the parser must throw an IOException instead of skipping
    /// what it does not know. Only the start of the message is compared.
    /// </summary>
    [Theory]
    [InlineData("0800", "Unexpected TileType tag:8 pos: 1 of 2 depth: 0")]
    [InlineData("1A023200", "Unexpected Layer tag:50")]
    [InlineData("1A0412022800", "Unexpected WuvoFeature tag:40")]
    [InlineData("1A0422024000", "Unexpected Values tag:64")]
    [InlineData("1A05120322010B", "unexpected Command type:3 feature:-1 type:Unknown idx:0")]
    [InlineData("1A0500", "Wrong block size:5")]
    [InlineData("FFFFFFFFFFFFFFFFFFFF01", "Invalid varint")]
    public void What_the_decoder_does_not_know_fails_the_tile(string hex, string message) =>
        Assert.StartsWith(
            message,
            Assert.Throws<IOException>(() => TileFormat.ParseTile(Convert.FromHexString(hex))).Message
        );

    /// <summary>
    /// Digits straight after the name give a bridge at that level, and an underscore before them
    /// makes it negative: "major_road2" is 2, "major_road_2" is -2. An underscore without digits
    /// stays part of the name, as in "rail_bridge". An unknown name or a value that is not text
    /// gives unknown at level 0.
    /// </summary>
    [Theory]
    [InlineData("highway", WUVOFeatureKind.highway, 0, false)]
    [InlineData("major_road2", WUVOFeatureKind.major_road, 2, true)]
    [InlineData("major_road_2", WUVOFeatureKind.major_road, -2, false)]
    [InlineData("rail_bridge", WUVOFeatureKind.rail_bridge, 0, false)]
    [InlineData("a1", WUVOFeatureKind.unknown, 0, false)]
    [InlineData(7L, WUVOFeatureKind.unknown, 0, false)]
    public void A_kind_may_end_in_the_level_of_a_bridge_or_tunnel(
        object text,
        WUVOFeatureKind kind,
        int level,
        bool bridge
    )
    {
        var feature = new WuvoFeature(1, GeomType.Linestring, [], new() { ["kind"] = text });

        Assert.Equal(
            (kind, level, bridge),
            (KindUtil.ParseKind(feature), KindUtil.GetLayer(feature), KindUtil.IsBridge(feature))
        );
    }

    [Fact]
    public void A_packed_tile_is_unpacked_but_not_without_limit()
    {
        Assert.Equal([1, 2, 3], WuvoMapLoader.Decompress(WebStub.Packed([1, 2, 3])));
        // A single byte that only begins like a gzip header counts as not packed and comes back
        // unchanged.
        Assert.Equal([0x1F], WuvoMapLoader.Decompress([0x1F]));
        // Random bytes hardly compress, so here the packed form is large as well.
        var tile = new byte[200_001];
        new Random(3).NextBytes(tile);
        Assert.Equal(tile, WuvoMapLoader.Decompress(WebStub.Packed(tile)));
        // The limit is inclusive: exactly this many bytes pass and one more fails.
        var largest = WuvoMapLoader.MaxTileBytes;
        Assert.Equal(largest, WuvoMapLoader.Decompress(WebStub.Packed(new byte[largest])).Length);
        Assert.ThrowsAny<IOException>(() => WuvoMapLoader.Decompress(WebStub.Packed(new byte[largest + 1])));

        // One that lies about its size at its end is caught as it unpacks.
        var lying = WebStub.Packed(new byte[2 * largest]);
        // A gzip stream ends with its unpacked length in four bytes. This one claims 100 while
        // holding twice the limit, so a check of that number alone would let it through.
        BinaryPrimitives.WriteInt32LittleEndian(lying.AsSpan(^4), 100);
        Assert.ThrowsAny<IOException>(() => WuvoMapLoader.Decompress(lying));
    }

    /// <summary>
    /// At zoom 16 the columns run from 0 to 65535, so the second pair meets where the map wraps
    /// round.
    /// </summary>
    [Theory]
    [InlineData(35210, 35211)]
    [InlineData(65535, 0)]
    public void A_house_on_a_border_has_one_id_and_one_place_in_both_tiles(int westX, int eastX)
    {
        var shared = 0;
        for (var y = 21490; y < 21500; y++)
        {
            var (west, east) = (Houses(westX, y), Houses(eastX, y));
            foreach (var (id, corner) in west.Where(house => east.ContainsKey(house.Key)))
            {
                // The eastern tile counts x from its own left edge, one extent of 4096 further on.
                // The tolerance of 1.5 leaves room for each tile rounding by itself.
                Assert.InRange(Vector2.Distance(corner, east[id] + new Vector2(4096, 0)), 0, 1.5f);
                shared++;
            }
        }
        // Without a single shared house the loop would have checked nothing.
        Assert.NotEqual(0, shared);

        // Building the dictionary throws on a repeated id, so this also shows that ids are unique
        // within a tile.
        static Dictionary<long, Vector2> Houses(int x, int y) =>
            TileFormat
                .ParseTile(Town.Draw(new BaseTile(16, x, y)).Encode())
                .Single(layer => layer.Name == "buildings")
                .Features.ToDictionary(house => house.Id, house => house.Geometries[0][0]);
    }
}
