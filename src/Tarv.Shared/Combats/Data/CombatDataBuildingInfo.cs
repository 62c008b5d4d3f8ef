namespace Tarv.Shared.Combats.Data;

/// <summary>One building of the defending city. Its position is its centre; its sizes are sides in milli-cells.</summary>
[GameSerializable]
public sealed partial class CombatDataBuildingInfo : FExternalizable
{
    public BType type = null!;
    public int cityBuildingId;
    public MilliCellXY pos = null!;
    public int level;
    public int size;
    public int obstacleSize;
    public int spawnBlockingSize;
    public int hp;
    public AttackData? attack;

    /// <summary>Whether the building counts towards the destroyed fraction and the stars.</summary>
    public bool important;
    public BClass bClass = null!;
    public CombatDataTrap? trapData;
    public CombatDataShieldGenerator? shieldGenerator;
    public Bank? storedResources;

    /// <summary>The fill level to show, or -1 for none.</summary>
    public float storedFillFraction = -1;
    public bool upgrading;

    public CombatDataBuildingInfo() { }

    /// <summary>What the building still holds at the given hit points: loot leaks in step with the damage.</summary>
    public int getAvailableLoot(Resource resource, int currentHp) =>
        storedResources == null ? 0 : (int)Sys.Round((double)currentHp * storedResources.get(resource) / hp);

    public override string ToString() => $"CombatDataBuildingInfo{{type={type}, level={level}}}";
}
