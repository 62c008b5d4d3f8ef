/*
 * Checks prices, shop lots, artifacts and consumables. Run tests the single tables itself and
 * leaves the lists of lots to CheckLots, which compares them with the fixed sets of ids and
 * percentages at the top of the class. The hall's levels set which match prices are needed, so
 * BuildingChecks has to have passed before.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>Prices exist for all that is sold, and all that is sold has a picture.</summary>
internal static class EconomyChecks
{
    private const int ConsumableLevels = 8;
    private const int FirstResearchConsumableLevel = 2;

    private static readonly int[] FillPercents = [10, 50, 100];
    private static readonly string[] ShieldIds = ["shield1", "shield2", "shield7"];
    private static readonly string[] ProductIds =
    [
        "freeModule1",
        "module1",
        "module5",
        "module10",
        "module25",
        "scanner1",
        "scanner5",
        "scanner10",
    ];

    public static void Run(SharedConfigDecl config, ContentNode root)
    {
        // One price is needed for each hall level, so adding a hall level to the content calls for
        // a new match price as well.
        root.At("matchPrices").RequireKeys(config.matchPrices.Keys, config.getBuilding(BType.HALL).levels.Keys);
        root.At("builderHouseAntimatterPrice").RequireLevels(config.builderHouseAntimatterPrice.Keys);
        root.At("timePrice").Require(!config.timePrice.isEmpty(), "cannot be empty");
        root.At("resourcePrice").Require(!config.resourcePrice.isEmpty(), "cannot be empty");
        root.At("expPerTimeRate").Require(!config.expPerTimeRate.isEmpty(), "cannot be empty");
        root.At("economyExpByLevelInterpolator")
            .Require(!config.economyExpByLevelInterpolator.isEmpty(), "cannot be empty");
        root.At("attackerShieldReductionSequence")
            .Require(config.attackerShieldReductionSequence.Count > 0, "cannot be empty");

        CheckLots(config.productLots.Select(lot => lot.id), ProductIds, root.At("productLots"));
        CheckLots(config.shieldProductLots.Select(lot => lot.id), ShieldIds, root.At("shieldProductLots"));
        CheckLots(config.fillResourcePercentLots, FillPercents, root.At("fillResourcePercentLots"));
        CheckArtifacts(config, root);
        CheckConsumables(config, root.At("consumableBonuses"));
    }

    /// <summary>
    /// Content may leave out a lot that has an icon, but may not add one without. Add returns false
    /// for a value already in the set, so the percentages 10, 50, 10 fail at index 2.
    /// </summary>
    private static void CheckLots<T>(IEnumerable<T> lots, T[] withIcon, ContentNode node)
    {
        var seen = new HashSet<T>();
        foreach (var (index, lot) in lots.Index())
        {
            node.At(index)
                .Require(withIcon.Contains(lot), $"the shop has icons only for {string.Join(", ", withIcon)}");
            node.At(index).Require(seen.Add(lot), $"{lot} is offered twice");
        }
    }

    private static void CheckArtifacts(SharedConfigDecl config, ContentNode root)
    {
        // Artifact levels are numbered through all grades in a row. If two grades had 3 and 4
        // levels, the sum would be 7 and the levels would run from 0 to 6.
        var levels = ArtifactGrade.values().Sum(grade => grade.levels.Count);
        var problem = $"needs the levels 0 to {levels - 1}";
        // Slots can share a bonus, and Distinct keeps it from being checked again for each of
        // them.
        foreach (var bonus in ArtifactSlot.values().SelectMany(slot => slot.bonuses).Distinct())
        {
            root.At("artifactBonuses", bonus).Require(config.getArtifactBonusLevels(bonus).Count == levels, problem);
            root.At("artifactPrices", bonus).Require(config.getArtifactPriceLevels(bonus).Count == levels, problem);
        }

        // Above 1, assembling and breaking up would make fragments from nothing.
        root.At("artifactFragmentationRate").RequireBetween(config.artifactFragmentationRate, 0, 1);
    }

    private static void CheckConsumables(SharedConfigDecl config, ContentNode node)
    {
        node.RequireKeys(config.consumableBonuses.Keys, ConsumableType.values());
        foreach (var (type, bonuses) in config.consumableBonuses)
        {
            node.At(type).Require(bonuses.Count == ConsumableLevels, $"needs the levels 0 to {ConsumableLevels - 1}");
            // Research time bonuses need a value above 0 only from level 2 up, so its levels 0 and
            // 1 may hold 0. They still have to be present, because the count of 8 covers them.
            var firstLevel = type == ConsumableType.RESEARCH_TIME ? FirstResearchConsumableLevel : 0;
            for (var level = firstLevel; level < bonuses.Count; level++)
                node.At(type, level).RequirePositive(bonuses[level]);
        }
    }
}
