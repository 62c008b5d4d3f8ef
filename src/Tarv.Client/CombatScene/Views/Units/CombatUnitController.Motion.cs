/*
 * Drives the unit's position, facing and animation between simulation ticks. OnStateTransition
 * runs when a state arrives and picks Attack, Move or Stand, which only set the goals: the two
 * ends of a glide, the target rotation and the flags that say which of them is in progress.
 * OnUpdate then works towards those goals frame by frame, and only while the combat's tick is
 * still the one the state came with. moveTo carries over from one move to the next, so Init must
 * have placed it before the first state.
 */
namespace Tarv.Client.CombatScene.Views.Units;

// The simulation is one tick ahead of the picture, which glides from where the unit was to where it is.
public sealed partial class CombatUnitController
{
    private const float MAX_JUMP_HEIGHT = 1.5f;
    private const float SettledDegrees = 0.5f;

    /// <summary>How far back a tick's starting height is looked up.</summary>
    private const int HeightLookBackMs = 100;

    private long transitionTick;
    private bool moving;
    private Vector3 moveFrom;
    private Vector3 moveTo;
    private bool rotating;
    private Quaternion rotateTarget = Quaternion.Identity;
    private bool firstTurn = true;
    private State? lastState;

    public void OnStateTransition(State state)
    {
        transitionTick = combatController.combat.now();
        if (state is AttackState attack)
            Attack(attack);
        else if (state is MoveUnitState move)
            Move(move);
        else
            Stand();
        // Stored after the dispatch, because Attack compares the new state with the one before it.
        lastState = state;
    }

    protected override void OnUpdate()
    {
        if (transitionTick != combatController.combat.now())
            return;
        if (moving)
            Transform.LocalPosition = Maths.Lerp(moveFrom, moveTo, combatController.tickDeltaProgress);
        if (rotating)
            Turn();
    }

    /// <summary>
    /// Leaves the rotating flag alone, so a turn already begun may finish while the unit stands.
    /// </summary>
    private void Stand()
    {
        // The last frame of a glide falls short of its end, which after a jump is in mid-air.
        if (moving)
            Transform.LocalPosition = moveTo;
        moving = false;
        animator.Idle();
    }

    private void Attack(AttackState attack)
    {
        (moving, rotating) = (false, true);
        var (foot, target) = (ScenePos.MilliCell(unit.getPos()), attack.getTarget());
        bool aimsUp = animator.HasAttackVertAngle();
        var from = aimsUp && getProjectileSpawnerJoints() is [var barrel, ..] ? barrel.Transform.Position : foot;
        var to = combatController.GetProjectileTargetJoint(target)?.Position ?? ScenePos.MilliCell(target.getPos());
        Transform.LocalPosition = foot;
        Face(to - from);
        animator.Attack();
        // Rounding can push a unit vector's Y just past 1, where Asin gives NaN, hence the clamp.
        // A direction of (0, 3, 4) has Y 0.6 and aims up about 0.64 radians.
        if (aimsUp)
            animator.SetAttackVertAngle(MathF.Asin(Maths.Clamp((to - from).Normalized().Y, -1, 1)));
        // A state equal to the last one lets the running attack animation play on instead of
        // starting over.
        if (attack != lastState)
            animator.RestartAttack();
    }

    private void Move(MoveUnitState move)
    {
        (moving, rotating) = (true, true);
        (moveFrom, moveTo) = (moveTo, ScenePos.MilliCell(unit.getPos()));
        // Without a change of place there is no new way to face, so the earlier rotation target
        // stays.
        if (moveTo != moveFrom && move.isRotatable())
            Face(ScenePos.MilliCell(move.getToPos()) - moveFrom);
        switch (move)
        {
            case MagnetStunState stun:
                Lift(stun.heightPercent(HeightLookBackMs), stun.heightPercent(0), -animator.unitHeight);
                animator.Idle();
                break;
            case RunToPositionUnitState run when run.isJump():
                Lift(run.heightPercent(HeightLookBackMs), run.heightPercent(0), MAX_JUMP_HEIGHT);
                animator.Jump();
                break;
            case var _ when move.isMindControllable():
                animator.Move();
                break;
            default:
                // A unit that is pushed slides.
                animator.Idle();
                break;
        }
    }

    /// <summary>
    /// Replaces the height at both ends of the glide and keeps X and Z. Jump shares of 0.5 and 1
    /// glide from 0.75 up to 1.5.
    /// </summary>
    private void Lift(float fromShare, float toShare, float height) =>
        (moveFrom.Y, moveTo.Y) = (fromShare * height, toShare * height);

    private void Face(Vector3 direction) => rotateTarget = Quaternion.Euler(0, YawOf(direction), 0);

    private void Turn()
    {
        // The first turn snaps, and later ones cover a share of the angle that remains: speed 10
        // over a 0.02 s frame closes a fifth of it. Such steps shrink without quite arriving, so
        // SettledDegrees ends the turn.
        float share = firstTurn ? 1 : Maths.Clamp01(unit.getInfo().rotationSpeedPerSec * Time.Delta);
        var rotation = Quaternion.Lerp(model.Transform.LocalRotation, rotateTarget, share);
        model.Transform.LocalRotation = rotation;
        firstTurn = false;
        rotating = Quaternion.AngleBetween(rotation, rotateTarget) >= SettledDegrees;
    }
}
