namespace Tarv.Art.Kit;

/// <summary>Where the camera stands when a window shows a model.</summary>
public static class Framing
{
    /// <summary>How far the camera of a window's picture stands back for each unit of height that it shows.</summary>
    private const float DistancePerHeight = 2.26f;

    /// <param name="model">The model's root.</param>
    /// <param name="height">The height that the picture spans.</param>
    /// <param name="centre">The height of the point in its middle.</param>
    /// <param name="pitch">How many degrees the camera looks down.</param>
    /// <param name="heading">Which way it looks, in degrees from +z.</param>
    public static SceneObject Framed(
        this SceneObject model,
        float height,
        float centre = 0,
        float pitch = 16,
        float heading = 45
    )
    {
        var (target, ahead) = (Vector3.Up * centre, Quaternion.Euler(pitch, heading, 0).Rotate(Vector3.Forward));
        return model.With(
            new TemplateRenderImageElement
            {
                lookAtPosition = target,
                cameraPosition = target - ahead * height * DistancePerHeight,
            }
        );
    }
}
