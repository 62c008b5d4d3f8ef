/*
 * Adds one for each destroyed building whose type is the very object that the declaration holds,
 * since the types are compared by reference.
 */
namespace Tarv.Shared.Players.Achievements;

/// <summary>Counts the buildings of one type that the player has ever destroyed.</summary>
internal sealed class DestroyedBuildingAchievementPredicate
    : CombatAchievementPredicate<DestroyedBuildingAchievementPredicateDecl>
{
    protected override bool acceptEventInternal(
        DestroyedBuildingAchievementPredicateDecl decl,
        CombatAchievementEvent @event,
        object? arg
    ) => @event == CombatAchievementEvent.BUILDING_DESTROYED && ReferenceEquals(arg, decl.type);

    /// <summary>
    /// The stored progress already includes earlier fights: 7 before this one and two matching
    /// buildings make 9.
    /// </summary>
    protected override int getProgressInternal(
        string achievementName,
        DestroyedBuildingAchievementPredicateDecl decl,
        int currentProgress,
        Combat combat,
        CombatAchievementEvent @event,
        object? arg
    ) => currentProgress + 1;
}
