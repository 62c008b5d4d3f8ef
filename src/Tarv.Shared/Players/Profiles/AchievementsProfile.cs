namespace Tarv.Shared.Players.Profiles;

/// <summary>A player's achievements, a row each, with the stars won and the stars there are.</summary>
[GameSerializable]
public sealed partial class AchievementsProfile : FExternalizable
{
    public readonly List<AchievementRow> rows;
    public readonly int completedLevels;
    public readonly int totalLevels;
}
