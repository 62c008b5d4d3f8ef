using System.Runtime.InteropServices;

namespace Tarv.Engine.Widgets.Drawing;

/// <summary>One frame's flat picture, back to front, which the backend draws over the world.</summary>
public sealed class DrawList2D
{
    private const int VerticesPerQuad = 4;

    private readonly List<Vertex2D> vertices = [];
    private readonly List<Batch2D> batches = [];

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<Vertex2D> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch2D> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    public void AddQuad(in DrawState2D state, in Vertex2D a, in Vertex2D b, in Vertex2D c, in Vertex2D d)
    {
        if (batches.Count == 0 || batches[^1].State != state)
            batches.Add(new Batch2D(state, vertices.Count, 0));

        ref Batch2D last = ref CollectionsMarshal.AsSpan(batches)[^1];
        last = last with { VertexCount = last.VertexCount + VerticesPerQuad };
        vertices.AddRange(a, b, c, d);
    }
}
