/*
 * Seeds a state for each achievement with the progress from before the fight, then lets combat
 * events raise it. An event passed to fireEvent goes through the base class to the mapped
 * predicate, which reads the combat, and any completed achievements are announced to the combat's
 * observer. At the end collectProgress gives back the totals.
 */
namespace Tarv.Shared.Players.Achievements;

/// <summary>Follows the attacker's achievements through one fight. It is part of the combat's hashed state.</summary>
public sealed class CombatAchievementBox : AchievementBox<CombatAchievementEvent>
{
    private readonly Combat combat;
    private readonly LinkedHashMap<string, AchievementState> achievements = new();

    public CombatAchievementBox(
        Combat combat,
        IEnumerable<AchievementDecl> achievementDecls,
        IDictionary<string, int> achievementProgress
    )
    {
        this.combat = combat;
        foreach (var decl in achievementDecls)
        {
            // Levels won in earlier fights are completed here, so that this fight does not announce them again.
            var achievement = new AchievementState();
            // A name without earlier progress leaves 0 here, which equals a new state's progress,
            // so the update below changes nothing.
            achievementProgress.TryGetValue(decl.name, out var progress);
            achievement.updateProgress(decl, progress, combat);
            achievements[decl.name] = achievement;
        }
    }

    public void fireEvent(CombatAchievementEvent @event, object? arg = null)
    {
        if (fire(@event, arg) is { } finished)
            combat.getObserver().onAchievementsFinished(finished);
    }

    /// <summary>
    /// The totals include the progress from before the fight, so they replace the earlier numbers
    /// and must not be added to them.
    /// </summary>
    public LinkedHashMap<string, int> collectProgress()
    {
        var progress = new LinkedHashMap<string, int>();
        foreach (var (name, achievement) in achievements)
            progress[name] = achievement.progress;
        return progress;
    }

    public override IDictionary<string, AchievementState> getAchievements() => achievements;

    protected override IEnumerable<AchievementDecl> getAchievementDecls() =>
        combat.getData().attacker.achievementDecls!;

    protected override AchievementPredicate getPredicate(AchievementPredicateDecl decl) =>
        CombatAchievementPredicateMapper.get((CombatAchievementPredicateDecl)decl);

    protected override object getState() => combat;
}
