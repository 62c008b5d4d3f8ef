/*
 * Checks what remains of the configuration: languages, camera and chat figures, nicknames, clans,
 * leagues, the map and the tutorial. Run tests the single values itself and gives each larger
 * group to a method of its own, together with the node on which to report. The groups do not
 * depend on one another, and the checks change nothing in the configuration. Several of them guard
 * lookups and loops that would otherwise fail only while the game is running.
 */
using System.Text.RegularExpressions;
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>What lies around the city: other players, leagues, the map and the tutorial.</summary>
internal static class WorldChecks
{
    /// <summary>The unranked league, and seven tiers of three.</summary>
    private const int LeagueCount = 22;

    public static void Run(SharedConfigDecl config, ContentNode root)
    {
        root.At("languages").RequireKeys(config.languages.Keys, [SharedConfigDecl.DEFAULT_LANG]);
        root.At("maxCameraHeight").RequirePositive(config.maxCameraHeight);
        root.At("cityMaxZoomMultiplier").Require(config.cityMaxZoomMultiplier >= 1, "must be at least 1");
        root.At("fastArmiesCount").RequirePositive(config.fastArmiesCount);
        root.At("maxChatMessageLength").RequirePositive(config.maxChatMessageLength);

        CheckNicknames(config, root);
        CheckClan(config.clan, root.At("clan"));
        CheckLeagues(config.leagues, root.At("leagues"));
        CheckMap(config, root);
        CheckMapResources(config, root.At("sharedMapEntities"));
        CheckTutorial(config, root.At("tutorialSteps"));
    }

    private static void CheckNicknames(SharedConfigDecl config, ContentNode root)
    {
        // The maximum serves as the upper bound, so this also refuses a nicknameLength below 1,
        // for which no minimum would fit.
        root.At("nicknameMinLength").RequireBetween(config.nicknameMinLength, 1, config.nicknameLength);
        try
        {
            // The expression is built only to see whether it parses, and the result is thrown
            // away. A syntax error becomes a fault that names the entry, instead of a bare
            // exception without a place.
            _ = new Regex(config.nicknameRegExp);
        }
        catch (RegexParseException failure)
        {
            throw root.At("nicknameRegExp").Fault(failure.Message);
        }
    }

    private static void CheckClan(ClanConfig clan, ContentNode node)
    {
        node.At("nameMinLength").RequireBetween(clan.nameMinLength, 1, clan.nameMaxLength);
        node.At("combatRatingRestrictionStep").RequirePositive(clan.combatRatingRestrictionStep);
        node.At("maxMembers").RequirePositive(clan.maxMembers);
    }

    /// <summary>A rating walks from league to league until it fits, so a gap would never let it stop.</summary>
    private static void CheckLeagues(LeagueConfig[] leagues, ContentNode node)
    {
        // The count comes first because the last check below addresses the final league by its
        // fixed index, 21.
        node.Require(leagues.Length == LeagueCount, $"must be {LeagueCount} in number");
        // Holds the bound at which the next league must begin. If the first league runs from 0 to
        // 400, the second must have a minCombatRating of exactly 400, and 401 would be a gap.
        // After the loop it holds the maximum of the last league.
        var start = 0;
        foreach (var (index, league) in leagues.Index())
        {
            node.At(index, "minCombatRating")
                .Require(league.minCombatRating == start, $"must be {start}, to leave no gap");
            node.At(index, "maxCombatRating").Require(league.maxCombatRating > start, "must be above minCombatRating");
            start = league.maxCombatRating;
        }
        node.At(LeagueCount - 1, "maxCombatRating")
            .Require(start == int.MaxValue, $"must be {int.MaxValue}, to hold every rating");
    }

    private static void CheckMap(SharedConfigDecl config, ContentNode root)
    {
        // Entity types without a bonus have a null bonusType, which OfType drops. Only the bonuses
        // that some entity type really gives need an entry.
        var towerBonuses = MapEntityType.values().Select(type => type.bonusType).OfType<BonusType>();
        root.At("mapRanges").RequireKeys(config.mapRanges.Keys, MapRangeType.values());
        root.At("mapEntityInteractRanges").RequireKeys(config.mapEntityInteractRanges.Keys, MapEntityType.values());
        root.At("mapEntityBonuses").RequireKeys(config.mapEntityBonuses.Keys, towerBonuses);
        // This ties two settings together: the bonus limit may not exceed mapEntitiesLimit, which
        // must therefore be at least 1 itself.
        root.At("mapEntitiesBonusLimit").RequireBetween(config.mapEntitiesBonusLimit, 1, config.mapEntitiesLimit);
        root.At("wuvoResourceFeedbackParticles")
            .Require(config.wuvoResourceFeedbackParticles.Length > 0, "cannot be empty");

        var rotation = root.At("mapEntityRotationConfig");
        rotation.At("interval").Require(config.mapEntityRotationConfig.interval.Length == 2, "needs two times");
        rotation.At("angle").Require(config.mapEntityRotationConfig.angle.Length > 0, "cannot be empty");
    }

    private static void CheckMapResources(SharedConfigDecl config, ContentNode node)
    {
        // GetOrNull gives null for a missing entry, and null fails the type test, so a missing
        // entry and one of the wrong class get the same message.
        foreach (var type in new[] { MapEntityType.TITAN, MapEntityType.HELIUM })
            node.At(type)
                .Require(
                    Maps.GetOrNull(config.sharedMapEntities, type) is ResourceMapEntityConfig,
                    $"must be a !{nameof(ResourceMapEntityConfig)}"
                );

        foreach (var type in new[] { MapEntityType.TITAN_MINE_ENTITY, MapEntityType.HELIUM_MINE_ENTITY })
        {
            // The cast result is needed for the levels below, so a missing or wrong entry throws
            // here, before it can be used.
            var mine =
                Maps.GetOrNull(config.sharedMapEntities, type) as MineMapEntitySharedConfig
                ?? throw node.At(type).Fault($"must be a !{nameof(MineMapEntitySharedConfig)}");
            node.At(type, "levels").RequireLevels(mine.levels.Keys);
        }
    }

    private static void CheckTutorial(SharedConfigDecl config, ContentNode node)
    {
        foreach (var (index, step) in config.tutorialSteps.Index())
        {
            // Looking up the step by its name must lead back to the same step. When two steps
            // share a name, the lookup finds the earlier one, and the later one is reported.
            node.At(index, "name").Require(config.getTutorialStep(step.name) == step, "is the name of an earlier step");
            node.At(index, "hintTextKeys").Require(step.hintTextKeys.Length > 0, "cannot be empty");
            if (step.skipIfNoGyro)
                node.At(index, "noGyroHintTextKeys").Require(step.noGyroHintTextKeys != null, "is missing");
            // Only steps that wait for a mission carry one, and that mission must have an entry in
            // missionStorageResources.
            if (step is MissionCompletedTutorialStepConfig { mission: var mission })
                node.At(index, "mission")
                    .Require(config.missionStorageResources.ContainsKey(mission), "is not a mission");
        }
    }
}
