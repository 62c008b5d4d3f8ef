namespace Tarv.Client.Ui.Models;

/// <summary>How a projectile's height, ground progress and straight-line progress follow its flight time.</summary>
public sealed class ProjectileTrajectory : Component
{
    public static readonly Curve LINIAR = Curve.Linear;

    public float verticalFixedHeight { get; set; }
    public Curve vertical { get; set; } = LINIAR;
    public Curve horizontal { get; set; } = LINIAR;
    public Curve direct { get; set; } = LINIAR;
}
