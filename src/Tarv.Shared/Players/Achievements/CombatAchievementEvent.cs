namespace Tarv.Shared.Players.Achievements;

/// <summary>What can advance an achievement in a fight. A destroyed building comes with its type.</summary>
public sealed class CombatAchievementEvent : EnumBase<CombatAchievementEvent>, AchievementEvent
{
    public static readonly CombatAchievementEvent LOOTED_CHANGED = new(0, nameof(LOOTED_CHANGED));
    public static readonly CombatAchievementEvent BUILDING_DESTROYED = new(1, nameof(BUILDING_DESTROYED));

    private CombatAchievementEvent(int ordinal, string name)
        : base(ordinal, name) { }
}
