/*
 * Collects attacker and defender step by step and hands them to a CombatData with fixed timeouts,
 * league figures and experience tables. Bring, Build, BuildWallRing and PostHero add to the two
 * sides, and ToData comes last. Build returns the record it has just stored, so callers can still
 * set its class, trap trigger or stored resources.
 */
namespace Tarv.Battles;

/// <summary>The two sides of a test battle, to be filled in and turned into a start record.</summary>
public sealed class BattlePlan
{
    public const long TickMs = 100;
    /// <summary>
    /// At the default tick of 100 ms a fight of full length takes 1800 ticks.
    /// </summary>
    public const long FightMs = 180_000;
    public const int CitySize = 44;

    public CombatDataAttacker Attacker { get; } =
        new()
        {
            userId = new UUID(0, 1),
            nickname = "Raider",
            bank = new Bank(),
            bankCapacity = new Bank(),
            generalAggressiveRange = 300,
            specialAggressiveRange = 600,
            troopsCapacity = 20,
            combatRating = 100,
            hallLevel = 3,

            // These battles track no achievements, as a practice fight does; that is how they were recorded.
            achievementDecls = null,
            achievementsProgress = null,
        };

    public CombatDataDefender Defender { get; } =
        new()
        {
            userId = new UUID(0, 2),
            nickname = "Settler",
            citySize = CitySize,
            clanUnitAggressiveRadius = 800,
            tombsLimit = 30,
            tileId = CombatDataDefender.NO_TILE,
        };

    /// <summary>
    /// Sets the count and does not add to it, so a caller raising an army one by one passes the new
    /// total. Count and info are written together, so a type brought along has its figures too.
    /// </summary>
    public void Bring(TrooperType type, int count, CombatDataUnitInfo info)
    {
        Attacker.troops[type] = count;
        Attacker.trooperInfo[type] = info;
    }

    public void Bring(ScrollType type, int count, CombatDataScrollInfo info)
    {
        Attacker.scrolls[type] = count;
        Attacker.scrollInfo[type] = info;
    }

    /// <summary>Adds a building by its corner cell. Walls and traps take one cell and count for nothing.</summary>
    public CombatDataBuildingInfo Build(
        BType type,
        int x,
        int y,
        int cells = 2,
        int hp = 1000,
        AttackData? attack = null
    )
    {
        // Walls and traps are one cell wide whatever cells says, and are not marked important.
        var minor = type == BType.WALL || type.isTrap();
        var size = minor ? Cell : cells * Cell;
        // Ids run 101, 102 and so on in building order, taken from the list's length, so they stay
        // unique as long as nothing is removed. The position is the centre: corner x = 10 with 3
        // cells gives 11.5 cells. Landing is blocked one cell beyond each edge, so 3 cells block
        // 5. Traps block neither movement nor landing, which leaves them walkable.
        var building = new CombatDataBuildingInfo
        {
            type = type,
            cityBuildingId = 101 + Defender.buildings.Count,
            pos = At(x * Cell + size / 2, y * Cell + size / 2),
            level = 1,
            size = size,
            obstacleSize = type.isTrap() ? 0 : size,
            spawnBlockingSize = type.isTrap() ? 0 : size + 2 * Cell,
            hp = hp,
            attack = attack,
            important = !minor,
            bClass = attack != null ? BClass.DEFENCES : BClass.NONE,
        };
        Defender.buildings.Add(building);
        return building;
    }

    /// <summary>Walls along the edge of a square, given by its first and last cell on either axis.</summary>
    public void BuildWallRing(int first, int last, int hp)
    {
        // Visits each cell of the square once, so a corner gets one wall though it lies on two
        // edges. The count is 4 × (last - first), and equal bounds give a single piece. The class
        // is set afterwards, since Build gives walls NONE.
        for (var x = first; x <= last; x++)
        {
            for (var y = first; y <= last; y++)
            {
                if (x == first || x == last || y == first || y == last)
                    Build(BType.WALL, x, y, hp: hp).bClass = BClass.WALLS;
            }
        }
    }

    /// <summary>
    /// Adds a melee hero to the defender. The post is a point in the units of pos, not a cell
    /// number, so a building's pos can be passed as it is.
    /// </summary>
    public CombatDataDefenderHeroInfo PostHero(MilliCellXY post, CombatDataUnitInfo info, int roamRadius = 0)
    {
        var hero = new CombatDataDefenderHeroInfo
        {
            type = HeroType.MELEE,
            basePos = post,
            aggressiveRadius = 600,
            visionRadius = 1000,
            roamRadius = roamRadius,
            unitInfo = info,
        };
        Defender.heroes.Add(hero);
        return hero;
    }

    /// <summary>
    /// The seed goes into the combat id and also serves as creation time, so no clock is read and
    /// equal plans with equal seeds give equal start figures. The plan's own Attacker and Defender
    /// are passed on, so fill them in before the call.
    /// </summary>
    public CombatData ToData(long seed = 1, bool revenge = false, long tickMs = TickMs) =>
        new(
            combatId: new UUID(1, seed),
            creationTime: seed,
            tickLenMs: tickMs,
            readyTimeout: 10_000,
            startTimeout: 30_000,
            finishTimeout: FightMs,
            Attacker,
            Defender,
            clanUnitSpawnInterval: 500,
            leagueBonusMaxDestroyedFraction: 0.8,
            leagueTitanBonusLoot: 1000,
            leagueHeliumBonusLoot: 100,
            leagueMaxCombatRating: 200,
            nextLeagueTitanBonusLoot: 2000,
            nextLeagueHeliumBonusLoot: 200,
            new HeroExpConfig
            {
                hallLevelDeltaToExpInAttack = Table((0, 10), (2, 4.5)),
                hallLevelDeltaToExpInDefence = Table((-2, 20), (0, 10)),
                spawnedArmyToExp = Table((0.0, 0.1), (0.5, 0.5), (1.0, 1)),
                armyUsedHeroImpact = 0.4,
            },
            WeightMap.single(2),
            ordinalWallExtraCost: 1000,
            selectedWallExtraCost: 500,
            healerTargetSelectRange: 600,
            new CombatRatingWinLose { forWin = 20, forLose = -15 },
            revenge,
            maxObstacleSize: 400
        );
}
