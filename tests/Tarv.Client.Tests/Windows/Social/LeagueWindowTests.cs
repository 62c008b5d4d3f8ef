/*
 * Checks the league window: the player's own league, the tables of top players and clans, the
 * notices of promotion and season's end, and the dates of a season. Trophies are set by cheat,
 * followed by a few steps before the window is read. Canned answers or refusals are queued on
 * Game.Wire before the tab that asks for them is opened. Tests that depend on the date call
 * StartAt before they first touch Game, because the game is created on first use and StartAt
 * throws afterwards.
 */
using System.Globalization;

namespace Tarv.Client.Tests.Windows.Social;

public sealed class LeagueWindowTests : SocialWindowTest
{
    [IsolatedFact]
    public void The_league_tab_follows_the_players_trophies()
    {
        // A new player is in no league yet, so the tab explains how to enter one.
        Open("League");
        AssertShows(I18.Get("LeagueInfo.enterLeague.1"));

        Reopen(trophies: 390);
        AssertShows("Bronze League", "300 – 400", "Silver League", TestGame.Nickname);
        Open("Info");
        AssertShows(I18.Get("LeagueInfo.climbLeague.1"));
        Game.Press(Key.Escape);
        Game.WaitFor("300 – 400");

        Reopen(trophies: 9000);
        // The highest league has only a lower bound and no league after it.
        AssertShows(I18.Get("LeagueWindow.leagues.ratingRange.max", 4000));
        AssertHides("LeagueWindow.next");
        List<CompletedLeagueItemRenderer> passed = [.. Stage.FindAll<CompletedLeagueItemRenderer>()];
        Assert.NotEmpty(passed);
        Assert.All(
            passed,
            badge =>
            {
                Widget logo = badge.SceneObject.GetRequiredComponentInChildren<Image>().Widget;
                Widget numeral = badge.SceneObject.GetRequiredComponentInChildren<Label>().Widget;
                // The numeral must sit at the middle of its logo, give or take 2 horizontally.
                Assert.InRange(numeral.ScreenRect.Center.X - logo.ScreenRect.Center.X, -2, 2);
            }
        );
    }

    [IsolatedFact]
    public void A_seasons_end_is_announced_once_and_its_winners_are_listed()
    {
        Game.Cheats.setCombatRating(9000);
        Game.Step(3);
        // No month has more than 31 days, so 32 days away pass a month's end whatever the starting
        // date.
        Game.Restart(away: TimeSpan.FromDays(32));
        Game.WaitFor(I18.Get("LeagueChange.decreased"));
        // Everyone starts a season outside the leagues, which have no bonus to show.
        AssertShows($"{I18.Get("LeagueChange.level")} {I18.GetLeagueName(0)}");
        AssertHides(I18.Get("LeagueWindow.winBonus"), I18.Get("LeagueInfo.enterLeague.2"));
        Game.Wait(0.5);

        Open("LeagueWindow.topPlayers");
        // The notice has been confirmed to the server, which is why the restart below must not
        // bring it up again.
        Assert.NotEmpty(Game.Wire.CallsTo("confirmNotifications"));
        AssertShows(TestGame.Nickname);
        Open("TopPlayers.header.viewAll");
        AssertShows("TopPlayers.header.final", TestGame.Nickname);
        Open("LeagueWindow.myLeague");
        AssertHides(I18.Get("LeagueChange.decreased"), "Back");

        Game.Restart();
        Game.Wait(1);
        AssertHides("LeagueWindow.title");
    }

    [IsolatedFact]
    public void A_promotion_names_the_new_league_and_its_win_bonus()
    {
        Game.Cheats.setCombatRating(390);
        Game.Step(3);
        int league = Game.City.getCombatRating().getLeague();
        LeagueConfig config = SharedConfig.i().getLeague(league);
        // Guards the test itself: in league 0 or without a bonus, the texts expected below could
        // not appear.
        Assert.True(league > 0 && config.titanBonusLoot > 0);

        // Called directly with a last league of 0, so the current league counts as a rise without
        // a season having to end.
        LeagueWindow.ShowLeagueChangeNotification(
            Game.Find<CityController>(),
            lastLeague: 0,
            onLeagueChangeClose: null
        );
        Game.Wait(0.5);

        AssertShows(
            I18.Get("LeagueChange.increased"),
            $"{I18.Get("LeagueChange.level")} {I18.GetLeagueName(league)}",
            I18.Get("LeagueWindow.winBonus"),
            I18.Get("format.number.plus", config.titanBonusLoot)
        );
    }

    [IsolatedFact]
    public void A_table_asked_for_again_keeps_one_header()
    {
        Game.Cheats.setCombatRating(390);
        Game.Step(3);
        Open("League");
        // Three rounds through the tabs: a header built on every visit would leave three of each.
        // The count below includes inactive objects, so hidden duplicates are found as well.
        for (int visit = 0; visit < 3; visit++)
            Open("LeagueWindow.topPlayers", "LeagueWindow.topClans", "LeagueWindow.myLeague");

        Assert.Equal(
            (1, 1, 1),
            (
                Stage.FindAll<TopPlayersHeaderPanel>(includeInactive: true).Count,
                Stage.FindAll<TopClansHeaderPanel>(includeInactive: true).Count,
                Stage.FindAll<LeagueHeaderPanel>(includeInactive: true).Count
            )
        );
    }

    /// <summary>
    /// Half past ten at Greenwich is already the next day three hours east, where the server's last month has just
    /// ended: the season is dated by that zone's midnight, whose day at Greenwich is a day earlier.
    /// </summary>
    [IsolatedTheory]
    [InlineData("2027-12-31T22:30:00Z", "February 2028", "January 2028")]
    [InlineData("2028-02-29T22:30:00Z", "April 2028", "March 2028")]
    public void A_season_is_named_by_the_midnight_that_ends_it_even_east_of_greenwich(
        string moment,
        string ends,
        string winnersEnded
    )
    {
        // At UTC+3 the first moment is 01:30 on 1 January 2028, so the season runs until 1
        // February and the winners' season ended on 1 January. The second is 01:30 on 1 March,
        // which gives 1 April and 1 March.
        StartAt(DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture), Moscow);
        List<UserRatingInfo> winners = [new(new UserInfo(UserInfo.FAKER_UUID, "Winner"), null, 1, 1, 1, 1, 1)];
        // Supplies one winner and no current players, so that the winners' heading has something
        // to head.
        Game.Wire.AnswerNext("getTopUsersRating", new TopPlayersMembers([], winners));

        Open("League", "LeagueWindow.topPlayers");
        AssertShows($"Season until 1 {ends}", $"Winners, until 1 {winnersEnded}");
        Open("TopPlayers.header.viewAll");
        AssertShows($"Season until 1 {winnersEnded}");
    }

    /// <summary>
    /// Half a month before a change of the server's clocks, the season's countdown already runs to the first midnight
    /// of the next month by the clocks of then: an hour sooner in the spring, and an hour later in the autumn, than
    /// the zone's offset of the day would make it.
    /// </summary>
    [IsolatedTheory]
    [InlineData("2027-03-15T12:00Z", "2027-03-31T22:00Z")]
    [InlineData("2027-10-15T12:00Z", "2027-10-31T23:00Z")]
    // Half an hour into October by its summer clocks: one offset cannot both find the month and reach its end, and
    // the month comes first, or the season would read as ended.
    [InlineData("2027-09-30T22:30Z", "2027-10-31T22:00Z")]
    public void The_season_counts_down_to_the_servers_midnight_across_a_change_of_its_clocks(string moment, string end)
    {
        // The expected ends are midnights at UTC+2 in summer and UTC+1 in winter: 1 April begins
        // at 22:00Z on 31 March, 1 November at 23:00Z on 31 October. The last case expects 22:00Z,
        // because the summer offset that places its moment in October is also used for the end.
        StartAt(DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture), Zones.SummerTime());
        Open("League", "LeagueWindow.topPlayers");
        TimeTillLabel countdown = Stage
            .Find<TopPlayersHeaderPanel>()!
            .SceneObject.GetRequiredComponentInChildren<TimeTillLabel>();
        // The label holds its target as an absolute time in Unix milliseconds, so the comparison
        // can be exact although the clock runs on.
        Assert.Equal(
            DateTimeOffset.Parse(end, CultureInfo.InvariantCulture),
            DateTimeOffset.FromUnixTimeMilliseconds(countdown.timeTill)
        );
    }

    [IsolatedFact]
    public void Winners_beyond_the_podium_are_left_out()
    {
        List<UserRatingInfo> winners =
        [
            .. Enumerable
                .Range(1, 5)
                .Select(n => new UserRatingInfo(new UserInfo(UserInfo.FAKER_UUID, $"Winner{n}"), null, 1, 1, 1, 1, 1)),
        ];
        // Five winners are sent and no current players, so the third must be the last one shown,
        // and the table itself must say that it is empty.
        Game.Wire.AnswerNext("getTopUsersRating", new TopPlayersMembers([], winners));

        Open("League", "LeagueWindow.topPlayers");

        AssertShows("Winner3", "TopPlayers.empty");
        AssertHides("Winner4");
    }

    [IsolatedFact]
    public void A_refused_table_stops_its_wheel_and_loads_on_the_next_visit()
    {
        Game.Cheats.setCombatRating(390);
        Game.Step(3);
        // Each table's request is refused once, so the first visit to each tab fails and a later
        // one can succeed.
        foreach (string call in new[] { "getLeague", "getTopUsersRating", "getTopClansRating" })
            Game.Wire.RefuseNext(call, GameException.Cause.CLAN_NOT_FOUND);

        foreach (string tab in new[] { "League", "LeagueWindow.topPlayers", "LeagueWindow.topClans" })
        {
            Open(tab);
            AssertShows("table.loadFailed");
            AssertHides("Spinner");
            // A refusal may also open a dialog, which is closed before the next tab is clicked.
            if (Game.Shows("OK"))
                Open("OK");
        }

        // The refusals are used up. Coming back to the clans must send a new request instead of
        // keeping the failed state.
        Open("LeagueWindow.myLeague", "LeagueWindow.topClans");
        AssertHides("table.loadFailed");
        Open("ClanViewer.members", "View clan");
        AssertShows("ClanViewer.restriction");
    }

    /// <summary>
    /// A fixed offset without clock changes, built here so that the test does not depend on the
    /// time zones installed on the machine.
    /// </summary>
    private static TimeZoneInfo Moscow =>
        TimeZoneInfo.CreateCustomTimeZone("UTC+3", TimeSpan.FromHours(3), "UTC+3", "UTC+3");

    /// <summary>
    /// Needs the window to be open, as it closes it first. The trophies change while it is closed,
    /// so the new window is built from the new rating.
    /// </summary>
    private void Reopen(int trophies)
    {
        Open("Close");
        Game.Cheats.setCombatRating(trophies);
        Game.Step(3);
        Open("League");
    }
}
