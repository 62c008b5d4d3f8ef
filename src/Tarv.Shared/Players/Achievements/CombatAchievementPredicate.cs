/*
 * Bridges the untyped predicate interface and the typed rules of combat achievements. Both public
 * methods only cast their arguments and pass them on, so a declaration, event or state of another
 * kind fails with an InvalidCastException instead of being ignored.
 */
namespace Tarv.Shared.Players.Achievements;

/// <summary>The rule of an achievement that is earned in fights and declared by a <typeparamref name="T"/>.</summary>
public abstract class CombatAchievementPredicate<T> : AchievementPredicate
    where T : CombatAchievementPredicateDecl
{
    public bool acceptEvent(AchievementPredicateDecl decl, AchievementEvent @event, object? arg) =>
        acceptEventInternal((T)decl, (CombatAchievementEvent)@event, arg);

    public int getProgress(
        string achievementName,
        AchievementPredicateDecl decl,
        int currentProgress,
        object state,
        AchievementEvent @event,
        object? arg
    ) =>
        getProgressInternal(
            achievementName,
            (T)decl,
            currentProgress,
            (Combat)state,
            (CombatAchievementEvent)@event,
            arg
        );

    protected abstract bool acceptEventInternal(T decl, CombatAchievementEvent @event, object? arg);

    /// <summary>
    /// Returns the whole new progress. The combat covers this fight alone, so earlier progress has
    /// to be brought in from currentProgress or the attacker's data.
    /// </summary>
    protected abstract int getProgressInternal(
        string achievementName,
        T decl,
        int currentProgress,
        Combat combat,
        CombatAchievementEvent @event,
        object? arg
    );
}
