/*
 * Keeps the place, type, level and id of a fallen building, all set at construction and unchanged
 * afterwards. CombatBuilding adds it from onDie, while the building is still registered.
 */
namespace Tarv.Shared.Combats.Entities;

/// <summary>Marks where a building stood, for the observer to show.</summary>
public sealed class CombatRuinEntity : CombatEntity
{
    private readonly MilliCellXY pos;
    private readonly BType type;
    private readonly int level;
    /// <summary>
    /// The id of the building that fell; getId returns the ruin's own.
    /// </summary>
    private readonly int deadBuildingId;

    public CombatRuinEntity(Combat combat, MilliCellXY pos, BType type, int level, int deadBuildingId)
        : base(combat)
    {
        this.pos = pos;
        this.type = type;
        this.level = level;
        this.deadBuildingId = deadBuildingId;
    }

    public MilliCellXY getPos() => pos;

    public BType getType() => type;

    public int getLevel() => level;

    public int getDeadBuildingId() => deadBuildingId;
}
