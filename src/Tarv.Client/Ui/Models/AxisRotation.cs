namespace Tarv.Client.Ui.Models;

/// <summary>Spins its object about its own axes.</summary>
public class AxisRotation : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 speed { get; set; }

    protected override void OnUpdate() => Transform.LocalRotation *= Quaternion.Euler(speed * Time.Delta);
}

/// <inheritdoc/>
public sealed class yAxisRotation : AxisRotation;

/// <inheritdoc/>
public sealed class RotateBehaviour : AxisRotation;
