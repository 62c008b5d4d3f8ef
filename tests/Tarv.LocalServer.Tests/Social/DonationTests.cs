/*
 * Follows donation requests from the clan chat into the citadel, between players and with bots. A
 * request is known by its message number: the Request helper creates one and returns the number,
 * donors pass it back, and the tests then compare the chat row, both cities and the removal
 * pushes. Server time moves only through explicit waits, which give bots and production their
 * turns.
 */
using Tarv.LocalServer.Tests.Battles;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Shared.Cities.Commands.GameException;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Social;

public sealed class DonationTests : IDisposable
{
    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_donation_changes_both_cities_and_the_request_in_place()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        var bob = server.Veteran("bob").Joining("Pioneers");
        var num = Request(alice);
        // A second request right after the first is refused, and so is the requester's gift to
        // herself.
        AssertRefused(Cause.ASSERTION, () => Request(alice));
        AssertRefused(Cause.ASSERTION, () => alice.Clan.donateTrooper(num, TrooperType.FIGHTER, buy: true));
        AssertRefused(
            Cause.NO_CAPABLE_PRODUCER_TROOPER,
            () => bob.Clan.donateTrooper(num, TrooperType.HEALER, buy: true)
        );

        // The server has heard nothing from the donor since before the trooper was ready.
        bob.Cheats.setProduction([]);
        bob.Commands.orderTrooperProduction(TrooperType.FIGHTER);
        server.Wait(25 * Dhms.s);
        bob.Clan.donateTrooper(num, TrooperType.FIGHTER, buy: false);
        // The single trained trooper went with the donation above, so nothing is left to give
        // without buying.
        AssertRefused(Cause.DONATION_NO_ARMY, () => bob.Clan.donateTrooper(num, TrooperType.FIGHTER, buy: false));

        // Read after the free donation, so that the difference below is the price of the four
        // bought troopers alone.
        var helium = bob.City.getHeliumBank();
        for (var i = 0; i < 4; i++)
            bob.Clan.donateTrooper(num, TrooperType.FIGHTER, buy: true);
        // One trained and four bought troopers make five, the most one donor may give to this
        // request.
        AssertRefused(Cause.DONATION_MAX_COUNT, () => bob.Clan.donateTrooper(num, TrooperType.FIGHTER, buy: true));
        Assert.Equal(helium - 4 * SharedConfig.i().donationPrice[TrooperType.FIGHTER].amount, bob.City.getHeliumBank());

        // The latest push carries the request under its old number, with the five troopers merged
        // into one group, and the citadel holds the same group.
        var row = alice.Heard<ChatMessageUpdate>()[^1].message;
        DonatedGroup[] given = [new(TrooperType.FIGHTER, bob.City.getResearchLevel(TrooperType.FIGHTER), 5)];
        Assert.Equal(num, row.num);
        Assert.Equal(given, ((ChatMessageDonationPayload)row.payload).army.getGroups());
        Assert.Equal(given, alice.City.getClanCitadel().getDonatedArmy().getGroups());

        // Both clients sync before the mismatch counter is read, so that a city which differs
        // between client and server would be counted.
        alice.Commands.sync();
        bob.Commands.sync();
        Assert.Equal(0, server.Host.HashMismatches);
    }

    [Fact]
    public void A_request_is_replaced_by_the_next_and_closes_when_it_is_full()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        var bob = server.Veteran("bob").Joining("Pioneers");
        var first = Request(alice);
        // Starting at 1 leaves one place free: with a capacity of 10, nine fighters are added. A
        // giant no longer fits there, but a fighter still does.
        for (var space = 1; space < alice.City.getClanCitadel().getArmyCapacity(); space++)
            alice.Cheats.addClanTrooper(TrooperType.FIGHTER, 1);
        AssertRefused(Cause.DONATION_NO_SPACE, () => bob.Clan.donateTrooper(first, TrooperType.GIANT, buy: true));

        // Without this the second request would be refused for coming too soon.
        alice.Commands.resetDonationRequestCooldown();
        var second = Request(alice);
        // This fighter takes the last place, which closes the request.
        bob.Clan.donateTrooper(second, TrooperType.FIGHTER, buy: true);
        // The replaced request goes without a delay and the filled one with it, in that order.
        Assert.Equal(
            [(first, false), (second, true)],
            bob.Heard<ChatMessageRemove>().Select(gone => (gone.messageNum, gone.delay))
        );
        AssertRefused(Cause.DONATION_GONE, () => bob.Clan.donateTrooper(second, TrooperType.FIGHTER, buy: true));
    }

    [Fact]
    public void Bots_fill_a_lone_players_citadel_and_ask_for_troops_themselves()
    {
        var alice = server.Veteran("alice").Joining("Dust Devils");
        Request(alice);
        // One minute passes in six steps of ten seconds, so that several bots can donate in turn.
        for (var turn = 0; turn < 6; turn++)
            server.Wait(10 * Dhms.s);

        // A single donation message is left and it is a bot's, since alice's own request was
        // filled and removed.
        var plea = Assert.Single(alice.ClanChat<ChatMessageDonationPayload>());
        var citadel = alice.City.getClanCitadel();
        Assert.Equal(citadel.getArmyCapacity(), citadel.getDonatedArmy().getTotalSpace());
        alice.Clan.donateTrooper(plea.num, TrooperType.FIGHTER, buy: true);
        // The bot's city is observed to see that the fighter really arrived: one fighter takes one
        // place.
        Assert.Equal(
            1,
            alice.User.observe(plea.sender.user.id).Value().getClanCitadel().getDonatedArmy().getTotalSpace()
        );
        Assert.Single(alice.ClanChat<ChatMessageCreateFakeCityPayload>());
        Assert.Empty(alice.ClanChat<ChatMessageTextPayload>());

        server.Restart();
        var clans = server.Connect().LogIn("alice").Clan;
        // After the restart each clan is read again by its id, to show that the stored clans still
        // have exactly one leader.
        var pages = clans.getClanList("").Value().list.ConvertAll(row => clans.getClanData(row.clanInfo.id).Value());
        Assert.Equal(6, pages.Count);
        Assert.All(pages, page => Assert.Single(page.members, row => row.role == ClanRole.LEADER));
    }

    [Fact]
    public void Bots_finish_a_request_that_the_player_can_give_no_more_to_and_renew_a_fought_challenge()
    {
        var alice = server.Veteran("alice").Joining("Dust Devils");
        server.Wait(10 * Dhms.s);
        var plea = Assert.Single(alice.ClanChat<ChatMessageDonationPayload>()).num;
        var challenge = Assert.Single(alice.ClanChat<ChatMessageCreateFakeCityPayload>()).num;
        // Alice gives as much as one donor may; what the request still lacks has to come from the
        // bots.
        for (var i = 0; i < SharedConfig.i().donationMaxCount; i++)
            alice.Clan.donateTrooper(plea, TrooperType.FIGHTER, buy: true);
        alice.Clan.attackFakeCity(challenge);
        new Attack(server, alice).Storm();
        for (var turn = 0; turn < 6; turn++)
            server.Wait(10 * Dhms.s);

        Assert.DoesNotContain(alice.ClanChat<ChatMessageDonationPayload>(), open => open.num == plea);
        // A new number means a new challenge, not the old one left standing.
        Assert.NotEqual(challenge, Assert.Single(alice.ClanChat<ChatMessageCreateFakeCityPayload>()).num);
    }

    private static int Request(Peer peer)
    {
        peer.Clan.createDonationRequest("Troops, please");
        // Other members may have open requests too, so the sender is compared; Single also fails
        // if an older request of the same player is still there.
        return peer.ClanChat<ChatMessageDonationPayload>().Single(message => message.sender.user.id == peer.Id).num;
    }
}
