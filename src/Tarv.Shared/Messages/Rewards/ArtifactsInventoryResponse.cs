namespace Tarv.Shared.Messages.Rewards;

/// <summary>The player's artifacts and fragments, for the map, where the client holds no city.</summary>
[GameSerializable]
public sealed partial class ArtifactsInventoryResponse : FExternalizable
{
    public readonly ArtifactsInventory artifactsInventory;
    public readonly int fragmentsBank;
}
