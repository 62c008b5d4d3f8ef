namespace Tarv.Client.Ui.Space;

/// <summary>Builds the ground overlay of the cells where no troops may be dropped, each cell once.</summary>
public sealed class SpawnBlockTriangulator(int size)
{
    private readonly bool[,] processed = new bool[size, size];
    private readonly int?[,] vertNo = new int?[size + 1, size + 1];
    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];

    /// <summary>Covers a rectangle of cells, without its upper bounds.</summary>
    public void Add(int fromX, int fromY, int toX, int toY)
    {
        for (var x = fromX; x < toX; x++)
        for (var y = fromY; y < toY; y++)
            AddCell(x, y);
    }

    /// <summary>A texture repeats once for each cell.</summary>
    public Mesh ToMesh() => new(vertices, triangles, vertices.ConvertAll(vertex => vertex.ToXZ2()));

    private void AddCell(int x, int y)
    {
        if (processed[x, y])
            return;

        processed[x, y] = true;
        var (a, b, c, d) = (Corner(x, y), Corner(x, y + 1), Corner(x + 1, y + 1), Corner(x + 1, y));
        triangles.AddRange(a, b, c, c, d, a);
    }

    private int Corner(int x, int y)
    {
        if (vertNo[x, y] is { } known)
            return known;

        vertNo[x, y] = vertices.Count;
        vertices.Add(new(x, 0, y));
        return vertices.Count - 1;
    }
}
