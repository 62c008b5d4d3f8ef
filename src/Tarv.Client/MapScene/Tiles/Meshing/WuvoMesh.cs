namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>Mesh data made off the main thread. One unit is the tile's width, and the origin its south-west corner.</summary>
public sealed record WuvoMesh(string Name, Material Material, string Tag, Vector3[] Vertices, int[] Triangles)
{
    /// <summary>Walls get a normal for each face, or their corners would look rounded.</summary>
    public bool IsUpright { get; init; }

    /// <param name="tileSize">The tile's width in metres, which are the unit of the texture coordinates.</param>
    public SceneObject CreateObject(float tileSize)
    {
        Vector3[] positions = IsUpright ? [.. Triangles.Select(index => Vertices[index])] : Vertices;
        int[] triangles = IsUpright ? [.. Enumerable.Range(0, Triangles.Length)] : Triangles;
        var uvs = Array.ConvertAll(positions, at => new Vector2(at.X, at.Z) * tileSize);
        return new SceneObject(Name) { Tag = Tag }.With(
            new MeshRenderer
            {
                Mesh = new Mesh(positions, triangles, uvs),
                SharedMaterial = Material,
                CastsShadows = IsUpright,
            }
        );
    }
}

/// <summary>A feature that can be drawn: a surface and its walls, or a band and its outline.</summary>
public sealed record MeshWuvoFeature : WuvoFeature
{
    public MeshWuvoFeature(WuvoFeature feature, WuvoMesh? mesh, WuvoMesh? secondaryMesh)
        : base(feature) => (Mesh, SecondaryMesh) = (mesh, secondaryMesh);

    public WuvoMesh? Mesh { get; }

    public WuvoMesh? SecondaryMesh { get; }
}
