/*
 * Checks what players see of each other and how a rating season ends. The season tests move the
 * server's clock to just before the end, make sure that no winners exist yet, cross the boundary
 * and read the standings again. The clock starts at a set time, so the waits are computed from the
 * server's own time, not from the machine's.
 */
using System.Globalization;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Tests.Harness;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Social;

public sealed class StandingTests : IDisposable
{
    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_visitor_sees_a_profile_and_a_city_without_its_secrets()
    {
        var (alice, bob) = (server.Veteran("alice"), server.NewPlayer("bob"));
        // Self is the viewer's side of a comparison, so it is null in one's own profile and filled
        // in for a visitor.
        Assert.Null(alice.User.getUserProfile(alice.Id).Value().self);
        var profile = bob.User.getUserProfile(alice.Id).Value();
        Assert.Equal(("alice", "bob"), (profile.city.nickname, profile.self!.nickname));

        var seen = bob.User.observe(alice.Id).Value();
        Assert.Equal(0, seen.getAntimatterBank());
        Assert.DoesNotContain(seen.getBuildings(), building => building.getType().isTrap());
        // The owner's own view does hold traps, which shows that the visitor's lack of them comes
        // from hiding and not from the template.
        Assert.Contains(alice.EnterCity().City.getBuildings(), building => building.getType().isTrap());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_season_ends_with_the_month_and_is_settled_once(bool whileStopped)
    {
        var alice = server.Veteran("alice").Joining("Dust Devils");
        server.With(alice, player => player.Command(city => city.adminChangeCombatRating(90_000)));
        Assert.Equal(alice.Id, alice.User.getLeague().Value().members[0].userInfo.id);
        // Kept from before the end, because its member count decides alice's share of the prize.
        var best = alice.User.getTopClansRating().Value().members[0];
        Assert.Equal("Dust Devils", best.clanInfo.name);
        var antimatter = alice.City.getAntimatterBank();

        var end = new DateTimeOffset(2027, 2, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Stops one millisecond before the end. The last one passes either while the server is
        // down or while it runs, and both must lead to the same result.
        server.Wait(end - server.Now - 1);
        Assert.Empty(alice.User.getTopUsersRating().Value().winners);
        if (whileStopped)
            server.Restart(downtimeMs: 1);
        else
            server.Wait(1);
        server.Host.Settle();
        // A second start after the settlement must not settle the season again.
        server.Restart();

        alice = server.Connect().LogIn("alice").EnterCity();
        var top = alice.User.getTopUsersRating().Value();
        Assert.Equal(
            (3, alice.Id, 90_000),
            (top.winners.Count, top.winners[0].userInfo.id, top.winners[0].combatRating)
        );
        Assert.Equal(alice.Id, alice.User.getPrevSeasonRating().Value().members[0].userInfo.id);
        Assert.NotEmpty(top.members);
        // Alice won the old season and starts the new one in league 0 with a rating of 4000,
        // outside the top list.
        Assert.DoesNotContain(top.members, row => row.userInfo.id == alice.Id);
        Assert.Equal((0, 4000), (alice.City.getCombatRating().getLeague(), alice.City.getCombatRating().getRating()));
        // The clan's 6000 is divided evenly and the remainder dropped: with 7 members each gets
        // 857.
        Assert.Equal(antimatter + 6000 / best.members, alice.City.getAntimatterBank());
        Assert.Equal(
            21,
            Assert.Single(alice.Entry!.notificationUpdate.notifications.OfType<LeagueChangeNotification>()).lastLeague
        );
    }

    /// <summary>
    /// A server in a zone that keeps summer time, started half an hour into a month by its own clocks while Greenwich
    /// still counts the month before. Each season ends at the first midnight of the next month by those clocks, which
    /// in the spring are an hour further ahead of Greenwich than when the season began, and in the autumn an hour less.
    /// </summary>
    [Theory]
    [InlineData("2027-02-28T23:30Z", "2027-03-31T22:00Z")]
    [InlineData("2027-09-30T22:30Z", "2027-10-31T23:00Z")]
    public void A_season_ends_at_the_midnight_of_the_servers_zone_across_a_change_of_its_clocks(
        string start,
        string end
    )
    {
        // In the spring case the season starts at 00:30 on 1 March, one hour ahead of Greenwich,
        // and ends at 00:00 on 1 April, two hours ahead, which is 22:00 there.
        var endMs = DateTimeOffset.Parse(end, CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();
        using var berlin = new TestServer(
            zone: Zones.SummerTime(),
            startTime: DateTimeOffset.Parse(start, CultureInfo.InvariantCulture).ToUnixTimeMilliseconds()
        );
        var alice = berlin.NewPlayer("alice");
        // In milliseconds, the unit of Wait: 6,000,000,000 ticks / 10,000 = 600,000.
        long tenMinutes = TimeSpan.FromMinutes(10).Ticks / TimeSpan.TicksPerMillisecond;

        // Ten minutes before the end there are no winners, and twenty minutes later there are. An
        // end shifted by an hour either way would fail one of the two checks.
        berlin.Wait(endMs - tenMinutes - berlin.Now);
        Assert.Empty(alice.User.getTopUsersRating().Value().winners);
        berlin.Wait(2 * tenMinutes);
        Assert.NotEmpty(alice.User.getTopUsersRating().Value().winners);
    }
}
