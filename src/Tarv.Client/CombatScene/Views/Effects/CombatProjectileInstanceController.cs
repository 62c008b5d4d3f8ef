/*
 * Moves one shot from its barrel to its target. Init fixes the start and the time of the hit,
 * takes the curves from the model and finds the target; OnUpdate then turns the played clock into
 * a progress from 0 to 1, and EvaluatePosition turns that into a place. No place is carried over
 * from frame to frame except toPos, which follows a living target.
 */
namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>One shot in flight. It follows the combat's played clock, and so flies the same way at any speed.</summary>
public sealed class CombatProjectileInstanceController : Component
{
    /// <summary>The share of the flight by which the nose looks ahead.</summary>
    private const float LookAhead = 0.01f;

    private CombatController combatController = null!;
    private CombatProjectile projectile = null!;
    private float verticalFixedHeight;
    /// <summary>
    /// The three defaults stay in use when the model has no ProjectileTrajectory.
    /// </summary>
    private Curve verticalCurve = ProjectileTrajectory.LINIAR;
    private Curve horizontalCurve = ProjectileTrajectory.LINIAR;
    private Curve directCurve = ProjectileTrajectory.LINIAR;
    private long hitTime;
    private Vector3 fromPos;
    private Vector3 toPos;
    private Transform? toPosTransform;
    private Vector3 initRotation;

    public void Init(
        CombatController combatController,
        CombatProjectile projectile,
        ProjectileSpawnerJoint spawnerJoint
    )
    {
        (this.combatController, this.projectile) = (combatController, projectile);
        (fromPos, initRotation) = (spawnerJoint.Transform.Position, spawnerJoint.Transform.EulerAngles);
        // At clock 5000, a flight of 800 with 200 passed hits at 5600. OnUpdate counts back to a
        // start at 4800 and gets a progress of 0.25.
        hitTime = combatController.playedTime + projectile.getDuration() - projectile.getTimePassed();
        var model = SceneObject.AddChild(SceneAssets.projectiles[projectile.getDecl().type].Spawn());
        if (model.Get<ProjectileTrajectory>() is { } path)
        {
            verticalFixedHeight = path.verticalFixedHeight;
            (verticalCurve, horizontalCurve, directCurve) = (path.vertical, path.horizontal, path.direct);
        }
        FindTarget();
        // Poses the shot at once, so that it does not wait at its spawn place for the next update.
        // It needs the toPos that FindTarget sets.
        OnUpdate();
    }

    public Vector3 EvaluatePosition(float progress, Vector3 to)
    {
        var (rise, advance) = (verticalCurve.Evaluate(progress), horizontalCurve.Evaluate(progress));
        if (verticalFixedHeight > 0)
            return Maths.Lerp(fromPos, to, advance) + Vector3.Up * (rise * verticalFixedHeight);

        // Seen from the barrel, the sideways, upward and forward parts of the way each have their own pace.
        var heading = Quaternion.Euler(0, initRotation.Y, 0);
        // Undoes the barrel's yaw: for a barrel at yaw 90 and a target 10 along +x, way is (0, 0,
        // 10), and only the horizontal curve moves the shot.
        var way = Quaternion.Conjugate(heading).Rotate(to - fromPos);
        return fromPos + heading.Rotate(way * new Vector3(directCurve.Evaluate(progress), rise, advance));
    }

    protected override void OnUpdate()
    {
        // Once the target's object is destroyed, toPos keeps its last value and the shot flies on
        // to there.
        if (toPosTransform is { SceneObject.IsDestroyed: false })
            toPos = toPosTransform.Position;
        float progress = M.progress(hitTime - projectile.getDuration(), hitTime, combatController.playedTime);
        var position = EvaluatePosition(progress, toPos);
        Transform.Position = position;
        // For the last hundredth of the flight there is no point ahead to look at, so the shot
        // keeps its rotation.
        if (progress + LookAhead <= 1)
            Transform.LocalRotation = Quaternion.FromTo(
                Vector3.Right,
                EvaluatePosition(progress + LookAhead, toPos) - position
            );
    }

    private void FindTarget()
    {
        if (projectile is CombatProjectileEntityTargeted homing)
        {
            toPosTransform = combatController.GetProjectileTargetJoint(homing.getTarget());
            // The entity's own place serves as the goal when its view offers no joint.
            toPos = ScenePos.MilliCell(homing.getTarget().getPos());
        }
        else if (projectile is CombatProjectilePositionTargeted lobbed)
        {
            toPos = ScenePos.MilliCell(lobbed.getTarget());
        }
    }
}
