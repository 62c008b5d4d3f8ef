namespace Tarv.Shared.Players.Achievements;

/// <summary>A player's progress in one achievement, with the levels completed and the levels paid out.</summary>
[DbSerializable, TextForm]
public sealed partial class AchievementState : FExternalizable
{
    /// <summary>Stands for an achievement that was never begun. Shared, so never to be updated.</summary>
    public static readonly AchievementState EMPTY = new();

    public int progress;
    public int completed;
    public int rewarded;

    /// <summary>Sets the progress. It may fall, but a completed level stays completed.</summary>
    /// <param name="state">Where the progress was made. A city reports each completed level to analytics.</param>
    /// <returns>Whether a level was completed.</returns>
    public bool updateProgress(AchievementDecl decl, int newProgress, object? state)
    {
        if (newProgress == progress)
            return false;

        progress = newProgress;
        var completedBefore = completed;
        while (!isAllCompleted(decl) && progress >= getCompletedLevel(decl).finishProgress)
        {
            var level = ++completed;
            if (state is City city)
                city.getEnvironment().emitDadEvent(events => events.gotAchievement(city.getUserId(), decl.name, level));
        }
        return completed > completedBefore;
    }

    /// <summary>The level being worked on, or the last one when all are completed.</summary>
    public AchievementLevel getCompletedLevel(AchievementDecl decl) =>
        decl.levels[Math.Min(decl.levels.Count - 1, completed)];

    /// <summary>The level whose reward is the next to be taken.</summary>
    public AchievementLevel? getRewardingLevel(AchievementDecl decl) =>
        rewarded < decl.levels.Count ? decl.levels[rewarded] : null;

    public int getPendingRewardsCount() => Math.Max(0, completed - rewarded);

    public bool isRewardPending() => getPendingRewardsCount() > 0;

    public bool isAllCompleted(AchievementDecl decl) => completed >= decl.levels.Count;
}
