using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Clans;

namespace Tarv.LocalServer.Standings;

/// <summary>
/// The league tables, the top lists and the seasons. A season is a calendar month in the server's time zone, as a
/// client assumes when its city names no date. Cities are given none, so that none can start over before the final
/// table has been drawn up.
/// </summary>
internal sealed class Leagues
{
    private const string SeasonKey = "current";
    private const int MaxRows = 100;
    private const int Winners = 3;

    private readonly Game game;
    private readonly ClanRegistry clans;
    private readonly Table<Season> seasons;

    public Leagues(Game game)
    {
        this.game = game;
        clans = game.Get<ClanRegistry>();
        seasons = game.Store.Table<Season>("seasons");
        game.Routes.Serve<UserService>(this);
        Run(seasons.Find(SeasonKey) ?? new Season(ThisMonth(), PreviousTop: []));
    }

    /// <summary>
    /// The offset from Greenwich that players are told to date the seasons by. A client works the coming season's end
    /// out from its month and this one offset, so it is the offset of that first midnight, not of today: the two
    /// differ by an hour in the weeks of a month before its clocks change to or from summer time. The client also
    /// finds the month from it, so in the hour after a month begins whose end has the smaller offset, when that one
    /// would still date today in the month before and the season as ended, it is today's.
    /// </summary>
    public int SeasonZoneOffsetMs
    {
        get
        {
            var month = ThisMonth();
            var next = month.AddMonths(1);
            long midnightAtGreenwich = new DateTimeOffset(next.Ticks, TimeSpan.Zero).ToUnixTimeMilliseconds();
            var offset = midnightAtGreenwich - StartOf(next);
            var dated = DateTimeOffset.FromUnixTimeMilliseconds(game.Now + offset).UtcDateTime;
            if (dated.Year == month.Year && dated.Month == month.Month)
                return (int)offset;
            return (int)game.Zone.GetUtcOffset(DateTimeOffset.FromUnixTimeMilliseconds(game.Now)).TotalMilliseconds;
        }
    }

    public LeagueMembers getLeague(Player player) =>
        new(
            player.League(),
            [
                .. Table(rival => rival.League() == player.League())
                    .Select(row => new UserLeagueInfo(
                        row.userInfo,
                        row.clanInfo,
                        row.combatRating,
                        row.attackWins,
                        row.defenceWins
                    )),
            ]
        );

    public TopPlayersMembers getTopUsersRating(Player player) => new(Top(), [.. PreviousTop().Take(Winners)]);

    public TopPlayersMembers getPrevSeasonRating(Player player) => new([.. PreviousTop()]);

    public TopClansMembers getTopClansRating(Player player) => new([.. clans.Ranking().Take(MaxRows)]);

    private static UserRatingInfo RowOf(Player player)
    {
        var city = player.City;
        return new UserRatingInfo(
            city.getUserInfo(),
            city.getClanInfo(),
            city.getEconomyExp().getLevel(),
            player.League(),
            player.Rating(),
            city.getStatistics().getSeasonAttackWins(),
            city.getStatistics().getSeasonDefenceWins()
        );
    }

    private List<UserRatingInfo> Table(Func<Player, bool> isListed) =>
        [.. game.Players.All.Where(isListed).BestFirst().Take(MaxRows).Select(RowOf)];

    /// <summary>Only those who have attacked this season compete.</summary>
    private List<UserRatingInfo> Top() => Table(player => player.League() > 0);

    /// <summary>With today's clans, since a row opens its clan's page.</summary>
    private IEnumerable<UserRatingInfo> PreviousTop() =>
        seasons
            .Find(SeasonKey)!
            .PreviousTop.Select(row => new UserRatingInfo(row, game.Players.Get(row.userInfo.id).City.getClanInfo()));

    private DateTime ThisMonth()
    {
        var today = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(game.Now), game.Zone);
        return new DateTime(today.Year, today.Month, day: 1);
    }

    private void Run(Season season)
    {
        seasons.Put(SeasonKey, season);
        game.Timers.At(StartOf(season.Month.AddMonths(1)), () => End(season));
    }

    /// <summary>
    /// The moment at which the zone's clocks first show the month's first midnight. The zone's offset is the one of
    /// that night, not of today's: a month may begin on the other side of a change to or from summer time.
    /// </summary>
    private long StartOf(DateTime month)
    {
        var midnight = DateTime.SpecifyKind(month, DateTimeKind.Unspecified);
        // Where the clocks show midnight twice, the month begins at the first, which has the larger offset. Where they
        // skip it, the offset asked for is the standard one, in force before the jump, so the month begins as they jump.
        var offset = game.Zone.IsAmbiguousTime(midnight)
            ? game.Zone.GetAmbiguousTimeOffsets(midnight).Max()
            : game.Zone.GetUtcOffset(midnight);
        return new DateTimeOffset(midnight.Ticks - offset.Ticks, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }

    private void End(Season season)
    {
        var finalTable = Top();
        RewardClans();
        foreach (var player in game.Players.All)
            StartOver(player);

        // The clocks may have been put back since the timer was set.
        DateTime[] earliest = [ThisMonth(), season.Month.AddMonths(1)];
        Run(new Season(earliest.Max(), finalTable));
    }

    private void RewardClans()
    {
        foreach (var (clan, prize) in clans.Ranking().Zip(game.Config.clanTournamentAntimatterReward))
        {
            var best = game
                .Players.MembersOf(clan.clanInfo.id)
                .Take(game.Config.clanTournamentDistributedAmong)
                .ToList();
            foreach (var member in best)
                member.Command(city => city.addReward(exp: 0, prize / best.Count, "clan tournament"));
        }
    }

    private static void StartOver(Player player)
    {
        var lastLeague = player.League();
        player.EditCity(city =>
        {
            var rating = city.getCombatRating();
            rating.setNextSeasonStartTime(city.now());
            rating.play();
            // Bots count as having attacked at once, or the leagues would stand empty.
            if (player.IsBot)
                rating.changeCombatRating(0, byAttack: true);
        });
        if (!player.IsBot && lastLeague > 0)
            player.Notify(ids => new LeagueChangeNotification(ids, lastLeague));
    }

    private sealed record Season(DateTime Month, List<UserRatingInfo> PreviousTop);
}
