namespace Tarv.Shared.Config.WorldMap;

/// <summary>How the models on the map turn while nothing happens.</summary>
[ConfigSerializable]
public sealed partial class MapEntityRotationConfig : FExternalizable
{
    public List<MapEntityType> rotatableEntities = [];

    /// <summary>The shortest and the longest pause between two turns, in milliseconds.</summary>
    public long[] interval = [];

    /// <summary>The smallest and the largest turn, in degrees.</summary>
    public int[] angle = [];

    /// <summary>Degrees per second.</summary>
    public int rotationSpeed;
    public long accelerationTime;
}
