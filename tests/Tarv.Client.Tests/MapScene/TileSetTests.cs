/*
 * Checks how the map loads, draws, caches and retries its ground tiles as the player's position
 * changes. The constructor starts a local tile server and calls Enter, which builds a loader and a
 * map; the tests then feed positions to the map, mostly through MoveTo, which runs the engine
 * until the present tiles are built. The class is itself the tile source that the map receives
 * with each position, so setting refusingUrl turns all later requests to a stub that answers 404.
 * Results are read back from the scene through Builders and Houses, and from the cache files
 * through HousesIn.
 */
using Tarv.LocalServer.Tiles;

namespace Tarv.Client.Tests.MapScene;

public sealed class TileSetTests : ClientTest, ITileSource
{
    private static readonly LatLon Start = new(48.2, 16.37);

    private readonly TileServer server;
    private WuvoMap map = null!;
    private string? refusingUrl;

    public TileSetTests()
    {
        server = new TileServer(DataFiles.Root);
        Enter();
    }

    public SceneObject wuvoMapLoader { get; private set; } = null!;

    /// <summary>
    /// Searched anew at each read, so a count or an index holds only until the engine runs on.
    /// </summary>
    private List<TileBuilder> Builders => wuvoMapLoader.GetAllInChildren<TileBuilder>();

    public string MapUrl() => refusingUrl ?? server.UrlTemplate;

    /// <summary>
    /// Tiles within 600 m must be there and tiles beyond 900 m must not; between the two either is
    /// allowed.
    /// </summary>
    [IsolatedFact]
    public void A_long_walk_keeps_the_ground_whole_and_draws_each_house_once_in_its_place()
    {
        // Geographic places are kept because a rebase shifts scene coordinates. A house seen for
        // the first time is compared with itself, and later with its place at the step before.
        Dictionary<string, LatLon> seen = [];
        var rebases = 0;
        map.onRebase += () => rebases++;

        for (var walked = 0; walked <= 2000; walked += 200)
        {
            var position = MapUtils.atDistance(Start, walked, angle: 1);
            MoveTo(position);

            HashSet<WuvoTile> tiles = [.. Builders.Select(builder => builder.tile)];
            Assert.Superset(WuvoTile.tilesInRangeMeters(position, 600), tiles);
            Assert.Subset(WuvoTile.tilesInRangeMeters(position, 900), tiles);
            // A house that crosses a tile border is listed by several tiles, hence Distinct. The
            // names from the scene are left as they are, so a house drawn twice fails here.
            Assert.Equal(tiles.SelectMany(HousesIn).Distinct().Order(), Houses().Select(house => house.Name).Order());
            foreach (var house in Houses())
            {
                var place = map.ScenePosToLatLot(house.Get<MeshRenderer>()!.Bounds.Center);
                Assert.InRange(place.distanceTo(seen.GetValueOrDefault(house.Name, place)), 0, 0.5);
                seen[house.Name] = place;
            }
        }
        Assert.Equal(4, rebases);
    }

    [IsolatedFact]
    public void Tiles_that_join_standing_ground_are_drawn_a_few_houses_a_frame()
    {
        MoveTo(Start);
        Assert.All(Builders, builder => Assert.True(builder.initialLoad));

        // MoveTo would wait until everything is built, so the map is called directly to catch the
        // new tiles unfinished.
        map.ChangePosition(this, MapUtils.atDistance(Start, 300, angle: 0));
        // The value is the tile's house count at the last look. The tuple assignment below reads
        // the old count before it stores the new one.
        var joining = Builders.Where(builder => !builder.IsBuilt).ToDictionary(builder => builder, _ => 0);
        Assert.NotEmpty(joining);
        var mostInAFrame = 0;
        Engine.WaitForBackground(() =>
        {
            foreach (var builder in joining.Keys.ToList())
            {
                var now = builder.tileObj.Subtree().Count(house => house.Name.Contains('#'));
                (mostInAFrame, joining[builder]) = (Math.Max(mostInAFrame, now - joining[builder]), now);
            }
            return joining.Keys.All(builder => builder.IsBuilt);
        });

        Assert.All(joining.Keys, builder => Assert.False(builder.initialLoad));
        // Some tile must hold more than 32 houses, or the limit of 32 a frame would be met even by
        // tiles drawn in one go.
        Assert.InRange(joining.Values.Max(), 33, int.MaxValue);
        Assert.InRange(mostInAFrame, 1, 32);
    }

    [IsolatedFact]
    public void With_the_server_gone_the_cache_draws_all_but_a_corrupt_tile()
    {
        MoveTo(Start);
        var tileCount = Builders.Count;
        // The first load has filled the cache. One file is cut short, then the server, map and
        // loader go, so the second load has only the cache files to draw from.
        var corrupt = Path.Combine(WuvoMapLoader.CacheDirectory, Builders[0].fileName);
        File.WriteAllBytes(corrupt, File.ReadAllBytes(corrupt)[..100]);
        server.Dispose();
        map.SceneObject.DestroyNow();
        wuvoMapLoader.DestroyNow();
        Enter();

        Engine.ExpectError("Wrong block size", () => MoveTo(Start));

        // The unreadable tile loses its builder and its scene object, and its file leaves the
        // cache, while the others are drawn.
        Assert.Equal((tileCount - 1, tileCount - 1), (Builders.Count, map.Transform.ChildCount));
        Assert.False(File.Exists(corrupt));
    }

    [IsolatedFact]
    public void A_tile_that_gave_up_waits_longer_each_time_and_its_failure_is_told_once()
    {
        using var refusing = new WebStub([], [.. Enumerable.Repeat("404 Not Found", 100_000)]);
        refusingUrl = refusing.Url + "{2}/{0}/{1}.mvt";
        var tiles = WuvoTile.tilesInRangeMeters(Start, 600).Count;

        // Divided by the tile count, the first minute holds the rounds at 0, 10 and 30 s, three
        // attempts each, hence 9. The round after 310 s comes at 610 s, in the eleventh minute.
        var askedEachMinute = AskedEachMinute(refusing, minutes: 12, _ => Start);

        // Three attempts at 0, 10, 30, 70, 150 and 310 s, then every 5 minutes.
        Assert.Equal([9, 3, 3, 0, 0, 3, 0, 0, 0, 0, 3, 0], askedEachMinute.Select(asked => asked / tiles));
        // Seven rounds fail for each tile in these twelve minutes, yet each message is logged once
        // per tile.
        Assert.Equal(tiles, Engine.Log.Count(entry => entry.Message.StartsWith("WuvoMap: failed to fetch tile")));
        Assert.Equal(tiles, Engine.Log.Count(entry => entry.Message.StartsWith("Recoverable error loading tile")));
        Assert.DoesNotContain(Engine.Log, entry => entry.StackTrace.Length > 0);

        // Walking at 2 m/s, each tile that comes into range fails three times and then waits like the others.
        var walk = AskedEachMinute(refusing, minutes: 5, seconds => MapUtils.atDistance(Start, 2 * seconds, angle: 1));
        // The union of ranges along the walk includes those at Start, so taking off the first
        // count leaves the newly met tiles. Nine requests are what a fresh tile makes in its first
        // minute.
        var met = Enumerable
            .Range(0, 5 * 60)
            .SelectMany(seconds => WuvoTile.tilesInRangeMeters(MapUtils.atDistance(Start, 2 * seconds, angle: 1), 600))
            .ToHashSet();
        Assert.All(walk, asked => Assert.InRange(asked, 0, 9 * (met.Count - tiles)));
    }

    [IsolatedFact]
    public void A_tile_that_gave_up_is_asked_again_when_its_wait_is_over_though_the_player_stands_still()
    {
        // A wait is noticed up to one idle frame late. Taking off half a frame centres the error:
        // 10 s measured as 10.25 becomes 10.125 and rounds to 10.
        const double IdleFrameSeconds = 0.25;
        using var refusing = new WebStub([], [.. Enumerable.Repeat("404 Not Found", 100_000)]);
        refusingUrl = refusing.Url + "{2}/{0}/{1}.mvt";
        Dictionary<WuvoTile, double> gaveUpAt = [];
        Dictionary<WuvoTile, List<double>> waits = [];
        HashSet<WuvoTile> loading = [];
        var start = Time.RealElapsed;

        // The six waits add up to 610 s, well inside the loop's limit of 1800 s, which ends a run
        // where a tile never comes back.
        var expected = WuvoTile.tilesInRangeMeters(Start, 600).Count;
        // Each attempt costs a few frames of game time, more of them on a loaded machine, so the loop runs until every
        // tile has had its six waits rather than for a fixed time.
        for (
            var nextFix = start;
            Time.RealElapsed - start < 30 * 60 && (waits.Count < expected || waits.Values.Any(told => told.Count < 6));

        )
        {
            // As the position service does for a player at rest, the same place comes again every 10 s.
            if (Time.RealElapsed >= nextFix)
            {
                // Waits are measured far more finely than these 10 s, so a tile that came back
                // only with the next position would be found late.
                map.ChangePosition(this, Start);
                nextFix += 10;
            }
            HashSet<WuvoTile> now = [.. Builders.Select(builder => builder.tile)];
            // A tile that has a builder again has ended its wait. One that was loading in the last
            // pass and has none now has just given up.
            foreach (var tile in now.Where(gaveUpAt.ContainsKey))
            {
                (waits.TryGetValue(tile, out var told) ? told : waits[tile] = []).Add(
                    Time.RealElapsed - gaveUpAt[tile]
                );
                gaveUpAt.Remove(tile);
            }
            foreach (var tile in loading.Except(now))
                gaveUpAt[tile] = Time.RealElapsed;
            loading = now;

            // The clock goes on while the tile source answers, if only by a frame or two.
            if (loading.Count > 0)
            {
                Thread.Sleep(1);
                Engine.Step();
            }
            else
                Engine.Skip(IdleFrameSeconds);
        }

        // A wait is over in the first frame after its end.
        Assert.Equal(expected, waits.Count);
        Assert.All(
            waits.Values,
            measured =>
                Assert.Equal(
                    [10, 20, 40, 80, 160, 300],
                    measured.Take(6).Select(seconds => Math.Round(seconds - IdleFrameSeconds / 2))
                )
        );
    }

    /// <summary>A position about every second, and the requests that the tile source got in each minute.</summary>
    private List<int> AskedEachMinute(WebStub source, int minutes, Func<double, LatLon> positionAt)
    {
        List<int> asked = [];
        // Answered runs on from earlier calls, so its value at the start is taken off, and so are
        // the minutes already noted: with 9 noted and 12 in all, the second minute gets 3.
        var (start, before) = (Time.RealElapsed, source.Answered);
        // This needs a source that refuses all tiles, since each pass waits until no builder is
        // left.
        while (asked.Count < minutes)
        {
            map.ChangePosition(this, positionAt(Time.RealElapsed - start));
            // The clock stands while the tile source answers, so that a slow machine sees the same minutes.
            Engine.WaitForBackground(() => Builders.Count == 0);
            Engine.Skip(1);
            if (Time.RealElapsed - start >= 60 * (asked.Count + 1))
                asked.Add(source.Answered - before - asked.Sum());
        }
        return asked;
    }

    [IsolatedFact]
    public void The_scene_is_continuous_across_the_antimeridian()
    {
        MoveTo(new LatLon(10, 179.9995));

        // The two points are 0.001° apart, about 109.5 m at latitude 10. Plain subtraction of the
        // longitudes would put them nearly 360° apart.
        Assert.Equal(109.5, map.LatLonToScenePos(new LatLon(10, -179.9995)).X, 0.5);
        Assert.All(map.Transform.SnapshotChildren(), tile => Assert.InRange(tile.Position.X, -1300, 700));
    }

    private void Enter()
    {
        var roofs = new WUVORenderingOptions { material = new() };
        wuvoMapLoader = new SceneObject();
        map = new SceneObject().Add(
            new WuvoMap
            {
                layers = [new() { layerType = WuvoLayerConfig.WUVOLayerType.buildings, defaultRendering = roofs }],
            }
        );
    }

    /// <summary>
    /// The builders are looked up at each check, so a tile that is dropped meanwhile no longer
    /// holds up the wait.
    /// </summary>
    private void MoveTo(LatLon position)
    {
        map.ChangePosition(this, position);
        Engine.WaitForBackground(() => Builders.TrueForAll(builder => builder.IsBuilt));
    }

    private IEnumerable<SceneObject> Houses() => map.SceneObject.Subtree().Where(house => house.Name.Contains('#'));

    /// <summary>
    /// Reads the expected names from the cached file, so the tile must have been loaded before; a
    /// missing file throws.
    /// </summary>
    private static IEnumerable<string> HousesIn(WuvoTile tile) =>
        TileFormat
            .ParseTile(File.ReadAllBytes(Path.Combine(WuvoMapLoader.CacheDirectory, $"{tile.zoom}-{tile.x}-{tile.y}")))
            .Where(layer => layer.Name == "buildings")
            .SelectMany(layer => layer.Features)
            .Select(house => $"building#{house.Id}");
}
