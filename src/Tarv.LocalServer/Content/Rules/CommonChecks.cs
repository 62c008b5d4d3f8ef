using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>Checks that many entries have in common.</summary>
public static class CommonChecks
{
    public static void RequirePositive(this ContentNode node, double value) =>
        node.Require(value > 0, "must be above 0");

    public static void RequireBetween(this ContentNode node, double value, double min, double max) =>
        node.Require(min <= value && value <= max, FormattableString.Invariant($"must be from {min} to {max}"));

    /// <summary>The mapping has an entry for each of the keys.</summary>
    public static void RequireKeys<TKey>(this ContentNode node, IEnumerable<TKey> present, IEnumerable<TKey> needed)
        where TKey : notnull
    {
        if (needed.Except(present).Take(1).ToList() is [var missing])
            throw node.At(missing).Fault("is missing");
    }

    /// <summary>The game finds the top level by counting, and the next one by adding 1.</summary>
    public static void RequireLevels(this ContentNode node, ICollection<int> levels)
    {
        node.Require(levels.Count > 0, "needs at least one level");
        foreach (var (index, level) in levels.Index())
            node.At(level).Require(level == index + 1, $"must be level {index + 1}: levels run from 1 without gaps");
    }
}
