namespace Tarv.Client.Ui.Displays;

/// <summary>Stands a camera so that a model, in the pose in which it was first seen, fills the picture.</summary>
internal sealed class ModelFraming
{
    private const float Margin = 1.06f;

    // From the side on which the city is seen, a little lower.
    private static readonly Quaternion View = Quaternion.Euler(28, 45, 0);

    // As the camera sees them: x right, y up, z away.
    private readonly Bounds bounds;

    public ModelFraming(SceneObject model)
    {
        Matrix4x4 toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(View));
        Bounds? seen = null;
        foreach (MeshRenderer part in model.GetAllInChildren<MeshRenderer>())
        {
            Matrix4x4 matrix = part.Transform.LocalToWorld * toView;
            foreach (Vertex vertex in part.Mesh?.Vertices ?? [])
            {
                Vector3 point = Vector3.Transform(vertex.Position, matrix);
                seen = seen?.Including(point) ?? new Bounds(point, point);
            }
        }

        bounds = seen ?? Bounds.Around(Vector3.Zero, Vector3.One);
    }

    public void Aim(Camera camera)
    {
        Vector3 size = bounds.Size;
        float height = MathF.Max(size.Y, size.X * camera.PixelSize.Y / camera.PixelSize.X) * Margin;
        float distance = height / 2 / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) + size.Z / 4;
        camera.Transform.Rotation = View;
        camera.Transform.Position = View.Rotate(bounds.Center - Vector3.Forward * distance);
        (camera.NearClip, camera.FarClip) = (distance / 4, distance * 2 + size.Z);
    }
}
