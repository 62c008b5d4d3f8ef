namespace Tarv.Shared.Messages.Rewards;

/// <summary>
/// What a container gave, in the order in which to reveal it. It is only for show: the rewards reach the city as
/// internal updates.
/// </summary>
[GameSerializable]
public sealed partial class ContainerRewardMessage : FExternalizable
{
    public readonly List<RewardResult> rewards;
}
