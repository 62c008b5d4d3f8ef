namespace Tarv.Shared.Players.Achievements;

/// <summary>The rule of one kind of achievement: which events count, and for how much.</summary>
public interface AchievementPredicate
{
    bool acceptEvent(AchievementPredicateDecl decl, AchievementEvent @event, object? arg);

    int getProgress(
        string achievementName,
        AchievementPredicateDecl decl,
        int currentProgress,
        object state,
        AchievementEvent @event,
        object? arg
    );
}
