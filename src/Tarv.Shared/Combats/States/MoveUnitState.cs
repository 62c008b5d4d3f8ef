namespace Tarv.Shared.Combats.States;

/// <summary>A state that takes a unit somewhere.</summary>
public abstract class MoveUnitState : UnitStateBase
{
    protected MoveUnitState(CombatUnit owner)
        : base(owner) { }

    /// <summary>Whether the view turns the unit the way it is going.</summary>
    public abstract bool isRotatable();

    public abstract MilliCellXY getToPos();
}
