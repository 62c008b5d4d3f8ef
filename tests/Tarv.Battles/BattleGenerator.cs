/*
 * Fills a BattlePlan with a random city and army and then plays the attacker against it. Skirmish,
 * Siege, Breach and OpenCity each build a complete battle. Attack comes after one of them, as it
 * reads the army from the same plan. Buildings pile up in that plan, so use one generator for one
 * battle. City, army and orders share one random source, so adding, dropping or moving a draw
 * changes everything drawn after it.
 */
namespace Tarv.Battles;

/// <summary>Makes up a walled city with everything in it, and an army of everything to send against it.</summary>
public sealed class BattleGenerator(int seed)
{
    /// <summary>
    /// Cells kept free along each side of the city by Place. Wall rings are given their cells
    /// directly and do not pass through it.
    /// </summary>
    private const int Border = 4;

    /// <summary>
    /// The product is a long, so the multiplication is not cut to the int range of the seed. Equal
    /// seeds give equal draws.
    /// </summary>
    private readonly Rnd rnd = new(seed * 0x9E3779B97F4A7C1L);
    private readonly BattlePlan plan = new();

    /// <summary>A small or middling fight, which either side may win.</summary>
    public CombatData Skirmish()
    {
        // Walls go up first because the ring is laid without looking for free ground, while the
        // buildings that follow are tested against it.
        plan.BuildWallRing(rnd.from(10, 16), rnd.from(27, 33), hp: rnd.from(200, 900));
        BuildCity(buildings: rnd.from(20, 60), hp: rnd.from(300, 1200));
        RaiseArmy(rnd.from(11, 90));
        return plan.ToData(seed);
    }

    /// <summary>
    /// 200 troopers against 80 buildings and 200 walls, all tough enough that the fight is still going when time runs out.
    /// </summary>
    public CombatData Siege()
    {
        plan.BuildWallRing(6, 37, hp: 2000);
        // The outer ring has 4 × 31 = 124 pieces and this one 4 × 19 = 76, which makes the 200
        // walls.
        plan.BuildWallRing(12, 31, hp: 2000);
        BuildCity(buildings: 80, hp: 20_000);
        RaiseArmy(200);
        // Has to follow RaiseArmy, which fills trooperInfo. Each type has one record there, so it
        // is multiplied once however many troopers share it; the hero and the clan units keep
        // their own figures.
        foreach (var trooper in plan.Attacker.trooperInfo.Values)
            trooper.hp = trooper.maxHp *= 5;
        return plan.ToData(seed);
    }

    /// <summary>
    /// A city whose walls are lone pieces, which shut nothing off: a wall breaker finds no wall in its way and makes
    /// for the nearest piece instead.
    /// </summary>
    public CombatData Breach()
    {
        BuildCity(buildings: rnd.from(20, 40), hp: rnd.from(300, 1200));
        for (var i = 0; i < 12; i++)
            Place(BType.WALL, 1, rnd.from(200, 900)).bClass = BClass.WALLS;
        RaiseArmy(rnd.from(30, 60));
        return plan.ToData(seed);
    }

    /// <summary>A city with no walls at all, where a wall breaker makes for the nearest building instead.</summary>
    public CombatData OpenCity()
    {
        BuildCity(buildings: rnd.from(20, 40), hp: rnd.from(300, 1200));
        RaiseArmy(rnd.from(30, 60));
        return plan.ToData(seed);
    }

    /// <summary>Plays the attacker: deploys the whole army in a random order, then lets the fight run its course.</summary>
    public void Attack(RecordedAttack attack)
    {
        attack.Player.ready();
        // The sort draws one key for each order before the first is carried out. Landing points
        // are drawn later, as each order runs.
        foreach (var order in Orders(attack).OrderBy(_ => rnd.nextInt()).ToList())
        {
            if (attack.Combat.getStatus().isFinished())
                break;
            order();
            attack.Wait(ticks: rnd.nextInt(3));
        }

        foreach (var skill in plan.Attacker.getHeroInfo(HeroType.MELEE).skillEffects.Keys)
        {
            // The fight may end or the hero may fall during this wait, so both are tested after
            // it.
            attack.Wait(ticks: rnd.nextInt(100));
            if (!attack.Combat.getStatus().isFinished() && attack.Combat.getAttackerHero(HeroType.MELEE) != null)
                attack.Player.useHeroSkill(HeroType.MELEE, skill);
        }
        attack.WaitOut();
    }

    /// <summary>
    /// Yields one action for each trooper, so a count of 3 gives three separate landings that can
    /// be shuffled apart. The point is chosen inside the action, because the blocked ground is that
    /// of the moment when it runs.
    /// </summary>
    private IEnumerable<Action> Orders(RecordedAttack attack)
    {
        var player = attack.Player;
        yield return () => player.spawnHero(HeroType.MELEE, LandingPoint(attack.Combat));
        yield return () => player.spawnClanUnits(LandingPoint(attack.Combat));
        foreach (var type in plan.Attacker.troops.SelectMany(troop => Enumerable.Repeat(troop.Key, troop.Value)))
            yield return () => player.spawnTrooper(type, LandingPoint(attack.Combat));
        foreach (var type in plan.Attacker.scrolls.Keys)
            yield return () => player.useScroll(type, AnyPoint());
    }

    private MilliCellXY AnyPoint() =>
        At(rnd.nextInt(BattlePlan.CitySize * Cell), rnd.nextInt(BattlePlan.CitySize * Cell));

    /// <summary>
    /// Draws points until one is open for landing, so some part of the city has to stay unblocked.
    /// </summary>
    private MilliCellXY LandingPoint(Combat combat)
    {
        while (true)
        {
            var point = AnyPoint();
            if (!combat.isSpawnBlocked(point.x, point.y))
                return point;
        }
    }

    private void RaiseArmy(int troopers)
    {
        var kinds = Arsenal.Troopers().ToList();
        for (var i = 0; i < troopers; i++)
        {
            // Deals the kinds in turn: 200 troopers over 11 kinds give the first two 19 each and
            // the others 18.
            var (type, info) = kinds[i % kinds.Count];
            plan.Bring(type, plan.Attacker.troops.GetOrDefault(type, 0) + 1, info);
        }
        foreach (var (type, info) in Arsenal.Scrolls())
            plan.Bring(type, 1, info);
        plan.Attacker.heroes[HeroType.MELEE] = Arsenal.Hero();
        plan.Attacker.clanUnits = ClanArmy();
    }

    private List<CombatDataClanUnitInfo> ClanArmy() =>
        [.. rnd.fromList(Arsenal.Troopers().ToList(), 4).Select(kind => Group(kind.Key, rnd.from(1, 3), kind.Value))];

    /// <summary>
    /// Four fixed buildings come first and the loop starts at 4, so the total equals buildings; the
    /// 18 traps come on top. For 80 that makes 4 fixed ones, 25 towers and 51 storages.
    /// </summary>
    private void BuildCity(int buildings, int hp)
    {
        Place(BType.HALL, 4, hp).storedResources = new Bank { titan = 500, helium = 500 };
        Place(BType.CLAN_CITADEL, 3, hp);
        Place(BType.SHIELD_GENERATOR, 2, hp).shieldGenerator = new() { radius = 700, damageReduction = 0.3 };
        plan.PostHero(Place(BType.HERO_OUTPOST_MELEE, 3, hp).pos, Arsenal.Hero().unitInfo, roamRadius: 400);
        plan.Defender.clanUnits = ClanArmy();

        var towers = Arsenal.Towers().ToList();
        for (var i = 4; i < buildings; i++)
        {
            // The first tower comes at i = 6 and takes index 6 / 3 = 2, the rocket launcher; index
            // 0 has its turn at i = 18.
            if (i % 3 == 0)
                PlaceTower(towers[i / 3 % towers.Count], hp);
            else
                PlaceStorage(hp);
        }
        foreach (var (type, (effect, trigger)) in Arsenal.Traps())
        {
            // The qualified name is needed because Attack alone would mean this class's own
            // method.
            for (var i = 0; i < 3; i++)
                Place(type, 1, hp: 1, Declarations.Attack(effect)).trapData = trigger;
        }
    }

    private void PlaceTower(KeyValuePair<BType, AttackData> kind, int hp)
    {
        var tower = Place(kind.Key, 2, hp, kind.Value);
        // The tesla tower gets a trigger besides its attack, although it is not a trap.
        if (kind.Key == BType.TESLA_TOWER)
            tower.trapData = Trigger(600, air: true, atFraction: 0.5);
    }

    private void PlaceStorage(int hp)
    {
        var storage = Place(BType.TITAN_STORAGE, rnd.from(2, 3), hp);
        // Build gives a building without an attack the class NONE, so it is set here; looters
        // prefer RESOURCES.
        storage.bClass = BClass.RESOURCES;
        storage.storedResources = new Bank { titan = rnd.nextInt(5000) };
    }

    /// <summary>
    /// Tries random corner cells until the square is free, so the city needs room left for it. With
    /// 4 cells, last is 44 - 4 - 4 = 36, and a building there ends at cell 39, inside the border.
    /// </summary>
    private CombatDataBuildingInfo Place(BType type, int cells, int hp, AttackData? attack = null)
    {
        var last = BattlePlan.CitySize - Border - cells;
        while (true)
        {
            var (x, y) = (rnd.from(Border, last), rnd.from(Border, last));
            if (IsFree(At(x * Cell + cells * Cell / 2, y * Cell + cells * Cell / 2), cells * Cell))
                return plan.Build(type, x, y, cells, hp, attack);
        }
    }

    /// <summary>
    /// Two squares are clear of each other once their centres are half the sum of their sizes apart
    /// on either axis. Sizes of 4 and 2 cells need 3 cells; touching edges are allowed.
    /// </summary>
    private bool IsFree(MilliCellXY centre, int size) =>
        plan.Defender.buildings.TrueForAll(other =>
            Math.Max(Math.Abs(other.pos.x - centre.x), Math.Abs(other.pos.y - centre.y)) >= (other.size + size) / 2
        );
}
