namespace Tarv.Shared.Config.Units;

/// <summary>One type of trooper and its research levels.</summary>
[ConfigSerializable]
public sealed partial class TrooperConfig : UnitConfig
{
    public required ProductionConfig production;
    public LinkedHashMap<int, TrooperLevelConfig> levels = new();
}

/// <summary>One research level of a trooper.</summary>
[ConfigSerializable]
public sealed partial class TrooperLevelConfig : UnitLevelConfig
{
    public required ResourceAmount productionPrice;

    /// <summary>What it takes to reach this level.</summary>
    public required ResearchConfig research;
}
