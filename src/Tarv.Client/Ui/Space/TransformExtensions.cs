/*
 * Scales an object along the ground and keeps its height.
 */
namespace Tarv.Client.Ui.Space;

public static class TransformExtensions
{
    public static void ScaleXZ(this Transform transform, float scale) =>
        transform.LocalScale = transform.LocalScale.WithXZ(scale);
}
