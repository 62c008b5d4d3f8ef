namespace Tarv.Shared.Combats.Data;

/// <summary>A group of donated troopers of one type and level.</summary>
[GameSerializable]
public sealed partial class CombatDataClanUnitInfo : FExternalizable
{
    public TrooperType type = null!;
    public int count;
    public CombatDataUnitInfo unitInfo = null!;

    public CombatDataClanUnitInfo() { }
}
