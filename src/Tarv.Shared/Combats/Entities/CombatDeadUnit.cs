namespace Tarv.Shared.Combats.Entities;

/// <summary>Marks where a hero fell, for the observer to show.</summary>
public sealed class CombatDeadUnit : CombatEntity
{
    private readonly MilliCellXY pos;
    private readonly UnitType type;
    private readonly int level;

    // The odd name is part of the state hash.
    private readonly int getDeadUnitId__;

    public CombatDeadUnit(Combat combat, MilliCellXY pos, UnitType type, int level, int deadUnitId)
        : base(combat)
    {
        this.pos = pos;
        this.type = type;
        this.level = level;
        getDeadUnitId__ = deadUnitId;
    }

    public MilliCellXY getPos() => pos;

    public UnitType getType() => type;

    public int getLevel() => level;

    public int getDeadUnitId() => getDeadUnitId__;
}
