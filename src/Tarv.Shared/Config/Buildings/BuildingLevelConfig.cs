namespace Tarv.Shared.Config.Buildings;

/// <summary>One level of a building. The price and the time in milliseconds are those of reaching this level.</summary>
[ConfigSerializable]
public partial class BuildingLevelConfig : FExternalizable
{
    public required ResourceAmount upgradePrice;
    public long upgradeTime;
    public int hp;
}
