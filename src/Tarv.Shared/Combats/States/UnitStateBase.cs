/*
 * Keeps the unit for its subclasses and gives them end(), which replaces the current state in the
 * unit's behaviour with the shared idle one.
 */
namespace Tarv.Shared.Combats.States;

/// <summary>A state that only a unit can be in.</summary>
public abstract class UnitStateBase : StateBase
{
    protected readonly CombatUnit owner;

    protected UnitStateBase(CombatUnit owner)
    {
        this.owner = owner;
    }

    public CombatUnit getOwner() => owner;

    public override string ToString() => $"{GetType().Name}({owner.getType()}:{owner.getId()})";

    protected void end() => owner.getBehaviour().changeState(IdleState.INSTANCE);
}
