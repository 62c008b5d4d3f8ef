/*
 * Swings a turret between random headings centred on the line from the hall to its building.
 * OnUpdate has FindTurret supply the joint, then advances the turn in hand, and calls StartTurn
 * once the wait is over and the building is not being moved. A ruin does nothing.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>Lets an idle turret look about, roughly away from the hall.</summary>
public sealed class DefenceBuildingDirectionComponent : BuildingComponent
{
    private DefenceBuildingTurretJoint? turret;
    /// <summary>
    /// Null until a turn has moved the joint, so the first model keeps the rotation it came with.
    /// </summary>
    private Quaternion? currentTurretRotation;
    private Quaternion turretRotationFrom;
    private Quaternion turretRotationTo;
    private float nextChangeDirectionTime;
    private float totalTime;
    private float passedTime;

    protected override void OnUpdate()
    {
        if (buildingController.ruined)
            return;

        var joint = FindTurret();
        if (passedTime < totalTime)
        {
            passedTime += Time.Delta;
            var turned = Quaternion.Lerp(turretRotationFrom, turretRotationTo, Maths.Clamp01(passedTime / totalTime));
            currentTurretRotation = joint.LocalRotation = turned;
        }
        if (Time.Now >= nextChangeDirectionTime && !buildingController.IsMoving)
            StartTurn(joint.LocalRotation);
    }

    /// <summary>A new model takes over the old one's aim.</summary>
    private Transform FindTurret()
    {
        if (turret.IsDestroyed())
        {
            turret = SceneObject.GetRequiredComponentInChildren<DefenceBuildingTurretJoint>();
            turret.Transform.LocalRotation = currentTurretRotation ?? turret.Transform.LocalRotation;
        }
        return turret.Transform;
    }

    private void StartTurn(Quaternion from)
    {
        var rules = SharedConfig.i();
        int delayMs = Random.Shared.Next(
            rules.defenceBuildingDirectionChangeDelayMin,
            rules.defenceBuildingDirectionChangeDelayMax
        );
        // The wait counts from the start of the turn, not from its end.
        nextChangeDirectionTime = Time.Now + delayMs / 1000f;

        var hall = buildingController.city.getHall().getPos();
        var outward = Transform.Position - ScenePos.BuildingCell(BType.HALL, hall.x, hall.y);
        float spread = buildingController.IsUpgrading ? 0 : rules.defenceBuildingDirectionAngle;
        // Yaw runs from +z towards +x, so an offset of (1, 0, 0) gives pi/2, which becomes 90
        // degrees below. The spread is added before that conversion and so is in radians; while
        // upgrading it is 0 and the turret faces straight away from the hall.
        float heading = MathF.Atan2(outward.X, outward.Z) + Maths.Lerp(-spread, spread, Random.Shared.NextSingle());
        (turretRotationFrom, turretRotationTo) = (
            from,
            Quaternion.Euler(from.ToEuler().WithY(heading * Maths.RadToDeg))
        );
        (passedTime, totalTime) = (0, rules.defenceBuildingDirectionChangeTime / 1000f);
    }
}
