namespace Tarv.Desktop.Drawing;

/// <summary>A mesh on the graphics device, which can be drawn once or in many copies.</summary>
internal sealed unsafe class DeviceMesh : IDisposable
{
    private static readonly VertexAttribute[] Layout =
    [
        new(VertexSlot.Position, Floats: 3),
        new(VertexSlot.Normal, Floats: 3),
        VertexAttribute.ByteColor,
        new(VertexSlot.Uv, Floats: 2),
        new(VertexSlot.Glow, Floats: 1),
    ];

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int indexCount;

    public DeviceMesh(Mesh mesh, PlacementStream placements)
    {
        indexCount = mesh.Triangles.Length;
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertices = mesh.Vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(vertices, mesh.Vertices.Length * sizeof(Vertex), false);
        fixed (int* indices = mesh.Triangles)
            indexBuffer = Rlgl.LoadVertexBufferElement(indices, indexCount * sizeof(int), false);
        VertexAttribute.Describe<Vertex>(Layout);
        placements.Attach();
    }

    /// <summary>Draws the mesh where the current program alone places it.</summary>
    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawTriangles(0, indexCount);
    }

    /// <summary>Draws the mesh at each of a run of the stream's placements.</summary>
    public void Draw(PlacementStream placements, int first, int copies)
    {
        Rlgl.EnableVertexArray(array);
        placements.Describe(first);
        Gl.DrawTrianglesCopied(indexCount, copies);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
