namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>Mesh data made off the main thread. One unit is the tile's width, and the origin its south-west corner.</summary>
public sealed record WuvoMesh(string Name, Material Material, string Tag, Vector3[] Vertices, int[] Triangles)
{
    /// <summary>Walls and sloping roofs get a normal for each face, or their corners would look rounded.</summary>
    public bool IsUpright { get; init; }

    public Color Tint { get; init; } = Color.White;

    /// <summary>The engine's mesh, made ahead for one tile width.</summary>
    private (float TileSize, Mesh Mesh)? prepared;

    /// <summary>
    /// Makes the engine's mesh now, on a pool thread, so that the next <see cref="CreateObject"/> at that width costs
    /// the main thread no more than the object.
    /// </summary>
    public void Prepare(float tileSize) => prepared = (tileSize, ToMesh(tileSize));

    /// <param name="tileSize">The tile's width in metres, which are the unit of the texture coordinates.</param>
    public SceneObject CreateObject(float tileSize)
    {
        // A rebase since the job may have changed the width. And each object gets a mesh of its own, since a dropped
        // tile releases its meshes.
        var mesh = prepared is { } ready && ready.TileSize == tileSize ? ready.Mesh : ToMesh(tileSize);
        prepared = null;
        return new SceneObject(Name) { Tag = Tag }.With(
            new MeshRenderer
            {
                Mesh = mesh,
                SharedMaterial = Material,
                CastsShadows = IsUpright,
            }
        );
    }

    private Mesh ToMesh(float tileSize)
    {
        var corners = IsUpright ? Triangles.Length : Vertices.Length;
        var vertices = new Vertex[corners];
        for (var i = 0; i < corners; i++)
            vertices[i] = new Vertex(Vertices[IsUpright ? Triangles[i] : i], default, Color.White);
        var mesh = new Mesh(vertices, IsUpright ? [.. Enumerable.Range(0, corners)] : [.. Triangles]);
        mesh.RecalculateNormals();
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            (vertex.Color, vertex.Uv) = (Tint, Unwrap(vertex) * tileSize);
        return mesh;
    }

    /// <summary>A picture lies on the ground as on a plan, and stands upright on a wall.</summary>
    private static Vector2 Unwrap(in Vertex vertex) =>
        vertex.Normal.Y < 0.01f
            ? new Vector2(Vector3.Cross(vertex.Position, vertex.Normal).Y, vertex.Position.Y)
            : vertex.Position.ToXZ2();
}

/// <summary>A feature that can be drawn: a surface and its walls, or a band and its outline.</summary>
public sealed record MeshWuvoFeature : WuvoFeature
{
    public MeshWuvoFeature(WuvoFeature feature, WuvoMesh? mesh, WuvoMesh? secondaryMesh)
        : base(feature) => (Mesh, SecondaryMesh) = (mesh, secondaryMesh);

    public WuvoMesh? Mesh { get; }

    public WuvoMesh? SecondaryMesh { get; }
}
