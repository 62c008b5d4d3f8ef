namespace Tarv.Desktop.Drawing;

/// <summary>
/// The world matrices of one pass's meshes, sent to the device at once, from which each draw call takes a run of
/// copies. Every mesh's vertex array reads its rows from here.
/// </summary>
internal sealed unsafe class PlacementStream
{
    private const int Rows = 4;

    private readonly uint buffer = Rlgl.LoadVertexBuffer(null, 0, true);

    public void Upload(ReadOnlySpan<Matrix4x4> placements)
    {
        if (placements.IsEmpty)
            return;
        Rlgl.EnableVertexBuffer(buffer);
        Gl.StreamVertices(placements);
    }

    /// <summary>Tells the bound vertex array where its copies' rows are, from the given one on.</summary>
    public void Describe(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        for (var row = 0; row < Rows; row++)
        {
            var slot = (uint)VertexSlot.Placement + (uint)row;
            var offset = first * sizeof(Matrix4x4) + row * sizeof(Vector4);
            Rlgl.SetVertexAttribute(slot, 4, Gl.FloatType, false, sizeof(Matrix4x4), offset);
        }
    }

    /// <summary>Readies the bound vertex array to take one row of each matrix per copy.</summary>
    public void Attach()
    {
        Describe(0);
        for (var row = 0; row < Rows; row++)
        {
            Rlgl.EnableVertexAttribute((uint)VertexSlot.Placement + (uint)row);
            Gl.AdvancePerCopy((uint)VertexSlot.Placement + (uint)row);
        }
    }
}
