/*
 * Loads a single tile through a real builder against a stub server and checks whether it ends up
 * built or given up, what is logged and what stays in the cache. The Load helpers set up map and
 * builder and step the engine until one of the two ends is reached. Two further tests skip the
 * network and hand tile bytes to the mesh building directly, once damaged at random and once
 * intact. All of them share one place, the zoom 16 tile around it and that tile's encoded bytes.
 */
using Tarv.LocalServer.Tiles;

namespace Tarv.Client.Tests.MapScene;

/// <summary>One tile from a server that misbehaves.</summary>
public sealed class TileLoadingTests : ClientTest
{
    private static readonly LatLon Place = new(48.2, 16.37);
    private static readonly WuvoTile Tile = WuvoTile.from16((int)Place.tileX(16), (int)Place.tileY(16));

    /// <summary>
    /// Both the stub's good answer and the yardstick for the cached file; the mutation test changes
    /// copies of it.
    /// </summary>
    private readonly byte[] tileBytes = Town.Draw(Tile).Encode();

    [IsolatedFact]
    public void A_busy_or_silent_server_is_asked_until_it_answers()
    {
        // Six failures are twice what other refusals are allowed before the tile is given up, so
        // busy and silent answers must not count towards that limit.
        string[] statuses = [.. Enumerable.Repeat("429 Slow Down", 3), .. Enumerable.Repeat(WebStub.Silence, 3)];

        // Long enough that a busy machine's answer of 429 never arrives after the client gave up on it as silent.
        Assert.True(Load(timeoutSeconds: 2, statuses).IsBuilt);
        // Three answers of 429 leave one entry in the log, not three.
        Assert.Equal(1, Engine.Log.Count(entry => entry.Message.Contains("HTTP 429")));
    }

    [IsolatedFact]
    public void Any_other_refusal_is_given_up_after_three_attempts_whatever_its_text()
    {
        // The texts contain "429" and "timed out" to show that only the status code decides. Load
        // offers the tile from the fourth request on, so a client that asked once more would end
        // up built.
        var builder = Load(timeoutSeconds: 60, "404 No tile 14290", "500 timed out", "404 No tile 14290");

        Assert.True(builder.IsDestroyed && builder.tileObj.IsDestroyed);
    }

    [IsolatedTheory]
    [InlineData("plain", "WuvoMap: failed to fetch tile")]
    [InlineData("packed", "WuvoMap: refused tile")]
    [InlineData("packed for the way", "WuvoMap: failed to fetch tile")]
    public void A_tile_larger_than_any_real_one_is_refused_as_it_comes_and_given_up_with_a_warning(
        string form,
        string warning
    )
    {
        // 50 << 20 is 52,428,800 bytes. Sent plain, it passes the limit while downloading; packed,
        // it arrives small and is refused on unpacking; with the encoding header it is unpacked as
        // it downloads, hence the same warning as for plain.
        var huge = new byte[50 << 20];
        using var server = new WebStub(form == "plain" ? huge : WebStub.Packed(huge), "200 OK", "200 OK", "200 OK")
        {
            Headers = form == "packed for the way" ? "Content-Encoding: gzip\r\n" : "",
        };

        var builder = Load(server);

        Assert.True(builder.IsDestroyed);
        // A single entry, even though the stub has three answers ready.
        var told = Assert.Single(Engine.Log, entry => entry.Message.StartsWith(warning));
        Assert.Equal(LogLevel.Warning, told.Level);
        Assert.Contains($"{WuvoMapLoader.MaxTileBytes} bytes", told.Message);
        Assert.False(File.Exists(Path.Combine(WuvoMapLoader.CacheDirectory, builder.fileName)));
    }

    [IsolatedFact]
    public void A_cached_tile_larger_than_any_real_one_is_deleted_unread_and_the_tile_fetched_again()
    {
        // Must be the file name that Load gives its builder, or the cached file would never be
        // looked at.
        var cached = Path.Combine(WuvoMapLoader.CacheDirectory, "tile");
        Directory.CreateDirectory(WuvoMapLoader.CacheDirectory);
        File.WriteAllBytes(cached, new byte[WuvoMapLoader.MaxTileBytes + 1]);

        Assert.True(Load(timeoutSeconds: 60).IsBuilt);
        Assert.Single(Engine.Log, entry => entry.Message.StartsWith("WuvoMap: refused tile"));
        Assert.Equal(tileBytes, File.ReadAllBytes(cached));
    }

    [IsolatedSmallDiskFact]
    public void A_tile_that_a_full_disk_keeps_out_of_the_cache_is_drawn_and_only_the_full_disk_is_told()
    {
        using var disk = new SmallDisk(256);
        Directory.CreateDirectory(DataFiles.CacheRoot);
        // Only the cache folder is linked to the small disk, so nothing but the cache runs out of
        // room. Its parent has to exist before the link can be made.
        Directory.CreateSymbolicLink(WuvoMapLoader.CacheDirectory, disk.Folder);
        // A concurrent queue, so the event may be raised on a thread other than the test's.
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        DataFiles.OutOfRoom += told.Enqueue;
        disk.Fill();

        Assert.True(Load(timeoutSeconds: 60).IsBuilt);

        Assert.StartsWith($"The disk that holds the data folder {DataFiles.Root} ", Assert.Single(told));
        Assert.False(File.Exists(Path.Combine(WuvoMapLoader.CacheDirectory, "tile")));
    }

    [IsolatedFact]
    public void A_mutated_tile_fails_in_its_job_or_can_be_drawn()
    {
        var map = Assets.Spawn("Wuvo/World").GetRequiredComponentInChildren<WuvoMap>();
        map.Rebase(Place);
        // A fixed seed gives the same 400 mutations on every run, so a failure can be repeated.
        var random = new Random(14);
        var drawn = 0;

        for (var round = 0; round < 400; round++)
        {
            byte[] mutated = [.. tileBytes];
            // Flips one to five bits, since the upper bound of Next is exclusive.
            for (var changes = random.Next(1, 6); changes > 0; changes--)
                mutated[random.Next(mutated.Length)] ^= (byte)(1 << random.Next(8));

            // A failure of the job is an attempt lost; one on the main thread would leave the tile half built.
            List<WuvoLayer> layers = [];
            // A round that throws leaves its new, empty list of layers in place, so nothing is
            // drawn for it below.
            if (
                Record.Exception(() => layers = WuvoMapLoader.BuildMeshes(map, Tile, TileFormat.ParseTile(mutated)))
                is null
            )
                drawn++;
            foreach (var feature in layers.SelectMany(layer => layer.Features).OfType<MeshWuvoFeature>())
                Assert.All(new[] { feature.Mesh, feature.SecondaryMesh }.OfType<WuvoMesh>(), AssertDrawable);
        }
        // Demands that at least a tenth of the 400 rounds go each way; otherwise the test would be
        // exercising only the failures or only the drawing.
        Assert.InRange(drawn, 40, 360);
    }

    [IsolatedTheory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_feature_meshed_in_its_job_is_drawn_as_if_meshed_at_once(float widthSinceJob)
    {
        var map = Assets.Spawn("Wuvo/World").GetRequiredComponentInChildren<WuvoMap>();
        map.Rebase(Place);
        // With 1.5 the size differs from the one the job meshed for, so the first object must
        // still match one meshed from scratch at the new size.
        var tileSize = (float)map.TileSize(Tile) * widthSinceJob;
        var meshes = WuvoMapLoader
            .BuildMeshes(map, Tile, TileFormat.ParseTile(tileBytes))
            .SelectMany(layer => layer.Features)
            .OfType<MeshWuvoFeature>()
            .SelectMany(feature => new[] { feature.Mesh, feature.SecondaryMesh }.OfType<WuvoMesh>());

        foreach (var mesh in meshes)
        {
            // The second object of a feature is made without the job's mesh.
            var (ahead, now) = (Drawn(mesh.CreateObject(tileSize)), Drawn(mesh.CreateObject(tileSize)));
            // Were both the same mesh, the comparison of vertices would compare it with itself.
            Assert.NotSame(ahead, now);
            Assert.Equal(ahead.Vertices, now.Vertices);
        }
    }

    /// <summary>
    /// Takes the mesh out before destroying its object, so that objects do not pile up while the
    /// vertices can still be compared.
    /// </summary>
    private static Mesh Drawn(SceneObject feature)
    {
        var mesh = feature.Get<MeshRenderer>()!.Mesh!;
        feature.DestroyNow();
        return mesh;
    }

    private static void AssertDrawable(WuvoMesh mesh)
    {
        var drawn = mesh.CreateObject(tileSize: 400);
        var vertices = drawn.Get<MeshRenderer>()!.Mesh!.Vertices;
        // One number stands for six: a NaN or an infinity in any component of position or normal
        // makes the length not finite.
        Assert.DoesNotContain(vertices, vertex => !float.IsFinite((vertex.Position + vertex.Normal).Length()));
        drawn.DestroyNow();
    }

    /// <summary>Runs a builder to its end against a server that gives these answers first, and then the tile.</summary>
    private TileBuilder Load(float timeoutSeconds, params string[] statuses)
    {
        // The client's timeout is real time, so a busy machine may give up on the tile as it comes; it is offered again.
        using var server = new WebStub(tileBytes, [.. statuses, .. Enumerable.Repeat("200 OK", 3)]);
        // Returns only once the builder has finished, so the server is not disposed while still
        // being asked.
        return Load(server, timeoutSeconds);
    }

    /// <summary>
    /// The map is rebased before the builder exists, so the tile has a centre to be placed against.
    /// The caller has to check which end was reached, because a builder that gave up is returned as
    /// well.
    /// </summary>
    private TileBuilder Load(WebStub server, float timeoutSeconds = 60)
    {
        var map = new SceneObject().Add(new WuvoMap { DownloadTimeoutSeconds = timeoutSeconds });
        map.Rebase(Place);
        var builder = new SceneObject().Add(
            new TileBuilder
            {
                map = map,
                tile = Tile,
                tileObj = new SceneObject(),
                initialLoad = true,
                url = server.Url,
                fileName = "tile",
            }
        );
        // Frames must keep running during the wait, as the builder moves on in them between its
        // background jobs.
        Engine.WaitForBackground(() =>
        {
            Engine.Step();
            return builder.IsBuilt || builder.IsDestroyed;
        });
        return builder;
    }
}
