namespace Tarv.Shared.Players.Achievements;

/// <summary>Something that happened and may advance an achievement.</summary>
public interface AchievementEvent;
