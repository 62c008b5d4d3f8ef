namespace Tarv.Client.Ui.Models;

/// <summary>Keeps a picture in the scene facing the camera.</summary>
public sealed class CameraOrthogonal : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
