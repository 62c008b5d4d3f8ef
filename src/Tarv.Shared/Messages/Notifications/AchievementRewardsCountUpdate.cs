namespace Tarv.Shared.Messages.Notifications;

/// <summary>How many achievement rewards wait to be taken.</summary>
[GameSerializable, TextForm]
public sealed partial class AchievementRewardsCountUpdate : FExternalizable
{
    public readonly int count;
}
