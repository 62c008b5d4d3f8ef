using Tarv.LocalServer.Bots;

namespace Tarv.LocalServer.Cities;

/// <summary>The developer panel's shortcuts that concern the clock and the player's own city.</summary>
internal sealed class DeveloperTools
{
    private const long MaxJumpMs = 365 * Dhms.d;

    private readonly Game game;
    private readonly Dictionary<string, int> hallLevelByTemplate;

    public DeveloperTools(Game game)
    {
        this.game = game;
        hallLevelByTemplate = game.Config.getBuilding(BType.HALL).levels.Keys.ToDictionary(level => $"hall{level:00}");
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
            .BuildCity(player.Id, player.Nickname, hallLevel, new Rnd(hallLevel), isComplete: true);
        city.changeClanMembership(old.getClanMembership());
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

    public void sendPush(Player player) => throw new AssertException("The local server has no push service");
}
