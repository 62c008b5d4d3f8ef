namespace Tarv.Shared.Messages.Map;

/// <summary>
/// Pushed when the entities around the player change. A key is created once, and only a key that is shown may be
/// updated, so a move travels as a deletion and a creation.
/// </summary>
[GameSerializable]
public sealed partial class MapUpdate : FExternalizable
{
    public readonly List<MapEntity> created;
    public readonly List<MapEntity> updated;
    public readonly List<IdAndPos> deleted;
    public readonly long serverTime;

    /// <summary>False while the player moves too fast to act.</summary>
    public readonly bool walking;
}
