namespace Tarv.Shared.Combats.Entities;

/// <summary>A tomb, which stays in the defender's city after the fight.</summary>
public sealed class CombatTombEntity : CombatEntity
{
    /// <summary>The dead unit's id of a tomb left by an earlier fight.</summary>
    public const int NO_UNIT = -1;

    private readonly MilliCellXY pos;
    private readonly int deadUnitId;

    public CombatTombEntity(Combat combat, MilliCellXY pos, int deadUnitId)
        : base(combat)
    {
        this.pos = pos;
        this.deadUnitId = deadUnitId;
    }

    public MilliCellXY getPos() => pos;

    public int getDeadUnitId() => deadUnitId;
}
