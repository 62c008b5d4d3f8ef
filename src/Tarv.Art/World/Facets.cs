namespace Tarv.Art.World;

/// <summary>Gathers flat triangles into a mesh, for surfaces too large and too irregular to be put together from shapes.</summary>
internal sealed class Facets
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> triangles = [];

    /// <summary>Adds a convex face whose corners run clockwise.</summary>
    public void Add(params ReadOnlySpan<(Vector3 Position, Color Color)> corners)
    {
        var first = corners[0].Position;
        var normal = Vector3.Cross(corners[1].Position - first, corners[2].Position - first).Normalized();
        for (var i = 2; i < corners.Length; i++)
            triangles.AddRange(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
        foreach (var (position, color) in corners)
            vertices.Add(new Vertex(position, normal, color));
    }

    public Mesh ToMesh() => new([.. vertices], [.. triangles]);
}
