using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>
/// Raids on the rivals that the matchmaker offers a player, with the armies that a player of that hall has. Half the
/// raiders come from one side, as the bots do, and half land all round the city.
/// </summary>
public sealed class RaidTests : IDisposable
{
    private const int Raids = 20;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    public enum Army
    {
        /// <summary>The fighters that the tutorial has a new player train.</summary>
        Tutorial,

        /// <summary>Camps full of what the hall unlocks, none of it researched.</summary>
        Fresh,

        /// <summary>The same at the highest research that the hall's laboratory allows.</summary>
        Researched,
    }

    [Fact]
    public void A_young_players_raids_are_won_but_seldom_with_three_stars() =>
        server.Host.Run(game =>
        {
            var tutorial = Raid(game, hall: 1, Army.Tutorial);
            Assert.True(tutorial.ThreeStars == 0, $"the tutorial's fighters take a whole city: {tutorial}");
            var first = Raid(game, hall: 1, Army.Fresh);
            Assert.True(first.Won >= Raids / 2, $"a full hall 1 camp wins only {first}");
            Assert.True(first.ThreeStars <= Raids / 10, $"a full hall 1 camp takes whole cities: {first}");

            var fresh = Raid(game, hall: 2, Army.Fresh);
            Assert.True(fresh.Won >= Raids / 2, $"a hall 2 army wins only {fresh}");
            Assert.True(fresh.ThreeStars <= Raids / 10, $"a hall 2 army wins too easily: {fresh}");
            Assert.True(fresh.LootShare < 0.2, $"a hall 2 army brings more than its stores keep: {fresh}");
        });

    [Fact]
    public void Three_stars_need_a_researched_army_and_a_great_city_holds_against_a_fresh_one() =>
        server.Host.Run(game =>
        {
            var tutorial = Raid(game, hall: 4, Army.Tutorial);
            Assert.True(tutorial.ThreeStars == 0, $"the tutorial's fighters take a hall 4 rival: {tutorial}");

            var (fresh, researched) = (Raid(game, hall: 8, Army.Fresh), Raid(game, hall: 8, Army.Researched));
            Assert.True(fresh.ThreeStars <= 1, $"a hall 8 rival falls to a fresh army: {fresh}");
            Assert.True(researched.Stars > fresh.Stars, $"research brings nothing: {fresh} against {researched}");
        });

    [Fact]
    public void A_bot_from_an_older_world_meets_its_next_raider_with_its_guards_at_their_best() =>
        server.Host.Run(game =>
        {
            var bot = game.Players.Bots.First(bot => bot.Record.City.getHall().getLevel() == 4);
            var top = bot.Record.City.getHall().getBLimits(BType.GAUSS_CANNON).level;
            bot.EditCity(city => city.getBuildings(BType.GAUSS_CANNON).ForEach(gun => gun.setLevel(top - 2)));

            game.Get<Matchmaker>().Restock(bot);

            Assert.All(bot.City.getBuildings(BType.GAUSS_CANNON), gun => Assert.Equal(top, gun.getLevel()));
        });

    [Fact]
    public void A_bot_in_a_clan_meets_its_raiders_with_troops_from_its_clanmates() =>
        server.Host.Run(game =>
        {
            var bot = game.Players.Bots.First(bot =>
                bot.Record.City.getClanInfo() != null && bot.Record.City.getClanCitadel().getLevel() > 0
            );
            bot.EditCity(city => city.getClanCitadel().getDonatedArmy().removeAll());

            game.Get<Matchmaker>().Restock(bot);

            var citadel = bot.City.getClanCitadel();
            Assert.InRange(citadel.getDonatedArmy().getTotalSpace(), 1, citadel.getArmyCapacity());
            Assert.NotEmpty(Muster.Defender(bot.City).clanUnits);
        });

    private static Tally Raid(Game game, int hall, Army army)
    {
        var tally = new Tally();
        for (var seed = 0; seed < Raids; seed++)
        {
            var dice = new Rnd(new Random(hall * 1000 + seed).NextInt64());
            var raider = Raider(game, hall, army, dice);
            var rival = game.Get<Matchmaker>().PickRival(raider, game.Players.Bots, dice)!;
            var defence = Defence(game, rival.CopyCity(), dice);
            tally.AddRival(rival.Record.City.getHall().getLevel());
            tally.Add(Fight(game, Attacker(game, raider, army), defence, dice, isRing: seed % 2 == 1), raider);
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
        bool isRing
    )
    {
        var rules = game.Get<Battlefront>().Rules;
        var battle = new Battle(game, rules.Compose(attacker, defender, game.Now, false));
        if (isRing)
            Ring.Play(battle, dice);
        else
            Assault.Play(battle, dice);
        return battle.Result!;
    }

    /// <summary>Lands each trooper a little further round the city, the sturdy ones first, then the hero.</summary>
    private sealed class Ring(Combat combat, CombatService orders, Rnd dice)
    {
        private const long ScoutingMs = 3 * Dhms.s;
        private const double Turn = 2.399963;
        private const int Step = MilliCellXY.COORDINATE_PRECISION;

        private double bearing = dice.randomAngle();

        public static void Play(Battle battle, Rnd dice)
        {
            var ring = new Ring(battle.Combat, battle.CreateOrders(), dice);
            while (!battle.IsOver)
            {
                ring.Act();
                battle.Tick();
            }
        }

        private void Act()
        {
            var status = combat.getStatus();
            if (!status.isReady())
                orders.ready();
            else if (!status.isFinished() && combat.now() >= status.getReadyTime() + ScoutingMs)
                Advance();
        }

        private void Advance()
        {
            var army = combat.getData().attacker;
            var next = combat
                .getAvailableTroops()
                .Keys.MinBy(type => -army.getTrooperInfo(type).hp / army.getTrooperInfo(type).size);
            if (next is { } type)
                orders.spawnTrooper(type, LandingSpot());
            else if (combat.hasClanUnits())
                orders.spawnClanUnits(LandingSpot());
            else if (combat.getAvailableHeroes() is [var hero, ..])
                orders.spawnHero(hero, LandingSpot());
        }

        private MilliCellXY LandingSpot()
        {
            bearing += Turn;
            var (sin, cos) = Math.SinCos(bearing);
            var middle = combat.getData().defender.citySize * Step / 2;
            var reach = (middle - Step / 2) / Math.Max(Math.Abs(sin), Math.Abs(cos));
            while (reach > Step && At(reach - Step) is var nearer && !combat.isSpawnBlocked(nearer.x, nearer.y))
                reach -= Step;
            return At(reach);

            MilliCellXY At(double distance) => new(middle + (int)(distance * cos), middle + (int)(distance * sin));
        }
    }

    /// <summary>The stars of each raid, and the loot beside the room that the raider's stores have.</summary>
    private sealed class Tally
    {
        private readonly int[] byStars = new int[4];
        private readonly List<int> rivalHalls = [];
        private long loot;
        private long room;
        private double destroyed;

        public int Won => Raids - byStars[0];
        public int ThreeStars => byStars[3];
        public int Stars => byStars[1] + 2 * byStars[2] + 3 * byStars[3];
        public double LootShare => (double)loot / room;

        public void Add(CombatResult result, City raider)
        {
            byStars[result.stars]++;
            destroyed += result.destroyedFraction;
            loot += result.lootedResources.titan + result.lootedResources.helium;
            room += raider.getTitanCapacity() + raider.getHeliumCapacity();
        }

        public void AddRival(int hall) => rivalHalls.Add(hall);

        public override string ToString() =>
            $"stars 0/1/2/3: {string.Join("/", byStars)}, destroyed {destroyed / Raids:P0}, "
            + $"loot {loot / Raids} a raid ({LootShare:P1} of the stores), "
            + $"rivals' halls {string.Join(" ", rivalHalls.Order())}";
    }
}
