namespace Tarv.Shared.Config.Buildings;

/// <summary>A level of the hall, which decides what else the city may have.</summary>
[ConfigSerializable]
public sealed partial class HallLevelConfig : BuildingLevelConfig
{
    public int titanCapacity;
    public int heliumCapacity;
    public LinkedHashMap<BType, BLimits> limits = new();

    public BLimits getLimits(BType type) => limits.TryGetValue(type, out var found) ? found : BLimits.NONE;
}
