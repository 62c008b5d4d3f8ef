namespace Tarv.Shared.Config.Units;

/// <summary>One type of scroll. Once cast, it applies its effect a number of times, an interval apart.</summary>
[ConfigSerializable]
public sealed partial class ScrollConfig : FExternalizable
{
    public required ProductionConfig production;
    public LinkedHashMap<int, ScrollLevelConfig> levels = new();
    public bool important = true;
    public long interval;
    public int numberOfEffectApply;
}

/// <summary>One research level of a scroll.</summary>
[ConfigSerializable]
public sealed partial class ScrollLevelConfig : FExternalizable
{
    public required ResearchConfig research;
    public required ResourceAmount productionPrice;

    /// <summary>In milli-cells.</summary>
    public int radius;
    public required AttackDecl attack;
}
