namespace Tarv.Shared.Combats.Data;

/// <summary>A hero that guards the city. Its three radii are measured from its post.</summary>
[GameSerializable]
public sealed partial class CombatDataDefenderHeroInfo : FExternalizable
{
    public HeroType type = null!;
    public MilliCellXY basePos = null!;
    public int aggressiveRadius;
    public int visionRadius;
    public int roamRadius;
    public CombatDataUnitInfo unitInfo = null!;

    public CombatDataDefenderHeroInfo() { }
}
