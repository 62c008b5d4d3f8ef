namespace Tarv.Testing;

/// <summary>What a model costs to draw, for the tests that hold it to a budget.</summary>
public static class ModelMeasures
{
    public static int Triangles(this SceneObject model) =>
        model.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount);
}
