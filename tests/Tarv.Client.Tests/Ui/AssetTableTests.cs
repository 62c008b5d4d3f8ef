using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tarv.Client.Tests.Ui;

public sealed class AssetTableTests
{
    [IsolatedFact]
    public void Every_path_of_the_tables_loads_and_no_model_or_sound_stands_in_for_another()
    {
        using var game = TestGame.NewPlayer();
        List<string> paths = AssetTables.AllPaths();
        Assert.Empty(paths.FindAll(path => !Assets.Exists(path)));

        var twins = paths
            .GroupBy(path => Fingerprint(Assets.Load<object>(path)) ?? path)
            .Where(alike => alike.Count() > 1)
            .Select(alike => string.Join(" = ", alike));

        Assert.Fail(string.Join('\n', twins.ToList()));
        game.Step();
    }

    [IsolatedFact]
    public void Timing()
    {
        using var game = TestGame.NewPlayer();
        var rows = new List<(double, string)>();
        foreach (var path in AssetTables.AllPaths())
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var asset = Assets.Load<object>(path);
            if (asset is Blueprint b) b.Spawn().DestroyNow();
            if (asset is Sprite s) s.ToTexture(128, 128);
            rows.Add((watch.Elapsed.TotalMilliseconds, path));
        }
        Assert.Fail(rows.Count + "\n" + string.Join('\n', rows.OrderDescending().Take(16)));
    }

    /// <summary>Null for layouts, particles and materials; pictures are compared in the art's own tests.</summary>
    private static string? Fingerprint(object asset) =>
        asset switch
        {
            AudioClip clip => Digest(clip.GetSamples()),
            Blueprint blueprint => Shapes(blueprint.Spawn()),
            Sprite sprite => Digest<byte>(sprite.ToTexture(32, 32).Pixels),
            Texture texture => Digest<byte>(texture.Pixels),
            _ => null,
        };

    private static string? Shapes(SceneObject model)
    {
        // Flat squares are the effects' canvas, and differ by what is painted on them.
        Vertex[] vertices =
        [
            .. model
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(part => part.Mesh)
                .Where(mesh => mesh?.TriangleCount > 2)
                .SelectMany(mesh => mesh!.Vertices),
        ];
        model.DestroyNow();
        return vertices is [] ? null : Digest<Vertex>(vertices);
    }

    private static string Digest<T>(ReadOnlySpan<T> values)
        where T : struct => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(values)));
}
