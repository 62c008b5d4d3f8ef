namespace Tarv.Shared.Config.Units;

/// <summary>One hero and its levels. The radii, in milli-cells, bound what it does as a defender.</summary>
[ConfigSerializable]
public sealed partial class HeroConfig : UnitConfig
{
    public LinkedHashMap<int, HeroLevelConfig> levels = new();
    public int aggressiveRadius;
    public int visionRadius;
    public int roamRadius;

    /// <summary>A full recovery takes this many milliseconds, and those per level on top.</summary>
    public long regenerationTimeBase;
    public long regenerationTimePerLevel;

    public HeroLevelConfig? getLevel(int level) => levels.TryGetValue(Math.Max(level, 1), out var found) ? found : null;
}
