using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Clans;

/// <summary>Who is in which clan. Only the cities record it, so there is no second list to fall out of step.</summary>
internal static class Membership
{
    public static UUID? ClanId(this Player player) => player.Record.City.getClanId();

    public static ClanRole? Role(this Player player) => player.Record.City.getClanMembership()?.role;

    public static UUID RequireClanId(this Player player) =>
        player.ClanId() ?? throw GameException.Cause.NOT_IN_CLAN.die();

    /// <summary>Best first.</summary>
    public static List<Player> MembersOf(this Roster players, UUID clanId) =>
        [.. players.All.Where(player => player.ClanId() == clanId).BestFirst()];
}
