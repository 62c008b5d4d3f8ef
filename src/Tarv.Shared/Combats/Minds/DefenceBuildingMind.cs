/*
 * Finds targets in think, when the tower is idle, and watches over the current one in tick while
 * it winds up. Both go through tryAttack, which checks a candidate, remembers it and starts the
 * attack state. The remembered target is tried again before the grid is searched.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>Aims a tower. It keeps its target while it can, and otherwise takes the first in grid order, not the nearest.</summary>
public sealed class DefenceBuildingMind : MindBase<CombatDefenceBuilding>
{
    private CombatAliveEntity? target;

    public DefenceBuildingMind(CombatDefenceBuilding owner)
        : base(owner) { }

    private AttackData attack => owner.getAttackData()!;

    /// <summary>A tower that can reselect carries its wind-up over when it loses its target before the strike.</summary>
    public override void tick()
    {
        var behaviour = owner.getBehaviour();
        // Once the strike has been applied, the attack runs to its end even if the target is gone.
        if (behaviour.getState() is not AttackState state || state.isApplied() || isValidTarget(state.getTarget()))
            return;

        // If the target is lost with 300 of the wind-up passed, the next attack starts at 300
        // rather than 0. Going idle instead lets think run in this same tick, from 0.
        if (!attack.decl.reselectTarget || !tryAttackEnemyInRange(state.getTimePassed()))
            behaviour.changeState(IdleState.INSTANCE);
    }

    public override bool think()
    {
        if (tryAttack(target, 0))
            return true;

        target = null;
        return tryAttackEnemyInRange(0);
    }

    /// <summary>
    /// With a range of 900 and a minRange of 200, a target at 500 is accepted, and those at 100 or
    /// 1000 are refused.
    /// </summary>
    private bool isValidTarget([NotNullWhen(true)] CombatAliveEntity? candidate) =>
        candidate != null
        && XY.isInRange(owner.getPos(), candidate.getPos(), attack.decl.range)
        && !XY.isInRange(owner.getPos(), candidate.getPos(), attack.decl.minRange)
        && candidate.isAttacker()
        && candidate.isAlive()
        && attack.canHit(candidate);

    private bool tryAttack(CombatAliveEntity? candidate, long attackPassedTime)
    {
        if (!isValidTarget(candidate))
            return false;

        target = candidate;
        var behaviour = owner.getBehaviour();
        behaviour.changeState(new AttackState(behaviour, candidate, attack, attackPassedTime));
        return true;
    }

    /// <summary>
    /// Searches the other side's grid. The visitor itself starts the attack, and its true answer
    /// marks the entity as taken.
    /// </summary>
    private bool tryAttackEnemyInRange(long attackPassedTime) =>
        combat
            .getGrid(!owner.isAttacker())
            .visitInRadius(
                owner.getPos().x,
                owner.getPos().y,
                attack.decl.range,
                entity => tryAttack(entity as CombatAliveEntity, attackPassedTime)
            );
}
