using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Chat;
using Tarv.LocalServer.Clans;

namespace Tarv.LocalServer.Bots;

/// <summary>A bot takes up each practice city that a person offers, in real time, so that its clan can watch.</summary>
internal sealed class Sparring
{
    /// <summary>Well within the delay of a live viewer, who must have every order before it is due.</summary>
    private const long OrderIntervalMs = Dhms.s;

    private readonly Game game;
    private readonly Battlefront front;

    public Sparring(Game game)
    {
        this.game = game;
        front = game.Get<Battlefront>();
        game.Timers.Every(OrderIntervalMs, FightOn);
    }

    /// <summary>Sends the bot whose hall is nearest to the challenger's, if a challenge is waiting.</summary>
    public void TakeUpChallenge(Channel channel, List<Player> bots)
    {
        var messages = channel.Messages;
        if (messages.FirstOrDefault(message => IsWaiting(message, messages)) is not { } offer)
            return;

        var hall = HallOf(game.Players.Get(offer.sender.user.id));
        var partner = bots.MinBy(bot => Math.Abs(HallOf(bot) - hall))!;
        game.Get<Matchmaker>().Restock(partner);
        var fights = game.Get<ClanFights>();
        fights.removeFakeCity(partner);
        fights.attackFakeCity(partner, offer.num);
    }

    private static int HallOf(Player player) => player.City.getHall().getLevel();

    private static string? TargetOf(ChatMessage message) =>
        message.payload switch
        {
            ChatMessageStartAttackFakeCityPayload start => start.opponentName,
            ChatMessageFinishAttackFakeCityPayload finish => finish.opponentName,
            _ => null,
        };

    private bool IsWaiting(ChatMessage offer, IReadOnlyList<ChatMessage> messages) =>
        offer.payload is ChatMessageCreateFakeCityPayload
        && !game.Players.Get(offer.sender.user.id).IsBot
        && !messages.Any(later => later.num > offer.num && TargetOf(later) == offer.sender.user.nickname);

    private void FightOn()
    {
        foreach (var battle in front.Running.Where(battle => battle.Attacker.IsBot).ToList())
            front.Conduct(battle, () => Assault.CatchUp(battle));
    }
}
