/*
 * Takes clans through founding, search, joining, roles and dissolution on a developer server
 * created anew for each test. Players come from the Clanning helpers, which chain a city template,
 * a founding and a joining, and the refusals are checked by their cause. Several tests build on
 * state left by their earlier steps, such as the bank, the rating or the deputy, so the order of
 * calls within a test matters.
 */
using Tarv.LocalServer.Clans;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Shared.Cities.Commands.GameException;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Social;

public sealed class ClanTests : IDisposable
{
    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_few_bots_join_a_lone_founder_within_the_rating_limit_and_leave_with_her()
    {
        var alice = server.Veteran("alice").Founding("Pioneers", minRating: 600);
        // Twelve minutes of server time pass, in six steps of two minutes, for the bots to arrive.
        for (var turn = 0; turn < 6; turn++)
            server.Wait(2 * Dhms.m);
        var bots = alice
            .Clan.getClanData(alice.City.getClanId()!)
            .Value()
            .members.Select(row => row.user)
            .Where(member => member.getUserId() != alice.Id)
            .ToList();
        Assert.Equal(4, bots.Count);
        Assert.All(bots, bot => Assert.True(bot.combatRating >= 600));

        // A bot deputy does not inherit the clan: once the founder leaves, the clan is gone from
        // the search and the bots' profiles name no clan.
        alice.Clan.assignDeputy(bots[0].getUserId());
        alice.Clan.leaveClan();

        Assert.Empty(alice.Clan.getClanList("Pioneers").Value().list);
        Assert.All(bots, bot => Assert.Null(alice.User.getUserProfile(bot.getUserId()).Value().city.clan));
    }

    [Fact]
    public void Founding_takes_a_citadel_a_decent_name_and_the_price()
    {
        AssertRefused(Cause.NO_CLAN_CITADEL, () => server.NewPlayer("novice").Founding("Pioneers"));
        var alice = server.Veteran("alice");
        // The first name has four characters but only two without its spaces, the second holds
        // markup, and the third has 17 letters.
        foreach (var name in new[] { " ab ", "<b>bold</b>", new string('a', 17) })
            AssertRefused(Cause.ASSERTION, () => alice.Founding(name));
        AssertRefused(Cause.ASSERTION, () => alice.Founding("Pioneers", minRating: -1));
        AssertRefused(Cause.CLAN_NAME_CENSOR, () => alice.Founding("Bastards"));

        var price = SharedConfig.i().clan.creationPrice.amount;
        // One unit below the price is refused and the exact price is accepted, which leaves the
        // titan bank at 0. The bank has to be set after the refusals above, since the veteran
        // starts with full storages.
        alice.Cheats.setBank(price - 1, 0, 0, 0);
        AssertRefused(Cause.NOT_ENOUGH_RESOURCE, () => alice.Founding("Pioneers"));
        alice.Cheats.setBank(price, 0, 0, 0);
        Assert.Equal(ClanRole.LEADER, alice.Founding("Pioneers").CurrentRole());
        Assert.Equal(0, alice.City.getTitanBank());
        // Part of the name in lower case is enough for the search to find one clan, so the refusal
        // comes from the joining itself.
        AssertRefused(Cause.ALREADY_IN_CLAN, () => alice.Joining("dust dev"));
    }

    [Fact]
    public void Joining_takes_the_rating_and_a_free_place()
    {
        var alice = server.Veteran("alice").Founding("Pioneers", minRating: 2000);
        var bob = server.Veteran("bob");
        // The limit is inclusive: 1999 is refused and 2000 gets in.
        bob.Cheats.setCombatRating(1999);
        AssertRefused(Cause.CLAN_INSUFFICIENT_COMBAT_RATING, () => bob.Joining("pion"));
        bob.Cheats.setCombatRating(2000);
        var page = bob.Joining("pion").Clan.getClanData(alice.City.getClanId()!).Value();
        Assert.Equal([bob.Id, alice.Id], page.members.Select(row => row.user.getUserId()));

        // Alice and bob hold two places, so maxMembers - 2 clanless bots fill the rest. Their
        // membership is set directly on the server, without the joining rules and without a price,
        // because the limit of 2000 could keep bots out.
        server.Host.Run(game =>
        {
            foreach (
                var bot in game.Players.Bots.Where(bot => bot.ClanId() == null).Take(game.Config.clan.maxMembers - 2)
            )
                bot.Command(city => city.changeClanMembership(new(page.clanInfo, ClanRole.PARTICIPANT), price: null));
        });
        AssertRefused(Cause.CLAN_IS_FULL, () => server.Veteran("carol").Joining("pion"));
    }

    [Fact]
    public void The_search_begins_with_the_clans_that_would_take_the_player() =>
        Assert.Equal("Dust Devils", server.NewPlayer("alice").Clan.getClanList("").Value().list[0].clanInfo.name);

    [Fact]
    public void Each_role_has_only_its_own_rights()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        var (bob, carol) = (server.Veteran("bob").Joining("Pioneers"), server.Veteran("carol").Joining("Pioneers"));
        var stranger = server.Veteran("eve").Founding("Rivals");
        alice.Clan.assignDeputy(carol.Id);
        // There is one deputy at a time: appointing bob turns carol back into a participant, and
        // the rights below rest on that.
        alice.Clan.assignDeputy(bob.Id);
        Assert.Equal((ClanRole.DEPUTY, ClanRole.PARTICIPANT), (bob.CurrentRole(), carol.CurrentRole()));

        // The calls are only stored here and run one by one inside Assert.All, while the roles are
        // still unchanged.
        Action[] forbidden =
        [
            () => carol.Clan.kickMember(alice.Id),
            () => carol.Clan.kickMember(bob.Id),
            () => carol.Clan.editClan(ClanLogo.RED, "", 0),
            () => bob.Clan.kickMember(alice.Id),
            () => bob.Clan.assignDeputy(carol.Id),
            () => alice.Clan.assignDeputy(alice.Id),
        ];
        Assert.All(forbidden, call => AssertRefused(Cause.NOT_ENOUGH_CLAN_PERMISSIONS, call));
        // The stranger leads a clan of her own, so she has the right to kick, but carol is not
        // among its members.
        AssertRefused(Cause.USER_NOT_FOUND, () => stranger.Clan.kickMember(carol.Id));

        // The request is left open so that the kick has something to clear: the clan chat must
        // hold no donation message afterwards.
        carol.Clan.createDonationRequest("");
        bob.Clan.kickMember(carol.Id);
        Assert.Null(carol.CurrentRole());
        Assert.Contains(
            carol.EnterCity().Entry!.notificationUpdate.notifications,
            news => news is AnnouncerNotification line && line.key == GameTextKey.KICKED_FROM_CLAN
        );
        Assert.Empty(bob.ClanChat<ChatMessageDonationPayload>());

        bob.Clan.editClan(ClanLogo.GREEN, "New", 200);
        // Null dismisses the deputy without naming another; the logo bob chose as deputy stays.
        alice.Clan.assignDeputy(null);
        Assert.Equal((ClanRole.PARTICIPANT, ClanLogo.GREEN), (bob.CurrentRole(), alice.City.getClanInfo()!.logo));
    }

    [Fact]
    public void The_deputy_succeeds_the_leader_and_the_last_member_takes_the_clan_along()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        // The id is read while alice is still a member, because her city no longer gives it after
        // she leaves and the last step needs it.
        var clanId = alice.City.getClanId()!;
        var (bob, carol) = (server.Veteran("bob").Joining("Pioneers"), server.Veteran("carol").Joining("Pioneers"));
        alice.Clan.assignDeputy(carol.Id);
        alice.Clan.leaveClan();
        Assert.Equal(ClanRole.LEADER, carol.CurrentRole());
        // Carol leaves without having named a deputy, so the lead falls to bob, the one member
        // left.
        carol.Clan.leaveClan();
        Assert.Equal(ClanRole.LEADER, bob.CurrentRole());
        bob.Clan.leaveClan();
        AssertRefused(Cause.CLAN_NOT_FOUND, () => alice.Clan.joinClan(clanId));
    }
}
