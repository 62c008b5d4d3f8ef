namespace Tarv.Shared.Config.Achievements;

/// <summary>What a star of an achievement pays. Compared by value.</summary>
[GameSerializable, TextForm]
public sealed partial class AchievementReward : FExternalizable
{
    public int economyExp;
    public int antimatter;

    public override bool Equals(object? obj) =>
        obj is AchievementReward other && economyExp == other.economyExp && antimatter == other.antimatter;

    public override int GetHashCode() => economyExp * 31 + antimatter;
}
