/*
 * Sums tick time until stunTime is reached, then hands the behaviour back to the shared idle
 * state, refusing the mind any interruption until then.
 */
namespace Tarv.Shared.Combats.States;

/// <summary>Standing helpless for a while.</summary>
public sealed class StunState : StateBase
{
    private readonly CombatEntityBehaviour behaviour;
    private readonly long stunTime;
    private long timePassed;

    public StunState(CombatEntityBehaviour behaviour, long stunTime)
    {
        this.behaviour = behaviour;
        this.stunTime = stunTime;
    }

    public CombatAliveEntity getOwner() => behaviour.getOwner();

    public long getTimePassed() => timePassed;

    public override bool isMindControllable() => false;

    public override void tick(long dt)
    {
        timePassed += dt;
        // Reaching stunTime exactly is enough, so a stun of zero ends on its first tick.
        if (timePassed >= stunTime)
            behaviour.changeState(IdleState.INSTANCE);
    }
}
