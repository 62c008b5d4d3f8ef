namespace Tarv.Shared.Messages.Rewards;

/// <summary>Pushed to the map, where the client holds no city, when a resource changes.</summary>
[GameSerializable]
public sealed partial class ChangeBankMessage : FExternalizable
{
    public readonly Resource resource;

    /// <summary>What the storages can hold.</summary>
    public readonly int maxValue;
    public readonly int oldValue;
    public readonly int newValue;
}
