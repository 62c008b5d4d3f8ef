namespace Tarv.Client.MapScene.Look;

/// <summary>Turns the cloud layer about its own z axis, which stands upright.</summary>
public sealed class RotateClouds : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed { get; init; } = 1;

    protected override void OnLateUpdate() => Transform.Rotate(0, 0, speed * Time.Delta);
}
