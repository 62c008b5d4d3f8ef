namespace Tarv.Shared.Messages.Rewards;

/// <summary>No call answers with this, but it holds a class id, and the ids after it depend on that.</summary>
[GameSerializable]
public sealed partial class UseInventoryItemResponse : FExternalizable;
