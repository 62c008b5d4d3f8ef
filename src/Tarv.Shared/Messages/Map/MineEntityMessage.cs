namespace Tarv.Shared.Messages.Map;

/// <summary>A mine on the map as it stands for one player.</summary>
[GameSerializable]
public sealed partial class MineEntityMessage : FExternalizable
{
    /// <summary>Null until the player takes the mine.</summary>
    public readonly MineMapEntityUserData? mine;
    public readonly int level;
    public readonly long serverTime;
}
