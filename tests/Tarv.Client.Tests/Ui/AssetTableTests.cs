/*
 * Loads the paths that the asset tables name and checks that no two give the same content. Each
 * asset is reduced to a SHA-256 digest of its samples, pixels or mesh vertices, and the paths are
 * grouped by that digest.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tarv.Client.Tests.Ui;

public sealed class AssetTableTests
{
    // These show, on purpose, a thing that has another path too.
    private static readonly string[] Likenesses =
    [
        "UI/Icon/Research/",
        "UI/Tutorial/TutorialWuvoHelium",
        "Wuvo/Move/tower_hologram",
    ];

    [IsolatedFact]
    public void Every_path_of_the_tables_loads_and_none_stands_in_for_another()
    {
        using var game = TestGame.NewPlayer();
        List<string> paths = AssetTables.AllPaths();
        Assert.Empty(paths.FindAll(path => !Assets.Exists(path)));

        // An asset without a fingerprint is grouped under its own path. Likenesses are left out of
        // the count, not of the group: one listed path beside one other passes, two others fail.
        var twins = paths
            .GroupBy(path => Fingerprint(Assets.Load<object>(path)) ?? path)
            .Where(alike => alike.Count(path => !Likenesses.Any(path.StartsWith)) > 1)
            .Select(alike => string.Join(" = ", alike));

        Assert.Empty(twins.ToList());
        game.Step();
    }

    /// <summary>Null for layouts, particles and materials.</summary>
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
        // The vertices are already in the array, so the model can go before they are hashed.
        model.DestroyNow();
        // Null keeps models without a solid mesh from all sharing the digest of nothing.
        return vertices is [] ? null : Digest<Vertex>(vertices);
    }

    private static string Digest<T>(ReadOnlySpan<T> values)
        where T : struct => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(values)));
}
