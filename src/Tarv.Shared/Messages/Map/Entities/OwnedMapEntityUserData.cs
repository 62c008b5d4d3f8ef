namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A tower that a player holds, and the server time at which they lose it.</summary>
[GameSerializable]
public sealed partial class OwnedMapEntityUserData : FExternalizable
{
    public readonly OwnedMapEntity entity;
    public readonly long ownershipExpireTime;
}
