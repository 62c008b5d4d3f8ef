namespace Tarv.Client.Ui.Space;

/// <summary>A textured rectangle in the x-y plane whose corners keep their size, for the renderer on its object.</summary>
public sealed class Tile9Mesh : Component
{
    /// <summary>The column and row of each vertex: clockwise round the outside, and then round the middle.</summary>
    // csharpier-ignore
    private static readonly (int Column, int Row)[] Knots =
    [
        (0, 0), (0, 1), (0, 2), (0, 3), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (3, 0), (2, 0), (1, 0),
        (1, 1), (1, 2), (2, 2), (2, 1),
    ];

    // csharpier-ignore
    private static readonly int[] Triangles =
    [
        0, 1, 12,    0, 12, 11,   1, 2, 13,    1, 13, 12,   2, 3, 4,     2, 4, 13,
        13, 4, 5,    13, 5, 14,   14, 5, 6,    14, 6, 7,    15, 14, 7,   15, 7, 8,
        10, 15, 8,   10, 8, 9,    11, 12, 15,  11, 15, 10,  12, 13, 14,  12, 14, 15,
    ];

    public float width = 1;
    public float height = 1;
    public float uvLeft = 0.2f;
    public float uvRight = 0.2f;
    public float uvTop = 0.2f;
    public float uvBottom = 0.2f;
    public float uvToWorldScaleX = 1;
    public float uvToWorldScaleY = 1;

    private Mesh? mesh;

    /// <summary>Follows a change of size. Before the component has started there is nothing to update.</summary>
    public void UpdateMesh()
    {
        if (mesh is null)
            return;

        ReadOnlySpan<float> xs = Cuts(width, uvLeft * uvToWorldScaleX, uvRight * uvToWorldScaleX);
        ReadOnlySpan<float> ys = Cuts(height, uvBottom * uvToWorldScaleY, uvTop * uvToWorldScaleY);
        ReadOnlySpan<float> us = [0, uvLeft, 1 - uvRight, 1];
        ReadOnlySpan<float> vs = [0, uvBottom, 1 - uvTop, 1];
        foreach (var (index, (column, row)) in Knots.Index())
            mesh.Vertices[index] = new(new(xs[column], ys[row], 0), default, Color.White, new(us[column], vs[row]));
        mesh.RecalculateNormals();
    }

    protected override void OnStart()
    {
        mesh = new Mesh(new Vertex[Knots.Length], Triangles) { Name = nameof(Tile9Mesh) };
        UpdateMesh();
        SceneObject.GetRequiredComponent<MeshRenderer>().Mesh = mesh;
    }

    private static float[] Cuts(float length, float first, float last) =>
        [-length / 2, -length / 2 + first, length / 2 - last, length / 2];
}
