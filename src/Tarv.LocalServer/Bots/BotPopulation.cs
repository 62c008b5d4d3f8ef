using Tarv.LocalServer.Cities;

namespace Tarv.LocalServer.Bots;

/// <summary>The other players: made from a seed on the first run, and from then on stored like anybody else.</summary>
internal sealed class BotPopulation
{
    /// <summary>How often a building or a research is one level short of what the hall allows.</summary>
    private const double LagChance = 0.35;

    private const int TrooperKinds = 3;

    /// <summary>An army needs only a few of those who go for walls or for loot.</summary>
    private const int SpecialistCut = 4;

    private readonly Game game;
    private readonly BotRules rules = BotRules.Load();

    public BotPopulation(Game game)
    {
        this.game = game;
        if (!game.Players.Bots.Any())
            Populate();
    }

    /// <summary>A walled city with an army, which belongs to no stored player unless the caller makes it so.</summary>
    /// <param name="isComplete">Everything is at the highest level that the hall allows.</param>
    /// <param name="isOneBelowTop">Everything that can be is a level below that, so that each has an upgrade to offer.</param>
    /// <param name="isRival">Laid out against raiders, as by a player who is raided: the guards first, the town apart.</param>
    public City BuildCity(
        UUID owner,
        string nickname,
        int hallLevel,
        Rnd rnd,
        bool isComplete = false,
        bool isRival = false,
        bool isOneBelowTop = false
    )
    {
        var tier = rules.Halls[hallLevel];
        var city = CityBuilder.Found(owner, nickname, game.Now);
        city.getHall().setLevel(hallLevel);
        city.showedShopBuildings(city.getHall().getLevelConfig().limits.Keys);
        new CityPlanner(
            city,
            rnd,
            type => Guarding(type, city.getHall().getBLimits(type).level),
            isTownApart: isRival
        ).LayOut(rnd.fromList(tier.Walls));
        rules.Junk.Scatter(city, rnd);
        city.onBuildingsChanged();

        foreach (
            var type in game
                .Config.troops.Keys.Concat<ProductionType>(game.Config.scrolls.Keys)
                .Where(city.hasProductionBuilding)
        )
            city.setResearchLevel(type, Lagging(TopResearchLevel(city, type)));
        city.getHero(HeroType.MELEE)?.changeLevel(rnd.fromRange(tier.HeroLevel));
        city.getEconomyExp().incExp(ExperienceOf(city));
        city.getCombatRating().changeCombatRating(rnd.fromRange(tier.Rating), byAttack: true);
        Replenish(city, rnd);
        return city;

        int Lagging(int top) => top > 1 && (isOneBelowTop || !isComplete && rnd.nextBoolean(LagChance)) ? top - 1 : top;

        // A player who is raided upgrades what keeps the raiders out before anything else.
        int Guarding(BType type, int top) => isRival && IsGuard(type) ? top : Lagging(top);
    }

    private static bool IsGuard(BType type) =>
        type.isTrap()
        || SharedConfig.i().getBuilding(type).bClass is var kind && (kind == BClass.DEFENCES || kind == BClass.WALLS);

    /// <summary>
    /// Makes a stored bot ready for its next fight. A bot of a world made before its guards stood at their best is
    /// brought up to date first; a city built now already has the guards that its layout chose.
    /// </summary>
    public void Restock(City city, Rnd rnd)
    {
        RaiseGuards(city);
        Replenish(city, rnd);
    }

    /// <summary>Does what a player does between two fights: repairs, rearms, saves up and trains.</summary>
    private void Replenish(City city, Rnd rnd)
    {
        city.getBuildingIdToDamagedFraction().Clear();
        city.rechargedAllTraps();
        city.updateTombs([]);
        city.setBank(
            Savings(city.getTitanCapacity()),
            Savings(city.getHeliumCapacity()),
            city.getAntimatterBank(),
            city.getFragmentBank(),
            "restock"
        );
        foreach (var mine in city.getBuildings().OfType<Mine>())
            mine.setAmount(Share(mine.getCurrentLevelConfig().miningStorage, rules.MinedPercent));
        Train(city, rnd);
        Garrison(city, rnd);

        int Savings(int capacity) => Share(capacity, rules.Halls[city.getHall().getLevel()].Stored);
        int Share(int capacity, List<int> percent) => (int)((long)capacity * rnd.fromRange(percent) / 100);
    }

    /// <summary>Brings the guns, walls and traps of a city that was made before they stood at their best up to it.</summary>
    private static void RaiseGuards(City city)
    {
        var lagging = city.getBuildings()
            .Where(building => IsGuard(building.getType()))
            .Where(building => building.getLevel() < city.getHall().getBLimits(building.getType()).level)
            .ToList();
        lagging.ForEach(building => building.setLevel(city.getHall().getBLimits(building.getType()).level));
        if (lagging.Count > 0)
            city.onBuildingsChanged();
    }

    private void Populate()
    {
        var rnd = new Rnd(rules.Seed);
        // A stream of its own, so that the records leave the seeded cities as they were.
        var past = new Rnd(~rules.Seed);
        var names = new Queue<string>(rules.DealNames(rnd));
        foreach (var (hallLevel, tier) in rules.Halls)
        {
            for (var i = 0; i < tier.Count; i++)
            {
                var owner = new UUID(rnd.nextLong(), rnd.nextLong());
                var city = BuildCity(owner, names.Dequeue(), hallLevel, rnd, isRival: true);
                rules.Record.Write(city, past);
                game.Players.Add(city, isBot: true);
            }
        }
    }

    /// <summary>A few kinds share the camps, and fighters fill what is left.</summary>
    private void Train(City city, Rnd rnd)
    {
        var kinds = game
            .Config.troops.Keys.Where(type => city.hasProductionBuilding(type))
            .OrderBy(_ => rnd.nextInt())
            .Take(TrooperKinds)
            .ToList();
        var share = city.getArmyAliveQueueSpace() / (TrooperKinds + 1);
        foreach (var type in kinds)
            Fill(type, IsSpecialist(type) ? share / SpecialistCut : share);
        Fill(TrooperType.FIGHTER, city.getArmyAliveQueueSpace());

        void Fill(TrooperType type, int space)
        {
            if (space / game.Config.getProduction(type).size is > 0 and var count)
                city.addProduction(type, count);
        }
    }

    /// <summary>Clanmates fill what room the citadel has left with troopers of the kinds that the bot trains itself.</summary>
    private void Garrison(City city, Rnd rnd)
    {
        var citadel = city.getClanCitadel();
        if (city.getClanInfo() == null || citadel.getLevel() < 1)
            return;
        var kinds = city.getProductionStorage().Keys.OfType<TrooperType>().ToList();
        for (var room = Room(); kinds.Count > 0 && room > 0; room = Room())
        {
            var type = rnd.fromList(kinds);
            var size = game.Config.getProduction(type).size;
            if (size > room)
                kinds.Remove(type);
            else
                citadel.addDonatedTrooper(type, city.getResearchLevel(type), room / size / 2 + 1);
        }

        int Room() => citadel.getArmyCapacity() - citadel.getDonatedArmy().getTotalSpace();
    }

    private bool IsSpecialist(TrooperType type) =>
        game.Config.troops[type].attackPriority is var aim && (aim == BClass.WALLS || aim == BClass.RESOURCES);

    private int TopResearchLevel(City city, ProductionType type)
    {
        var level = 1;
        while (game.Config.getResearch(type, level + 1)?.minLabLevel <= city.getLaboratory()?.getLevel())
            level++;
        return level;
    }

    /// <summary>What building all of it would have earned.</summary>
    private long ExperienceOf(City city) =>
        city.getBuildings()
            .SelectMany(building => building.getBuildingConfig().levels.Values.Take(building.getLevel()))
            .Where(level => level.upgradeTime > 0)
            .Sum(level => (long)M.interpolateLinear(game.Config.expPerTimeRate, level.upgradeTime, false, true));
}
