/*
 * Looks a predicate up by the declaration's exact runtime type, so a subclass of a listed
 * declaration is not found and throws.
 */
namespace Tarv.Shared.Players.Achievements;

/// <summary>Finds the rule that belongs to a combat achievement's declaration.</summary>
public static class CombatAchievementPredicateMapper
{
    /// <summary>
    /// One instance serves all fights, so a predicate must keep no state of its own.
    /// </summary>
    private static readonly LinkedHashMap<Type, AchievementPredicate> predicates = new()
    {
        [typeof(LootResourceAchievementPredicateDecl)] = new LootResourceAchievementPredicate(),
        [typeof(DestroyedBuildingAchievementPredicateDecl)] = new DestroyedBuildingAchievementPredicate(),
    };

    public static AchievementPredicate get(CombatAchievementPredicateDecl decl) =>
        predicates.TryGetValue(decl.GetType(), out var predicate)
            ? predicate
            : throw BadException.die("No predicate for: " + decl);
}
