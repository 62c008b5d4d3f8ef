/*
 * Streams vertices, four to a quad, into one buffer and draws ranges of them through an index
 * buffer that outlives the uploads. Upload must come before Draw, since it also grows the indices
 * to cover the quads.
 */
namespace Tarv.Desktop.Drawing;

/// <summary>Quads that are sent to the device anew for every pass.</summary>
internal sealed unsafe class QuadStream<T>
    where T : unmanaged
{
    private const int VerticesPerQuad = 4;
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private uint indexBuffer;
    private int quadCapacity;

    public QuadStream(params ReadOnlySpan<VertexAttribute> layout)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        VertexAttribute.Describe<T>(layout);
    }

    public void Upload(ReadOnlySpan<T> vertices)
    {
        if (vertices.IsEmpty)
            return;
        Rlgl.EnableVertexArray(array);
        // The indices depend only on the number of quads, so they are rebuilt only on growth.
        // Reserving double, 200 for 100, keeps slow growth from rebuilding them each pass.
        if (vertices.Length / VerticesPerQuad is var quads && quads > quadCapacity)
            Reserve(2 * quads);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.StreamVertices(vertices);
    }

    public void Draw(int firstVertex, int vertexCount)
    {
        Rlgl.EnableVertexArray(array);
        // Vertex positions become index positions: first vertex 8 with 4 vertices is first index
        // 12 with 6 indices. Both should be multiples of four, as the divisions drop any
        // remainder.
        Gl.DrawTriangles(
            firstVertex / VerticesPerQuad * Corners.Length,
            vertexCount / VerticesPerQuad * Corners.Length
        );
    }

    private void Reserve(int quads)
    {
        var indices = new int[quads * Corners.Length];
        // Index 7 belongs to quad 1, corner entry 1, so it is 1 * 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / Corners.Length * VerticesPerQuad + Corners[i % Corners.Length];

        // A vertex array remembers its element buffer, so the caller must have bound this one
        // before the new indices are loaded.
        Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (int* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(int), false);
        quadCapacity = quads;
    }
}
