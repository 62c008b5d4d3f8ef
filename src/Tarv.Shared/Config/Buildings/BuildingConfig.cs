namespace Tarv.Shared.Config.Buildings;

/// <summary>One type of building: its footprint, its part in a combat and its levels.</summary>
[ConfigSerializable]
public sealed partial class BuildingConfig : FExternalizable
{
    /// <summary>The side of the footprint, in cells.</summary>
    public int size;

    /// <summary>The side of the square that units cannot cross, in cells.</summary>
    public int obstacleSize;
    public List<ArtifactSlot> artifactSlots = [];

    /// <summary>Whether it counts toward a combat's share of destruction.</summary>
    public bool important = true;

    /// <summary>How far its own units wander from it in the city, in cells.</summary>
    public int roamRadius;
    public BClass bClass = BClass.NONE;

    /// <summary>Whether it keeps an attacker from placing units beside it.</summary>
    public bool blocksSpawn = true;
    public LinkedHashMap<int, BuildingLevelConfig> levels = new();

    public BuildingLevelConfig? getConstructLevel() => getLevel(1);

    /// <summary>A building under construction has level 0, and is described by level 1.</summary>
    public BuildingLevelConfig? getLevel(int level) =>
        levels.TryGetValue(Math.Max(level, 1), out var found) ? found : null;
}
