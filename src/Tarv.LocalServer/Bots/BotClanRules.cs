/*
 * Reads the settings of the bots' clans from bot-clans.yaml and checks them on loading, before
 * BotClans founds or recruits with them. Check compares them with the shared config, so that one
 * must be available before Load is called.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Bots;

/// <summary>The bots' clans, and how their members take part.</summary>
internal sealed class BotClanRules
{
    public required long TurnTime { get; init; }
    /// <summary>
    /// Once this many bot requests are open in a clan's channel, its bots ask for no more.
    /// </summary>
    public required int OpenRequests { get; init; }
    public required long RecruitTime { get; init; }
    /// <summary>
    /// Recruiting stops when the clan has this many members, people included. It must stay below
    /// the clan maximum, so bots alone cannot fill the last place.
    /// </summary>
    public required int RecruitUpTo { get; init; }
    public required string RequestText { get; init; }
    public required string PracticeText { get; init; }

    /// <summary>By name.</summary>
    public required LinkedHashMap<string, BotClanPlan> Clans { get; init; }

    public static BotClanRules Load() => ContentFolder.ReadServerTable<BotClanRules>("bot-clans.yaml", Check);

    private static void Check(BotClanRules rules, ContentNode node)
    {
        var config = SharedConfig.i();
        node.At("turnTime").Require(rules.TurnTime > 0, "must be positive");
        node.At("recruitTime").Require(rules.RecruitTime > 0, "must be positive");
        node.At("recruitUpTo").Require(rules.RecruitUpTo < config.clan.maxMembers, "must leave room for a player");
        foreach (var (name, plan) in rules.Clans)
        {
            // Halls is read as two ends, lowest first, and both must be hall levels that the
            // config has.
            node.At("clans", name, "halls").RequireRange(plan.Halls, 1, config.getBuilding(BType.HALL).levels.Count);
            node.At("clans", name, "members")
                .Require(plan.Members > 0 && plan.Members < config.clan.maxMembers, "must leave room for a player");
        }
    }
}

internal sealed class BotClanPlan
{
    public required ClanLogo Logo { get; init; }
    public required string Description { get; init; }
    /// <summary>
    /// Applies when the clan is founded, and is also handed to the clan as its own entry limit.
    /// </summary>
    public required int MinRating { get; init; }
    public required int Members { get; init; }

    /// <summary>The range of its members' hall levels.</summary>
    public required List<int> Halls { get; init; }
}
