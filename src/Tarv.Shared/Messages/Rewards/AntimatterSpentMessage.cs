namespace Tarv.Shared.Messages.Rewards;

/// <summary>Pushed when the player has spent antimatter, for the client to play its sound.</summary>
[GameSerializable]
public sealed partial class AntimatterSpentMessage : FExternalizable;
