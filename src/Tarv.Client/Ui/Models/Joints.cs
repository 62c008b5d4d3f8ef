namespace Tarv.Client.Ui.Models;

// Markers by which the city and combat views find the parts of a model that they move or aim at.

/// <summary>The part of a defence that turns toward its target.</summary>
public sealed class DefenceBuildingTurretJoint : Component
{
    /// <summary>Milliseconds for a turn.</summary>
    public long rotationDuration { get; set; } = 400;
    public float minRangeSlope { get; set; }
    public float maxRangeSlope { get; set; }
}

/// <summary>The part of a defence that also tilts toward its target. Slopes are in degrees.</summary>
public sealed class DefenceBuildingVertivalRotetionTurretJoint : Component
{
    /// <summary>Milliseconds for a turn.</summary>
    public long rotationDuration { get; set; } = 400;
    public float minRangeSlope { get; set; }
    public float maxRangeSlope { get; set; } = 45;
    public float angleCorrection { get; set; }
}

/// <summary>A point where projectiles leave the model.</summary>
public sealed class ProjectileSpawnerJoint : Component;

/// <summary>The point where projectiles hit the model.</summary>
public sealed class ProjectileTargetJoint : Component;

public sealed class UnitShadowJoint : Component;

/// <summary>In a building's model: shifts the buttons and bars that float above it.</summary>
public sealed class NotificationAdjustmentJoin : Component
{
    public Vector3 position { get; set; }
}
