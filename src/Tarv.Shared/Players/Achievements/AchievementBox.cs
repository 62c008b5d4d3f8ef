/*
 * Runs one event past each declared achievement. The predicate found for a declaration first
 * decides whether the event counts, then works out a new total, which the achievement's state
 * stores while telling whether a level was completed. Subclasses supply the declarations, the
 * states by name, the predicates and the object that progress is measured on.
 */
namespace Tarv.Shared.Players.Achievements;

/// <summary>Turns events into progress for a set of achievements.</summary>
public abstract class AchievementBox<TEvent>
    where TEvent : AchievementEvent
{
    /// <returns>The achievements that completed a level, or null when none did.</returns>
    public List<string>? fire(TEvent @event, object? arg)
    {
        List<string>? finished = null;
        foreach (var decl in getAchievementDecls())
        {
            var achievement = getAchievementState(decl.name);
            var predicate = getPredicate(decl.predicate);
            if (!predicate.acceptEvent(decl.predicate, @event, arg))
                continue;

            // The predicate answers with the new total, not a gain: with 7 stored, one more step
            // must come back as 8.
            var progress = predicate.getProgress(
                decl.name,
                decl.predicate,
                achievement.progress,
                getState(),
                @event,
                arg
            );
            if (achievement.updateProgress(decl, progress, getState()))
                (finished ??= []).Add(decl.name);
        }
        return finished;
    }

    public AchievementState getAchievementState(string name)
    {
        var achievements = getAchievements();
        // A missing state is stored as well as returned, so getAchievements must give the map
        // itself, not a copy, or progress would be lost.
        if (!achievements.TryGetValue(name, out var achievement))
            achievements[name] = achievement = new AchievementState();
        return achievement;
    }

    public abstract IDictionary<string, AchievementState> getAchievements();

    protected abstract IEnumerable<AchievementDecl> getAchievementDecls();

    protected abstract AchievementPredicate getPredicate(AchievementPredicateDecl decl);

    /// <summary>What the predicates look at to measure progress.</summary>
    protected abstract object getState();
}
