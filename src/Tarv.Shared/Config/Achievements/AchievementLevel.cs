namespace Tarv.Shared.Config.Achievements;

/// <summary>One star of an achievement.</summary>
[GameSerializable]
public sealed partial class AchievementLevel : FExternalizable
{
    public int finishProgress;
    public required AchievementReward reward;
}
