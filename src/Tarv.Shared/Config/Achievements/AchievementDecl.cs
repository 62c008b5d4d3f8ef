namespace Tarv.Shared.Config.Achievements;

/// <summary>An achievement: what advances it, and the levels at which it pays.</summary>
[GameSerializable]
public sealed partial class AchievementDecl : FExternalizable
{
    public required string name;
    public required AchievementPredicateDecl predicate;
    public List<AchievementLevel> levels = [];
    public bool progressable = true;

    public override string ToString() => $"AchievementDecl{{name='{name}'}}";
}
