/*
 * Holds the settings that Load reads from map.yaml, handing Check to the reader to test them.
 * Sites lays out its tiles from the counts, in the order towers, obelisks, finds, while Towers,
 * Finds and AbandonedBases take their odds, shares and lifetimes from here.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Map;

/// <summary>The numbers of the world map that only the server knows.</summary>
internal sealed class MapRules
{
    public required double WalkingSpeedLimit { get; init; }
    public required int TowersPerTile { get; init; }
    public required int ObelisksPerTile { get; init; }
    /// <summary>
    /// Order and counts settle which slot a find gets in Sites, and the slot is part of the entity
    /// id, so changing them changes ids that players' hauls refer to.
    /// </summary>
    public required List<FindRule> Finds { get; init; }
    public required double HeldTowerShare { get; init; }
    public required List<int> PickUpPermille { get; init; }
    public required AbandonedBaseRule AbandonedBase { get; init; }
    public required long TreasureHuntPeriod { get; init; }

    public int SitesPerTile => TowersPerTile + ObelisksPerTile + Finds.Sum(find => find.Count);

    public static MapRules Load() => ContentFolder.ReadServerTable<MapRules>("map.yaml", Check);

    private static void Check(MapRules rules, ContentNode node)
    {
        // Strictly less, since Sites uses one crossing per site and FreeCrossings skips exactly
        // that many: with 12 sites, a tile needs at least 13 crossings.
        node.At("finds").Require(rules.SitesPerTile < Tiles.Town.FewestCrossingsInTile, "must leave a crossing free");
        foreach (var (index, find) in rules.Finds.Index())
        {
            // Lifetime is a divisor in Sites, and an empty list of kinds would leave nothing to
            // draw from.
            node.At("finds", index)
                .Require(
                    find is { Kinds.Count: > 0, Lifetime: > 0 }
                        && !find.Kinds.Exists(kind => kind.isPermanent() || kind == MapEntityType.ABANDONED_BASE),
                    "needs a lifetime, and kinds that come and go"
                );
        }
        node.At("pickUpPermille").RequireRange(rules.PickUpPermille, 1, 1000);
        node.At("abandonedBase").At("lootPercent").RequireRange(rules.AbandonedBase.LootPercent, 0, 100);
        node.At("treasureHuntPeriod").Require(rules.TreasureHuntPeriod > 0, "must be positive");
    }
}

internal sealed class FindRule
{
    public required List<MapEntityType> Kinds { get; init; }
    public required int Count { get; init; }
    public required long Lifetime { get; init; }
}

internal sealed class AbandonedBaseRule
{
    public required long Lifetime { get; init; }
    public required List<int> LootPercent { get; init; }
}
