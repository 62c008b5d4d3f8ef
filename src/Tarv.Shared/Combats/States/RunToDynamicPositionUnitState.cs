/*
 * Adds early exits to the timed straight run of its base class. The destination is fixed at
 * construction, so the run does not bend after a moving target.
 */
namespace Tarv.Shared.Combats.States;

/// <summary>A run at a target, which ends early when the target dies, comes within reach or has moved too far.</summary>
public sealed class RunToDynamicPositionUnitState : RunToPositionUnitState
{
    private readonly CombatAliveEntity target;
    private readonly MilliCellXY initialPos;
    private readonly int toleranceSq;
    private readonly int arriveRangeSq;

    public RunToDynamicPositionUnitState(
        CombatUnit owner,
        MilliCellXY to,
        MilliCellXY targetInitialPos,
        CombatAliveEntity target,
        int tolerance,
        int arriveRange
    )
        : base(owner, to)
    {
        this.target = target;
        initialPos = targetInitialPos;
        // Squared once here because tick compares them with squared distances, which spares a
        // square root.
        toleranceSq = tolerance * tolerance;
        arriveRangeSq = arriveRange * arriveRange;
    }

    public override void tick(long dt)
    {
        base.tick(dt);
        // Checked after base.tick has moved the unit, so reach is measured from the new position.
        // Exactly arriveRange away counts as arrived, while exactly tolerance away is still
        // tolerated.
        if (
            !target.isAlive()
            || XY.distance2(owner.getPos(), target.getPos()) <= arriveRangeSq
            || XY.distance2(initialPos, target.getPos()) > toleranceSq
        )
            end();
    }
}
