/*
 * Sums tick time and compares it with the attack's strikeTime and getAttackDuration(). Before the
 * strike, the target's death ends the state at once; after it, only the clock does. Either way the
 * behaviour goes back to the shared idle state.
 */
namespace Tarv.Shared.Combats.States;

/// <summary>One attack: the wind-up, which is dropped when the target dies, the strike, and the rest after it.</summary>
public sealed class AttackState : StateBase
{
    private readonly CombatEntityBehaviour behaviour;
    private readonly CombatAliveEntity target;
    private readonly AttackData attack;
    private bool applied;
    private long timePassed;

    public AttackState(
        CombatEntityBehaviour behaviour,
        CombatAliveEntity target,
        AttackData attack,
        long timePassed = 0
    )
    {
        this.behaviour = behaviour;
        this.target = target;
        this.attack = attack;
        this.timePassed = timePassed;
    }

    public CombatAliveEntity getOwner() => behaviour.getOwner();

    public CombatAliveEntity getTarget() => target;

    public AttackData getAttack() => attack;

    public bool isApplied() => applied;

    public long getTimePassed() => timePassed;

    public override void tick(long dt)
    {
        timePassed += dt;
        // With strikeTime 300 and relaxTime 500, the strike lands once timePassed reaches 300 and
        // idle follows at 800. A single tick of 1000 does both, since the end is checked after the
        // strike.
        if (!applied && target.isAlive() && timePassed >= attack.decl.strikeTime)
            strike();

        var isOver = applied ? timePassed >= attack.decl.getAttackDuration() : !target.isAlive();
        if (isOver)
            behaviour.changeState(IdleState.INSTANCE);
    }

    private void strike()
    {
        var owner = getOwner();
        // Set before the effect runs, so whatever the effect or the observer calls already sees
        // isApplied() as true.
        applied = true;
        EffectMapper.apply(attack.decl.effect, owner, target.getPos(), target);
        owner.getCombat().getObserver().onAttackApplied(owner);
    }
}
