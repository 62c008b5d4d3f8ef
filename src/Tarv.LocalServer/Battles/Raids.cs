namespace Tarv.LocalServer.Battles;

/// <summary>
/// Bots attack players who have been away without a shield. The server may well have been off meanwhile, so the raid
/// is fought when the player comes back, and dated to their absence.
/// </summary>
internal sealed class Raids
{
    private readonly Game game;
    private readonly Battlefront front;
    private readonly Matchmaker matchmaker;

    public Raids(Game game)
    {
        this.game = game;
        front = game.Get<Battlefront>();
        matchmaker = game.Get<Matchmaker>();
        game.Players.StatusChanged += (player, before) =>
        {
            if (before == EnterStatus.DISCONNECTED && IsDue(player))
                game.Afterwards(() => Raid(player));
        };
    }

    private bool IsDue(Player player) =>
        !player.IsBot
        && game.Now - Math.Max(player.Record.LastSeen, player.City.getShieldTill()) >= front.Rules.RaidAfter
        && front.TutorialStepOf(player) == null;

    private void Raid(Player player)
    {
        var idleBots = game.Players.Bots.Where(bot => !front.IsFighting(bot));
        if (front.IsFighting(player) || matchmaker.PickOpponent(player, idleBots) is not { } raider)
            return;

        matchmaker.Restock(raider);
        var time = game.Now - game.Rnd.from(front.Rules.RaidAfter / 4, front.Rules.RaidAfter / 2);
        var battle = front.Create(raider, Muster.Defender(player.City, front.Rules.Loot), time);
        Assault.Play(battle, game.Rnd);
        front.Settle(battle);
        player.Edit().LastSeen = game.Now;
    }
}
