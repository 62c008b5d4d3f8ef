namespace Tarv.Shared.Config.Achievements;

/// <summary>What advances an achievement.</summary>
[GameSerializable]
public abstract partial class AchievementPredicateDecl : FExternalizable;

/// <summary>A predicate that is advanced while a combat runs.</summary>
[GameSerializable]
public abstract partial class CombatAchievementPredicateDecl : AchievementPredicateDecl;

/// <summary>Counts destroyed buildings of one type.</summary>
[GameSerializable]
public sealed partial class DestroyedBuildingAchievementPredicateDecl : CombatAchievementPredicateDecl
{
    public required BType type;
}

/// <summary>Counts the loot of one resource.</summary>
[GameSerializable]
public sealed partial class LootResourceAchievementPredicateDecl : CombatAchievementPredicateDecl
{
    public required Resource resource;
}
