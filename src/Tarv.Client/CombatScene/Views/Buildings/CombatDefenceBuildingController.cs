/*
 * Turns a tower's turret, and on some models a second joint for height, towards the target of an
 * attack, and gives each shot a barrel. OnStateTransition starts a Swing for each joint, and
 * OnUpdate poses the joint by the combat's played clock until the Swing returns null. The
 * projectile's view reads GetCurrentProjectileSpawnerJoint while it is set up, and OnShoot then
 * moves currentBarrel on, so OnShoot must come after that view. Init must run first, because it
 * finds the joints and the animator.
 */
namespace Tarv.Client.CombatScene.Views.Buildings;

/// <summary>A tower: it is on target by the time it strikes, and fires its barrels in turn.</summary>
public sealed class CombatDefenceBuildingController
    : CombatBuildingController,
        CombatStateTransitionController,
        CombatShootController,
        CombatTrapTriggeredController
{
    /// <summary>In milli-cells. The turret does not chase smaller moves.</summary>
    private const int AimTolerance = 20;

    /// <summary>Guns are modelled as aiming along -x.</summary>
    private const float BarrelYaw = 90;

    private DefenceBuildingTurretJoint turret = null!;
    private DefenceBuildingVertivalRotetionTurretJoint? verticalRotationTurret;
    private DefenceBuildingAnimator animator = null!;
    /// <summary>
    /// The turret's rotation as Init finds it. Bearing builds on this pose, so that turns do not
    /// add up from one aim to the next.
    /// </summary>
    private Quaternion initialRotation;
    private Swing? turretRotation;
    private Swing? verticalTurretRotation;
    private MilliCellXY? turretTargetPos;
    private int currentBarrel;

    public override void Init(CombatController combatController, CombatBuilding building)
    {
        base.Init(combatController, building);
        turret = model.GetRequiredComponentInChildren<DefenceBuildingTurretJoint>();
        verticalRotationTurret = model.GetInChildren<DefenceBuildingVertivalRotetionTurretJoint>();
        animator = model.GetRequiredComponentInChildren<DefenceBuildingAnimator>();
        initialRotation = turret.Transform.Rotation;
    }

    public ProjectileSpawnerJoint GetCurrentProjectileSpawnerJoint() => getProjectileSpawnerJoints()[currentBarrel];

    public void OnStateTransition(State state)
    {
        if (state is not AttackState attack || attack.isApplied() || attack.getTarget().getPos() is not { } target)
            return;
        // Compares with the place last aimed at, so small moves add up: 15 to one side is ignored,
        // but 10 more the same way makes 25 and starts a new swing.
        if (turretTargetPos is not null && XY.isInRange(turretTargetPos, target, AimTolerance))
            return;
        turretTargetPos = target;
        turretRotation = StartSwing(turret, Bearing(attack.getAttack().decl, target), turret.rotationDuration, attack);
        if (
            verticalRotationTurret is { } cradle
            && combatController.GetProjectileTargetJoint(attack.getTarget()) is { } aim
        )
            verticalTurretRotation = StartSwing(
                cradle,
                Elevation(cradle, aim.Position),
                cradle.rotationDuration,
                attack
            );
    }

    public void OnShoot(CombatProjectile projectile)
    {
        animator.SetBarrel(currentBarrel);
        animator.Shoot();
        if (
            SceneAssets.rayEffects.TryGetValue(Info.type, out var ray)
            && projectile is CombatProjectileEntityTargeted shot
            && combatController.GetProjectileTargetJoint(shot.getTarget()) is { } target
        )
        {
            // The muzzle must be read before currentBarrel moves on, or the ray would start at the
            // next barrel.
            var muzzle = GetCurrentProjectileSpawnerJoint().Transform.Position;
            ray.Spawn(muzzle).GetRequiredComponent<Lightning>().RequestLightning(target);
        }
        // With three barrels the index runs 0, 1, 2, 0. The model needs at least one
        // ProjectileSpawnerJoint, as a remainder by zero throws.
        currentBarrel = (currentBarrel + 1) % getProjectileSpawnerJoints().Length;
    }

    public void OnTrapTriggered() => animator.TrapTriggered(building);

    protected override void OnStart()
    {
        animator.UpdateState(inCity: Info.upgrading, charged: true);
        var hall = building.getCombat().getHall() is { } centre ? ScenePos.MilliCell(centre.getPos()) : Vector3.Zero;
        turret.Transform.LocalEulerAngles = turret.Transform.LocalEulerAngles.WithY(YawOf(Transform.Position - hall));
    }

    protected override void OnUpdate()
    {
        turretRotation = turretRotation?.At(combatController.playedTime);
        verticalTurretRotation = verticalTurretRotation?.At(combatController.playedTime);
    }

    private Quaternion Bearing(AttackDecl attack, MilliCellXY target)
    {
        float yaw = YawOf(ScenePos.MilliCell(target) - Transform.Position);
        // Reach is 0 at minRange and 1 at range: with slopes of 10 and 30 degrees, a target
        // halfway between them gets 20.
        float reach = M.progress(attack.minRange, attack.range, XY.distance(building.getPos(), target));
        float slope = Maths.Lerp(turret.minRangeSlope, turret.maxRangeSlope, reach);
        return Quaternion.Euler(0, yaw + BarrelYaw, slope) * initialRotation;
    }

    private Quaternion Elevation(DefenceBuildingVertivalRotetionTurretJoint cradle, Vector3 target)
    {
        var line = target - cradle.Transform.Position;
        // The barrel lies off the pivot, and so needs a little less elevation than the line from the pivot has.
        float offset = cradle.Transform.InverseTransformPoint(getProjectileSpawnerJoints()[0].Transform.Position).Z;
        // The clamp keeps Asin from giving NaN when the target is nearer to the pivot than the
        // barrel's offset.
        float parallax = MathF.Asin(Maths.Clamp(offset / line.Length(), -1, 1)) * Maths.RadToDeg;
        float angle = Vector3.Angle(line, line.WithY(0)) - parallax;
        angle = Maths.Clamp(line.Y >= 0 ? -angle : angle, -cradle.maxRangeSlope, -cradle.minRangeSlope);
        return Quaternion.Euler(cradle.Transform.LocalEulerAngles with { X = angle + cradle.angleCorrection });
    }

    private Swing StartSwing(Component part, Quaternion to, long durationMs, AttackState attack)
    {
        long start = combatController.playedTime;
        // With a strikeTime of 800 and 500 passed, 300 ms remain, so a rotationDuration of 400 is
        // cut to 300 and the swing ends with the strike.
        long untilStrike = attack.getAttack().decl.strikeTime - attack.getTimePassed();
        return new(part.Transform, part.Transform.LocalRotation, to, start, start + Math.Min(untilStrike, durationMs));
    }

    /// <summary>A part's way from one local rotation to another, on the combat's played clock.</summary>
    private readonly record struct Swing(Transform Part, Quaternion From, Quaternion To, long StartMs, long EndMs)
    {
        /// <summary>Poses the part. Null once it has arrived.</summary>
        public Swing? At(long timeMs)
        {
            bool arrived = timeMs >= EndMs;
            Part.LocalRotation = arrived ? To : Quaternion.Lerp(From, To, M.progress(StartMs, EndMs, timeMs));
            return arrived ? null : this;
        }
    }
}
