namespace Tarv.Engine.Graphics;

/// <summary>
/// Triangles, three indices each, whose front is the side from which the corners run clockwise.
/// A mesh may be built on any thread, and shared by any number of renderers.
/// </summary>
public sealed class Mesh : GraphicsResource
{
    public Mesh(Vertex[] vertices, int[] triangles)
    {
        if (
            triangles.Length % 3 != 0
            || triangles.AsSpan().ContainsAnyExceptInRange(0, Math.Max(0, vertices.Length - 1))
        )
            throw new ArgumentException("Each triangle needs three indices of existing vertices.", nameof(triangles));
        Vertices = vertices;
        Triangles = triangles;
        RecalculateBounds();
    }

    /// <summary>A white mesh with normals worked out from its triangles.</summary>
    public Mesh(IReadOnlyList<Vector3> positions, IReadOnlyList<int> triangles, IReadOnlyList<Vector2>? uvs = null)
        : this(
            [.. positions.Select((at, i) => new Vertex(at, default, Color.White, uvs?[i] ?? default))],
            [.. triangles]
        )
    {
        RecalculateNormals();
    }

    /// <summary>A unit square around the origin in the x-y plane, facing -z.</summary>
    public static Mesh Quad { get; } = Square(Vector3.UnitY);

    /// <summary>A unit square around the origin, lying on the ground.</summary>
    public static Mesh GroundQuad { get; } = Square(Vector3.UnitZ);

    public string Name { get; set; } = "";

    /// <summary>Call <see cref="MarkChanged"/> after editing these.</summary>
    public Vertex[] Vertices { get; }
    public int[] Triangles { get; }
    public int TriangleCount => Triangles.Length / 3;
    public Bounds Bounds { get; private set; }

    public override void MarkChanged()
    {
        base.MarkChanged();
        RecalculateBounds();
    }

    /// <summary>Points each normal away from the triangles that share its vertex, the larger ones counting more.</summary>
    public void RecalculateNormals()
    {
        foreach (ref var vertex in Vertices.AsSpan())
            vertex.Normal = Vector3.Zero;

        for (var i = 0; i < Triangles.Length; i += 3)
        {
            ref var a = ref Vertices[Triangles[i]];
            ref var b = ref Vertices[Triangles[i + 1]];
            ref var c = ref Vertices[Triangles[i + 2]];
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            a.Normal += normal;
            b.Normal += normal;
            c.Normal += normal;
        }

        foreach (ref var vertex in Vertices.AsSpan())
            vertex.Normal = vertex.Normal.LengthSquared() > 0 ? Vector3.Normalize(vertex.Normal) : Vector3.UnitY;
        MarkChanged();
    }

    private void RecalculateBounds()
    {
        var bounds = Vertices.Length == 0 ? default : new Bounds(Vertices[0].Position, Vertices[0].Position);
        foreach (ref var vertex in Vertices.AsSpan())
            bounds = bounds.Including(vertex.Position);
        Bounds = bounds;
    }

    private static Mesh Square(Vector3 up)
    {
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return new Mesh(
            [.. uvs.Select(uv => Vector3.UnitX * (uv.X - 0.5f) + up * (uv.Y - 0.5f))],
            [0, 1, 2, 2, 3, 0],
            uvs
        );
    }
}
