/*
 * Turns rows of limits, one per building type, into the limits map of each hall level. Apply pairs
 * a row with the halls by position, after CheckRow has made sure that the row grows and ends at
 * the building's top level. It needs the hall levels in rising order and of the right class, which
 * BuildingChecks establishes beforehand.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>Content lists the limits by building, where they read best. The game wants them by hall level.</summary>
internal static class HallLimits
{
    public static void Apply(LinkedHashMap<BType, List<BLimits>> limits, SharedConfigDecl config, ContentNode node)
    {
        var halls = config.getBuilding(BType.HALL).levels.Values.Cast<HallLevelConfig>().ToList();
        node.RequireKeys(limits.Keys, BType.values().Where(type => !type.isJunk()));

        foreach (var (type, row) in limits)
        {
            node.At(type).Require(row.Count == halls.Count, $"needs a limit for each of the {halls.Count} hall levels");
            CheckRow(type, row, config.getBuilding(type).levels.Count, node.At(type));
            // A quantity of 0 is left out, so a type that is absent from a hall's limits cannot be
            // built there yet.
            foreach (var (hall, limit) in halls.Zip(row).Where(pair => pair.Second.quantity > 0))
                hall.limits.Add(type, limit);
        }
    }

    /// <summary>
    /// The row must not be empty. Apply has matched its length to the hall levels, of which there
    /// is at least one.
    /// </summary>
    private static void CheckRow(BType type, List<BLimits> row, int topLevel, ContentNode node)
    {
        var grows = row.Zip(
            row.Skip(1),
            (below, above) => below.quantity <= above.quantity && below.level <= above.level
        );
        node.Require(grows.All(step => step), "cannot shrink as the hall grows");
        node.Require(row[^1].quantity > 0 && row[^1].level == topLevel, $"must end at the top level, {topLevel}");

        if (type == BType.HALL || type == BType.BUILDER_HOUSE || type == BType.CLAN_CITADEL)
            node.Require(row[0].quantity > 0, "must allow the one that every new city has");
        // Index + 1 is the hall level that the entry belongs to. With three hall levels, the
        // levels 2, 3, 3 pass, but 1, 3, 3 would trap a city at hall level 1. The last entry is
        // skipped because nothing lies above it.
        if (type == BType.HALL)
            node.Require(
                row.SkipLast(1).Index().All(hall => hall.Item.level > hall.Index + 1),
                "must let each hall level reach the next"
            );
    }
}
