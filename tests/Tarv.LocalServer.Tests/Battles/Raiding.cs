using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>The fighters that a player of some hall takes on a raid.</summary>
internal enum Army
{
    /// <summary>The fighters that the tutorial has a new player train.</summary>
    Tutorial,

    /// <summary>Camps full of what the hall unlocks, none of it researched.</summary>
    Fresh,

    /// <summary>The same at the highest research that the hall's laboratory allows.</summary>
    Researched,
}

/// <summary>
/// Raids on the rivals that the matchmaker offers a player, with the armies that a player of that hall has, and the
/// real combat. Half the raiders come from one side, as the bots do, and half land all round the city. Each raid has a
/// seed of its own, so that a tally is the same from run to run.
/// </summary>
internal static class Raiding
{
    public static Tally Raid(Game game, int hall, Army army, int raids)
    {
        var tally = new Tally(raids);
        for (var seed = 0; seed < raids; seed++)
        {
            var dice = new Rnd(new Random(hall * 1000 + seed).NextInt64());
            var raider = Raider(game, hall, army, dice);
            var rival = game.Get<Matchmaker>().PickRival(raider, game.Players.Bots, dice)!;
            var defence = Defence(game, rival.CopyCity(), dice);
            tally.AddRival(rival.Record.City.getHall().getLevel());
            var front = seed % 2 == 1 ? Assault.Front.AllRound : Assault.Front.OneSide;
            tally.Add(Fight(game, Attacker(game, raider, army), defence, dice, front), raider);
        }
        return tally;
    }

    /// <summary>What the matchmaker does to a bot before a raid, on a copy that the next raid does not see.</summary>
    private static CombatDataDefender Defence(Game game, City bot, Rnd dice)
    {
        game.Get<BotPopulation>().Restock(bot, dice);
        return Muster.Defender(bot, game.Get<Battlefront>().Rules.Loot);
    }

    /// <summary>A city of the hall with all that it allows, at the rating of a bot of that hall.</summary>
    private static City Raider(Game game, int hall, Army army, Rnd dice)
    {
        var city = game.Get<BotPopulation>().BuildCity(Game.NewId(), "raider", hall, dice, isComplete: true);
        if (army != Army.Researched)
        {
            foreach (var type in game.Config.troops.Keys.Where(city.hasProductionBuilding))
                city.setResearchLevel(type, 1);
        }
        return city;
    }

    private static CombatDataAttacker Attacker(Game game, City city, Army army)
    {
        var attacker = Muster.Attacker(city, game.Get<Battlefront>().Rules);
        if (army != Army.Tutorial)
            return attacker;
        var lesson = game.Config.tutorialSteps.OfType<OrderedTroopsTutorialStepConfig>().Single();
        attacker.troops.Clear();
        attacker.troops[lesson.type] = lesson.count;
        attacker.scrolls.Clear();
        attacker.heroes.Clear();
        attacker.clanUnits.Clear();
        return attacker;
    }

    private static CombatResult Fight(
        Game game,
        CombatDataAttacker attacker,
        CombatDataDefender defender,
        Rnd dice,
        Assault.Front front
    )
    {
        var rules = game.Get<Battlefront>().Rules;
        var battle = new Battle(game, rules.Compose(game.NewBattleId(), attacker, defender, game.Now, false));
        Assault.Play(battle, dice, front);
        return battle.Result!;
    }
}

/// <summary>The stars of each raid, and the loot beside the room that the raider's stores have.</summary>
internal sealed class Tally(int raids)
{
    private readonly int[] byStars = new int[4];
    private readonly List<int> rivalHalls = [];
    private long loot;
    private long room;
    private double destroyed;

    public int Raids => raids;
    public int Won => raids - byStars[0];
    public int ThreeStars => byStars[3];
    public int Stars => byStars[1] + 2 * byStars[2] + 3 * byStars[3];
    public double LootShare => (double)loot / room;

    /// <summary>The stars in the order 0, 1, 2, 3, as the table in the server's notes gives them.</summary>
    public string StarCounts => string.Join("/", byStars);

    /// <summary>The loot of an average raid, lost raids too.</summary>
    public long LootPerRaid => loot / raids;

    public void Add(CombatResult result, City raider)
    {
        byStars[result.stars]++;
        destroyed += result.destroyedFraction;
        loot += result.lootedResources.titan + result.lootedResources.helium;
        room += raider.getTitanCapacity() + raider.getHeliumCapacity();
    }

    public void AddRival(int hall) => rivalHalls.Add(hall);

    public override string ToString() =>
        $"stars 0/1/2/3: {StarCounts}, destroyed {destroyed / raids:P0}, "
        + $"loot {LootPerRaid} a raid ({LootShare:P1} of the stores), "
        + $"rivals' halls {string.Join(" ", rivalHalls.Order())}";
}
