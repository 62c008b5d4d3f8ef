/*
 * Each tick lets the mind act first and then runs the state. The mind is consulted only while the
 * state can be interrupted, and it thinks only when idle or when a thought was requested. Once the
 * combat is completed the owner is kept idle.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>Drives a unit or a tower: its mind decides, and its state carries the decision out over time.</summary>
public sealed class CombatEntityBehaviour
{
    private readonly CombatAliveEntity owner;
    private readonly Mind mind;
    private State state = IdleState.INSTANCE;
    private bool thinkRequested;
    private MilliCellXY prevTickPos;

    public CombatEntityBehaviour(CombatAliveEntity owner, Mind mind)
    {
        this.owner = owner;
        this.mind = mind;
        prevTickPos = owner.getPos();
    }

    public CombatAliveEntity getOwner() => owner;

    public Mind getMind() => mind;

    public State getState() => state;

    /// <summary>Where the owner stood before its latest tick.</summary>
    public MilliCellXY getPrevTickPos() => prevTickPos;

    public bool isIdle() => state is IdleState;

    /// <summary>
    /// An attack is left out even when it can be interrupted, so changed obstacles do not break it
    /// off.
    /// </summary>
    public bool isMindControllableAndNotAttack() => state is not AttackState && state.isMindControllable();

    public void changeState(State state) => this.state = state;

    public void requestThink() => thinkRequested = true;

    public void tick(long dt)
    {
        if (!owner.isAlive())
            throw BadException.die("Must be already removed " + owner);

        var combat = owner.getCombat();
        if (combat.getStatus().isCompleted())
            state = IdleState.INSTANCE;
        else if (state.isMindControllable())
            tickMind();

        // Taken after thinking but before the state can move the owner; a pursuer's range test in
        // startAttack reads it.
        prevTickPos = owner.getPos();
        // Held in a local, so the observer hears of the state that ran even if its tick replaced
        // it.
        var ticked = state;
        ticked.tick(dt);
        combat.getObserver().onStateTransition(owner.getId(), ticked);
    }

    public override string ToString() => $"CombatEntityBehaviour{{owner={owner}, mind={mind}, state={state}}}";

    private void tickMind()
    {
        // Goes first because it may drop the state to idle, which lets the mind think within the
        // same tick.
        mind.tick();
        if (!thinkRequested && !isIdle())
            return;

        // Cleared before thinking, so a request made during the thought survives to the next tick.
        thinkRequested = false;
        if (!mind.think())
            state = IdleState.INSTANCE;
    }
}
