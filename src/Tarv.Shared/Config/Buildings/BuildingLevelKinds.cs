namespace Tarv.Shared.Config.Buildings;

/// <summary>A level of a mine.</summary>
[ConfigSerializable]
public sealed partial class MineLevelConfig : BuildingLevelConfig
{
    /// <summary>Resource units per hour.</summary>
    public int miningSpeed;
    public int miningStorage;
    public required BoostConfig boostConfig;
}

/// <summary>A level of a resource storage.</summary>
[ConfigSerializable]
public sealed partial class StorageLevelConfig : BuildingLevelConfig
{
    public int capacity;
}

/// <summary>A level of an army camp.</summary>
[ConfigSerializable]
public sealed partial class ArmyCampLevelConfig : BuildingLevelConfig
{
    public int storageCapacity;
}

/// <summary>A level of the scroll factory, which also stores what it makes.</summary>
[ConfigSerializable]
public sealed partial class ScrollFactoryLevelConfig : BuildingLevelConfig
{
    public int storageCapacity;
}

/// <summary>A level of the shield generator, which protects the buildings around it.</summary>
[ConfigSerializable]
public sealed partial class ShieldGeneratorLevelConfig : BuildingLevelConfig
{
    /// <summary>In milli-cells.</summary>
    public int radius;
    public int damageReduction;
}

/// <summary>A level of a building that attacks.</summary>
[ConfigSerializable]
public partial class DefenceBuildingLevelConfig : BuildingLevelConfig
{
    public required AttackDecl attack;
}
