namespace Tarv.Shared.Messages.Map;

/// <summary>The towers that the player holds.</summary>
[GameSerializable]
public sealed partial class OwnedMapEntitiesResponse : FExternalizable
{
    public readonly List<OwnedMapEntityUserData> entities;
    public readonly long canCollectAntimatterAt;
    public readonly long serverTime;
}
