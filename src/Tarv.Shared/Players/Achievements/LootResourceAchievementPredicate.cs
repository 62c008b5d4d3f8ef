namespace Tarv.Shared.Players.Achievements;

/// <summary>Counts how much of one resource the player has ever looted.</summary>
internal sealed class LootResourceAchievementPredicate
    : CombatAchievementPredicate<LootResourceAchievementPredicateDecl>
{
    protected override bool acceptEventInternal(
        LootResourceAchievementPredicateDecl decl,
        CombatAchievementEvent @event,
        object? arg
    ) => @event == CombatAchievementEvent.LOOTED_CHANGED;

    protected override int getProgressInternal(
        string achievementName,
        LootResourceAchievementPredicateDecl decl,
        int currentProgress,
        Combat combat,
        CombatAchievementEvent @event,
        object? arg
    )
    {
        // The combat knows its total, not the latest gain, so the sum starts from before the fight each time.
        combat.getData().attacker.achievementsProgress!.TryGetValue(achievementName, out var beforeFight);
        return beforeFight + combat.getLooted(decl.resource);
    }
}
