/*
 * Gives the social tests extension methods that prepare players and read back what they received.
 * The preparing steps return the same peer, so they chain: a veteran first, then a founding or a
 * joining.
 */
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Social;

/// <summary>Steps that the social tests share. They need a server in developer mode.</summary>
internal static class Clanning
{
    /// <summary>A player with a rebuilt citadel, an army and full storages.</summary>
    public static Peer Veteran(this TestServer server, string nickname)
    {
        var peer = server.NewPlayer(nickname);
        peer.Debug.loadCityFromTemplate("hall05");
        peer.Cheats.fillBank();
        return peer;
    }

    public static Peer Founding(this Peer peer, string name, int minRating = 0)
    {
        peer.Clan.createClan(name, ClanLogo.BLUE, "Welcome", minRating);
        return peer;
    }

    public static Peer Joining(this Peer peer, string name)
    {
        // The search may match part of a name, but exactly one clan must come back, or the
        // assertion fails before joining.
        peer.Clan.joinClan(Assert.Single(peer.Clan.getClanList(name).Value().list).clanInfo.id);
        return peer;
    }

    public static List<ChatMessage> ClanChat<TPayload>(this Peer peer) =>
        peer.Chat.resubscribe(ChatType.CLAN, 0).Value().messages.FindAll(message => message.payload is TPayload);

    public static List<T> Heard<T>(this Peer peer)
    {
        // Listening comes first so that pushes still waiting are counted; the result is a new list
        // in order of arrival.
        peer.Listen();
        return [.. peer.Pushes.OfType<T>()];
    }

    public static ClanRole? CurrentRole(this Peer peer)
    {
        peer.Listen();
        return peer.City.getClanMembership()?.role;
    }
}
