using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Cities;

/// <summary>Lets players into their cities, and takes their commands.</summary>
internal sealed class CityGate
{
    private readonly Game game;

    public CityGate(Game game)
    {
        this.game = game;
        game.Routes.Serve<UserService>(this);
    }

    /// <summary>Comes before the city is sent. A handler may change the city, fill in the entry, or throw to refuse.</summary>
    public event Action<Player, CityEntry>? Entering;

    /// <summary>Comes in a transaction of its own, behind the acknowledgement, so a handler may change the city.</summary>
    public event Action<Player, ServiceCall>? CommandHandled;

    public EnterCityResult enterCity(Player player, string? sharedConfigId, string? lang, string? langId)
    {
        // A client that enters anew has dropped its copy of the city, and could not apply an update.
        if (player.Status == EnterStatus.IN_CITY)
            player.MoveTo(EnterStatus.NONE);

        var entry = new CityEntry();
        Entering?.Invoke(player, entry);
        return new EnterCityResult(
            player.EnterCity(sharedConfigId),
            new AchievementRewardsCountUpdate(entry.AchievementRewards),
            player.Unconfirmed,
            game.Get<LanguageFiles>().FileFor(lang, langId),
            game.Get<Leagues>().SeasonZoneOffsetMs,
            entry.TutorialStep,
            entry.UnseenDefences
        );
    }

    public CityAck workCityCommand(Player player, CityClientUpdate msg)
    {
        var ack = player.Receive(msg.update);
        if (msg.update.command is { } command && CommandHandled is { } handled)
            game.Afterwards(() => handled(player, command));
        return new CityAck(ack);
    }
}

/// <summary>What other features add to the answer when a player enters the city.</summary>
internal sealed class CityEntry
{
    public string? TutorialStep { get; set; }
    public int AchievementRewards { get; set; }
    public int UnseenDefences { get; set; }
}
