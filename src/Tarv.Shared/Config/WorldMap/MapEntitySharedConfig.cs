namespace Tarv.Shared.Config.WorldMap;

/// <summary>What client and server both know about a kind of map entity.</summary>
[ConfigSerializable]
public interface MapEntitySharedConfig;

/// <summary>A resource that lies on the map and is picked up with one tap.</summary>
[ConfigSerializable]
public sealed partial class ResourceMapEntityConfig : MapEntitySharedConfig, FExternalizable
{
    public required Resource resourceType;
}

/// <summary>A mine on the map, which works for the player who took it.</summary>
[ConfigSerializable]
public sealed partial class MineMapEntitySharedConfig : MapEntitySharedConfig, FExternalizable
{
    public required Resource resource;
    public LinkedHashMap<int, MineMapEntityLevelConfig> levels = new();
}

/// <summary>One level of a mine on the map.</summary>
[ConfigSerializable]
public sealed partial class MineMapEntityLevelConfig : FExternalizable
{
    /// <summary>Resource units per hour.</summary>
    public int speed;
    public int storage;
}
