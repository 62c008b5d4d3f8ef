/*
 * Describes one achievement's standing as a value, so that two rows with the same contents are
 * equal. Equals and GetHashCode cover the same fields, and a new field has to join both.
 */
namespace Tarv.Shared.Players.Profiles;

/// <summary>How far a player has come in one achievement.</summary>
[GameSerializable, ValueConstructor, TextForm]
public sealed partial class AchievementRow : FExternalizable
{
    public readonly string name;
    public readonly int stars;
    public readonly int currentProgress;
    public readonly int finishProgress;
    public readonly AchievementReward? reward;
    public readonly bool pendingReward;
    public readonly bool completed;

    /// <summary>
    /// The goal is 0 too, so dividing currentProgress by finishProgress would throw on such a row.
    /// </summary>
    public AchievementRow(string name)
        : this(name, 0, 0, 0, null, false, false) { }

    public override bool Equals(object? obj) =>
        obj is AchievementRow other
        && name == other.name
        && stars == other.stars
        && currentProgress == other.currentProgress
        && finishProgress == other.finishProgress
        && Equals(reward, other.reward)
        && pendingReward == other.pendingReward
        && completed == other.completed;

    /// <summary>
    /// Each step multiplies by 31 before adding, so order counts: stars 1 and progress 0 hash
    /// differently from stars 0 and progress 1. A null reward adds 0.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = name.GetHashCode();
        foreach (
            var value in (ReadOnlySpan<int>)
                [
                    stars,
                    currentProgress,
                    finishProgress,
                    reward?.GetHashCode() ?? 0,
                    pendingReward ? 1 : 0,
                    completed ? 1 : 0,
                ]
        )
            hash = 31 * hash + value;
        return hash;
    }
}
