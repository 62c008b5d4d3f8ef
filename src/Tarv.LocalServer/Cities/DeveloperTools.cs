using Tarv.LocalServer.Bots;

namespace Tarv.LocalServer.Cities;

/// <summary>The developer panel's shortcuts that concern the clock and the player's own city.</summary>
internal sealed class DeveloperTools
{
    private const long MaxJumpMs = 365 * Dhms.d;

    private readonly Game game;
    private readonly Dictionary<string, int> hallLevelByTemplate;

    // Every other template stands at the top of its hall, where the laboratory and the defences have nothing to offer.
    private readonly string unfinishedTemplate;

    public DeveloperTools(Game game)
    {
        this.game = game;
        hallLevelByTemplate = game.Config.getBuilding(BType.HALL).levels.Keys.ToDictionary(level => $"hall{level:00}");
        var topHall = hallLevelByTemplate.Values.Max();
        unfinishedTemplate = $"hall{topHall:00}-unfinished";
        hallLevelByTemplate.Add(unfinishedTemplate, topHall);
        game.Routes.Serve<DebugServerService>(this);
    }

    /// <summary>Moves the whole world, so that shields, raids and seasons stay in step with the player's city.</summary>
    public void timeJump(Player player, long timeDeltaMs)
    {
        if (timeDeltaMs is < 0 or > MaxJumpMs)
            throw new AssertException("Time jumps forward, by a year at most");
        game.Clock.Jump(timeDeltaMs);
    }

    public string[] getCityTemplates(Player player) => [.. hallLevelByTemplate.Keys];

    public void loadCityFromTemplate(Player player, string name)
    {
        if (!hallLevelByTemplate.TryGetValue(name, out var hallLevel))
            throw new AssertException($"No such template: {name}");

        var old = player.City;
        var city = game.Get<BotPopulation>()
            .BuildCity(
                player.Id,
                player.Nickname,
                hallLevel,
                new Rnd(hallLevel),
                isComplete: true,
                isOneBelowTop: name == unfinishedTemplate
            );
        city.changeClanMembership(old.getClanMembership());
        city.setStatistics(RecordOf(old, city));
        var nextSeason = old.getCombatRating().getNextSeasonStartTime();
        if (nextSeason > city.now())
            city.getCombatRating().setNextSeasonStartTime(nextSeason);
        city.setBank(
            city.getTitanBank(),
            city.getHeliumBank(),
            old.getAntimatterBank(),
            old.getFragmentBank(),
            "template"
        );
        player.ReplaceCity(city);
    }

    /// <summary>
    /// The raids, defences and gifts are the player's own, not the template's, and the counts go on from them; the
    /// template's rating becomes the player's, and so the bests are never below those that it reached.
    /// </summary>
    private static CityStatistics RecordOf(City player, City template)
    {
        var record = player.getStatistics().copy();
        record.updateBestCombatRating(template.getStatistics().getBestCombatRating());
        record.updateBestLeague(template.getStatistics().getBestLeague());
        return record;
    }

    public void sendPush(Player player) => throw new AssertException("The local server has no push service");
}
