namespace Tarv.Engine.Rendering.Passes;

/// <summary>The space that a view takes in.</summary>
internal readonly struct Frustum(in Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 axes = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when no part of the box can be in view.</summary>
    public bool Touches(in Bounds box) =>
        Reaches(box, axes.W + axes.X)
        && Reaches(box, axes.W - axes.X)
        && Reaches(box, axes.W + axes.Y)
        && Reaches(box, axes.W - axes.Y)
        && Reaches(box, axes.Z)
        && Reaches(box, axes.W - axes.Z);

    private static bool Reaches(in Bounds box, Vector4 plane)
    {
        var normal = plane.AsVector3();
        return Vector3.Sum(Vector3.Max(normal * box.Min, normal * box.Max)) + plane.W >= 0;
    }
}
