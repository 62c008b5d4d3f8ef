namespace Tarv.Shared.Messages.Map;

/// <summary>The abandoned base that is on offer to the player.</summary>
[GameSerializable]
public sealed partial class AbandonedBaseMessage : FExternalizable
{
    public readonly AbandonedBaseMapEntity @base;
    public readonly long serverTime;
}
