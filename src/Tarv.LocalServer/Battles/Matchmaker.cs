/*
 * Chooses another player's city to attack and starts the fight through Battlefront. A random
 * match, a revenge and an attack by name each pick their target differently, but all consult
 * Obstacle and end in Attack, which musters the target's city as defender. A random match also has
 * a price, worked out before the search and paid while the fight is being started. Mailbox
 * supplies the raid to be avenged and keeps the mark that it has been.
 */
using Tarv.LocalServer.Bots;

namespace Tarv.LocalServer.Battles;

/// <summary>Finds another player's city to attack: by chance, in revenge, or by name for a developer.</summary>
internal sealed class Matchmaker
{
    private const string Reason = "match";

    private readonly Game game;
    private readonly Battlefront front;
    private readonly Mailbox mailbox;
    /// <summary>
    /// By player, the city that Match last gave them, so that the next match is a different one. It
    /// lives in memory and in no table, so a restart forgets it.
    /// </summary>
    private readonly Dictionary<UUID, UUID> lastOpponents = [];

    public Matchmaker(Game game)
    {
        this.game = game;
        front = game.Get<Battlefront>();
        mailbox = game.Get<Mailbox>();
        game.Routes.Serve<UserService>(this);
        game.Routes.Serve<DebugServerService>(this);
    }

    public void matchStart(Player player) => Match(player, mayBuy: false);

    /// <summary>The server works out for itself how much is lacking; the argument only gives leave to buy it.</summary>
    public void matchNext(Player player, ResourceAmount? resourceToBuy)
    {
        // Skipping an opponent ends the attack that has not started yet, or RequireAtPeace in
        // Match would refuse the player as still attacking. A started attack is left alone and
        // meets that refusal.
        if (front.AttackOf(player) is { } passed && !passed.Combat.getStatus().isStarted())
            front.Conclude(passed);
        Match(player, mayBuy: resourceToBuy != null);
    }

    public void startRevenge(Player player, UUID replayId)
    {
        // The mail must be a defence, not an attack, and its flag must be false: true means that
        // revenge is spent.
        if (mailbox.Find(player, replayId) is not ({ canBeRevenged: false } mail, false))
            throw GameException.Cause.REPLAY_NOT_FOUND.die();
        var raider = game.Players.Get(mail.opponentId);
        if (Obstacle(player, raider) is { } cause)
            throw cause.die();

        // Marked after Obstacle has passed, so a raider who is online or shielded does not use up
        // the revenge.
        mailbox.MarkRevenged(player, replayId);
        Attack(player, raider, isRevenge: true);
    }

    /// <summary>Takes a nickname or an id, and goes through a shield.</summary>
    public void attack(Player player, string query)
    {
        var target =
            game.Players.FindByNickname(query.Trim())
            ?? game.Players.All.FirstOrDefault(other => other.Id.ToString() == query.Trim());
        // Obstacle tests the shield last, so this cause also tells that nothing else is in the
        // way. Moving the shield test up would let this call through to players who are online or
        // under attack.
        var isOpen =
            target != null
            && (Obstacle(player, target) is not { } cause || cause == GameException.Cause.DEFENDER_UNDER_SHIELD);
        if (isOpen)
            Attack(player, target!);
        else
            TellNotFound(player);
    }

    /// <summary>By attacker, who is being attacked.</summary>
    public IDictionary<UUID, UUID> getMatcherDefenders(Player player)
    {
        var defenders = new LinkedHashMap<UUID, UUID>();
        foreach (var battle in front.Running.Where(battle => battle.Defender != null))
            defenders[battle.Attacker.Id] = battle.Defender!.Id;
        return defenders;
    }

    /// <summary>One of the candidates whose hall is nearest to a level drawn around the player's own.</summary>
    public Player? PickOpponent(Player player, IEnumerable<Player> candidates) =>
        PickOpponent(player.Record.City, candidates, game.Rnd);

    public Player? PickOpponent(City city, IEnumerable<Player> candidates, Rnd rnd)
    {
        // With a hall of 5 and a drawn offset of -1, the wanted level is 4, or 3 for a player
        // below the beginner rating.
        var wanted = city.getHall().getLevel() + rnd.fromList(front.Rules.OpponentHallOffsets);
        if (city.getCombatRating().getRating() < front.Rules.BeginnerRating)
            wanted--;
        // The nearest hall wins and the random number breaks ties: for a wanted 4, halls 3 and 5
        // have equal chances and both beat 6. Null if no candidate remains.
        return candidates
            .Where(other => !other.Record.City.isSelfOrClanmate(city))
            .MinBy(other => (Math.Abs(HallOf(other) - wanted), rnd.nextInt()));
    }

    /// <summary>
    /// An opponent for a player who asked for one. A bot's city below the lowest hall that is offered holds a gun or
    /// two and no walls, which no army has to fight for.
    /// </summary>
    public Player? PickRival(City city, IEnumerable<Player> open, Rnd rnd) =>
        PickOpponent(city, open.Where(other => !other.IsBot || HallOf(other) >= front.Rules.LowestRivalHall), rnd);

    public void Restock(Player bot) => bot.EditCity(city => game.Get<BotPopulation>().Restock(city, game.Rnd));

    private static int HallOf(Player player) => player.Record.City.getHall().getLevel();

    private void Match(Player player, bool mayBuy)
    {
        front.RequireAtPeace(player);
        var city = player.PresentCity();
        // Worked out before the search, so a player who cannot pay is refused without one.
        var bill = Bill(city, mayBuy);
        var last = lastOpponents.GetValueOrDefault(player.Id);
        var open = game.Players.All.Where(other => other.Id != last && Obstacle(player, other) == null);
        if (PickRival(player.Record.City, open, game.Rnd) is not { } opponent)
        {
            TellNotFound(player);
            return;
        }

        // Payment is the prepare step, which runs after the checks for peace and an army, so an
        // attack refused there costs nothing.
        Attack(player, opponent, prepare: () => player.EditCity(own => own.payBank(bill, Reason)));
        lastOpponents[player.Id] = opponent.Id;
    }

    /// <summary>
    /// For a price of 100 with 70 held, 30 are lacking: with leave to buy, the bill becomes 70 plus
    /// the antimatter price of 30. Without leave it stays at 100 and the last check refuses it.
    /// </summary>
    private Bank Bill(City city, bool mayBuy)
    {
        var price = game.Config.getMatchPrice(city.getHall().getLevel())!;
        var bill = new Bank(price);
        var lacking = price.amount - city.getResource(price.resource);
        if (lacking > 0 && mayBuy)
        {
            bill.add(price.resource, -lacking);
            bill.add(Resource.ANTIMATTER, game.Config.calcResourcePrice(lacking));
            if (!city.canPayBank(bill))
                throw GameException.Cause.NOT_ENOUGH_ANTIMATTER.die();
        }
        city.assertCanPayBank(bill);
        return bill;
    }

    /// <summary>
    /// Gives the first cause that applies, or null if the target is open. A player with an attack
    /// of their own running counts as in the city even when offline, and a shield that ends exactly
    /// now no longer protects.
    /// </summary>
    private GameException.Cause? Obstacle(Player attacker, Player target)
    {
        if (target.IsOnline || front.AttackOf(target) != null)
            return GameException.Cause.DEFENDER_IN_CITY;
        if (front.AttackOn(target) != null)
            return GameException.Cause.DEFENDER_UNDER_ATTACK;
        if (target.Record.City.isSelfOrClanmate(attacker.Record.City))
            return GameException.Cause.CANNOT_ATTACK_CLAN_MEMBER;
        return target.Record.City.getShieldTill() > game.Now ? GameException.Cause.DEFENDER_UNDER_SHIELD : null;
    }

    private void Attack(Player player, Player target, bool isRevenge = false, Action? prepare = null)
    {
        // Must come before the muster, which makes the defender from the city as it then stands.
        if (target.IsBot)
            Restock(target);
        front.StartAndTell(player, Muster.Defender(target.City, front.Rules.Loot), isRevenge, prepare);
    }

    private void TellNotFound(Player player) => game.Afterwards(() => player.Push(new AttackCombatNotFoundMessage()));
}
