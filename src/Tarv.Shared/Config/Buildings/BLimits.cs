namespace Tarv.Shared.Config.Buildings;

/// <summary>How many buildings of a type a hall level allows, and up to which level.</summary>
[ConfigSerializable]
public sealed partial class BLimits : FExternalizable
{
    public static readonly BLimits UNLIMITED = new(int.MaxValue, int.MaxValue);
    public static readonly BLimits NONE = new(0, 0);

    public int quantity;
    public int level;

    public BLimits() { }

    public BLimits(int quantity, int level)
    {
        this.quantity = quantity;
        this.level = level;
    }

    /// <summary>The first hall level that allows so many, or <see cref="int.MaxValue"/> when none does.</summary>
    public static int calcRequiredHallLevelForQuantity(BuildingConfig hallConfig, BType buildingType, int quantity) =>
        firstHallLevel(hallConfig, buildingType, limits => limits.quantity >= quantity);

    /// <summary>The first hall level that allows that level, or <see cref="int.MaxValue"/> when none does.</summary>
    public static int calcRequiredHallLevelForLevel(BuildingConfig hallConfig, BType buildingType, int buildingLevel) =>
        firstHallLevel(hallConfig, buildingType, limits => limits.level >= buildingLevel);

    private static int firstHallLevel(BuildingConfig hallConfig, BType buildingType, Func<BLimits, bool> suffices)
    {
        foreach (var (hallLevel, levelConfig) in hallConfig.levels)
        {
            if (suffices(((HallLevelConfig)levelConfig).getLimits(buildingType)))
                return hallLevel;
        }
        return int.MaxValue;
    }
}
