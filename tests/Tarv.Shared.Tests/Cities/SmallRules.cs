/*
 * Builds a complete SharedConfigDecl in memory for tests, with figures that can be checked by
 * mental arithmetic. Create is the entry point: it fills one table per kind of thing by handing a
 * small factory to Each, which calls it once for each key. The factories for buildings, troops,
 * scrolls and heroes call Levels in turn, which is Each over the levels 1 to MaxLevel. Nothing is
 * cached here, so each call of Create assembles a new tree.
 */
namespace Tarv.Shared.Tests.Cities;

/// <summary>
/// A small configuration with round numbers, so that tuning the game breaks no test. Everything has three levels.
/// Level n of a building costs 100 n titan and takes 10 n seconds, except that walls take no time.
/// </summary>
internal static class SmallRules
{
    /// <summary>
    /// Sets both the length of the level tables and the cap that a hall's limits give to each
    /// building type. Raising it lengthens those tables, but the entries of
    /// builderHouseAntimatterPrice and the interpolator points are written out by hand and stay as
    /// they are.
    /// </summary>
    public const int MaxLevel = 3;

    /// <summary>
    /// The points of each interpolator lie on one straight line with a round rate: timePrice 1 per
    /// second, resourcePrice 1 per 100, expPerTimeRate 1 per second, economy experience 20 per
    /// level. Moving one point alone would spoil that. The leagues adjoin, each minimum equal to
    /// the maximum before it, and the last runs to int.MaxValue, so ratings from 0 upwards have no
    /// gap.
    /// </summary>
    public static SharedConfigDecl Create() =>
        new()
        {
            citySize = 40,
            cityBorder = 2,
            buildings = Each(BType.values(), Building),
            troops = Each(TrooperType.values(), Trooper),
            scrolls = Each(ScrollType.values(), _ => Scroll()),
            heroes = Each(HeroType.values(), _ => Hero()),
            artifactBonuses = Each(BonusType.values(), _ => new List<double> { 0.25, 0.5 }),
            artifactPrices = Each(
                BonusType.values(),
                _ => new List<ResourceAmount> { new(Resource.FRAGMENT, 10), new(Resource.FRAGMENT, 30) }
            ),
            artifactFragmentationRate = 0.33,
            consumableBonuses = Each(ConsumableType.values(), _ => new List<long> { 4 * Dhms.s, Dhms.h }),
            timePrice = Interpolator.from(new Dictionary<long, int> { [Dhms.s] = 1, [101 * Dhms.s] = 101 }),
            resourcePrice = Interpolator.from(new Dictionary<int, int> { [100] = 1, [1000] = 10 }),
            expPerTimeRate = Interpolator.from(new Dictionary<long, int> { [0] = 0, [40 * Dhms.s] = 40 }),
            economyExpByLevelInterpolator = Interpolator.from(new Dictionary<int, long> { [1] = 20, [5] = 100 }),
            builderHouseAntimatterPrice = new() { [1] = 50, [2] = 100 },
            troopsProductionBoost = new()
            {
                boostTime = Dhms.m,
                antimatterPrice = 3,
                boostBonus = 2,
            },
            scrollsProductionBoost = new()
            {
                boostTime = Dhms.m,
                antimatterPrice = 3,
                boostBonus = 2,
            },
            leagues = [League(0, 100), League(100, 200), League(200, int.MaxValue)],
            fastTrainingHallLevel = 1,
            fastArmiesCount = 3,
            tombCost = Titan(5),
            mapEntitiesBonusLimit = 2,
            mapEntityBonuses = Each(BonusType.values(), _ => 0.5),
            shieldExpireNotificationTime = Dhms.h,
            attackerShieldReductionSequence = [Dhms.h, 2 * Dhms.h],
            shieldProductLots =
            [
                new()
                {
                    id = "day",
                    duration = Dhms.d,
                    cooldown = Dhms.h,
                    price = new(Resource.ANTIMATTER, 10),
                },
            ],
            productLots =
            [
                new()
                {
                    // This lot sets a type and a cooldown but no price, in contrast to the shield
                    // lot, which costs 10 antimatter.
                    id = "gift",
                    type = InventoryItemType.SCANNER,
                    cooldown = Dhms.h,
                },
            ],
        };

    /// <summary>
    /// The side is 4 cells for the hall, 1 for walls and traps and 2 for the rest, so layouts in
    /// tests depend on these numbers. Junk gets no artifact slots; other types get a new list
    /// filled from the BUILDING slots.
    /// </summary>
    private static BuildingConfig Building(BType type) =>
        new()
        {
            size =
                type == BType.HALL ? 4
                : type == BType.WALL || type.isTrap() ? 1
                : 2,
            artifactSlots = type.isJunk() ? [] : [.. ArtifactSlotType.BUILDING.slots],
            levels = Levels(level => BuildingLevel(type, level)),
        };

    /// <summary>
    /// Picks the config subclass that the building type needs, then sets the upgrade time in one
    /// place. Level 3 of a mine, for example, costs 300 titan and takes 30 seconds.
    /// </summary>
    private static BuildingLevelConfig BuildingLevel(BType type, int level)
    {
        var price = Titan(100 * level);
        // The cases need compile-time constants, which BType members are not, so the switch goes
        // by name and relies on name() returning the member's identifier. The default arm is of
        // the base type, which becomes the type of the whole expression. A hall's limits leave out
        // junk and are the same at each hall level.
        var config = type.name() switch
        {
            nameof(BType.HALL) => new HallLevelConfig
            {
                upgradePrice = price,
                titanCapacity = 10_000,
                heliumCapacity = 10_000,
                limits = Each(BType.values().Where(t => !t.isJunk()), t => new BLimits(Quantity(t), MaxLevel)),
            },
            nameof(BType.TITAN_MINE) or nameof(BType.HELIUM_MINE) => new MineLevelConfig
            {
                upgradePrice = price,
                miningSpeed = 3600,
                miningStorage = 5000,
                boostConfig = new()
                {
                    boostTime = 10 * Dhms.m,
                    antimatterPrice = 5,
                    boostBonus = 1,
                },
            },
            nameof(BType.TITAN_STORAGE) or nameof(BType.HELIUM_STORAGE) => new StorageLevelConfig
            {
                upgradePrice = price,
                capacity = 1000 * level,
            },
            nameof(BType.ARMY_CAMP) => new ArmyCampLevelConfig { upgradePrice = price, storageCapacity = 10 * level },
            nameof(BType.SCROLL_FACTORY) => new ScrollFactoryLevelConfig
            {
                upgradePrice = price,
                storageCapacity = 2 * level,
            },
            nameof(BType.CLAN_CITADEL) => new ClanCitadelLevelConfig
            {
                upgradePrice = price,
                armyCapacity = 10,
                titanCapacity = 1000,
                heliumCapacity = 1000,
            },
            _ => new BuildingLevelConfig { upgradePrice = price },
        };
        // Assigned after the switch so that a new arm cannot forget it. Walls get 0, which makes
        // their upgrades instant.
        config.upgradeTime = type == BType.WALL ? 0 : 10 * Dhms.s * level;
        return config;
    }

    /// <summary>
    /// How many of a type a hall allows: one of the four types named here, four of any other, walls
    /// and traps included.
    /// </summary>
    private static int Quantity(BType type) =>
        type == BType.HALL || type == BType.CLAN_CITADEL || type == BType.LABORATORY || type == BType.HERO_OUTPOST_MELEE
            ? 1
            : 4;

    /// <summary>A giant takes 3 places and 3 seconds, any other 1 and 1. A healer needs a barracks of level 2.</summary>
    private static TrooperConfig Trooper(TrooperType type)
    {
        // Size drives the time as well, so a giant comes to 3 places and 3 seconds from this
        // single number.
        var size = type == TrooperType.GIANT ? 3 : 1;
        return new()
        {
            production = new()
            {
                size = size,
                time = size * Dhms.s,
                minProducerLevel = type == TrooperType.HEALER ? 2 : 1,
            },
            levels = Levels(level => new TrooperLevelConfig
            {
                attack = Attack(),
                productionPrice = Helium(10 * level),
                research = Research(),
            }),
        };
    }

    /// <summary>
    /// Each scroll takes 5 seconds at any level, while its price grows by 50 titan a level: 50,
    /// 100, 150.
    /// </summary>
    private static ScrollConfig Scroll() =>
        new()
        {
            production = new() { time = 5 * Dhms.s, minProducerLevel = 1 },
            levels = Levels(level => new ScrollLevelConfig
            {
                attack = Attack(),
                productionPrice = Titan(50 * level),
                research = Research(),
            }),
        };

    /// <summary>
    /// Health grows by 1000 a level, but the experience for the next level stays at 100, also on
    /// the last level.
    /// </summary>
    private static HeroConfig Hero() =>
        new()
        {
            regenerationTimeBase = Dhms.h,
            levels = Levels(level => new HeroLevelConfig
            {
                attack = Attack(),
                hp = 1000 * level,
                nextLevelExp = 100,
            }),
        };

    /// <summary>
    /// The same price, time and laboratory level serve each level of troopers and scrolls, so a
    /// research test need not know which one it picked.
    /// </summary>
    private static ResearchConfig Research() =>
        new()
        {
            price = Helium(200),
            time = 10 * Dhms.s,
            minLabLevel = 1,
        };

    /// <summary>
    /// Called inside the level factories, so each level owns its own attack object.
    /// </summary>
    private static AttackDecl Attack() => new() { effect = new SelfDestroyEffectDecl() };

    private static LeagueConfig League(int min, int max) => new() { minCombatRating = min, maxCombatRating = max };

    private static ResourceAmount Titan(int amount) => new(Resource.TITAN, amount);

    private static ResourceAmount Helium(int amount) => new(Resource.HELIUM, amount);

    /// <summary>
    /// Keys start at 1, not 0, so a lookup of level 0 finds no entry.
    /// </summary>
    private static LinkedHashMap<int, T> Levels<T>(Func<int, T> create) => Each(Enumerable.Range(1, MaxLevel), create);

    /// <summary>
    /// Runs the factory at once, in the order of the keys, so that each key gets a separate value
    /// and the lists and configs are not shared between entries. Without keys the result is an
    /// empty map.
    /// </summary>
    private static LinkedHashMap<TKey, T> Each<TKey, T>(IEnumerable<TKey> keys, Func<TKey, T> create)
        where TKey : notnull
    {
        var map = new LinkedHashMap<TKey, T>();
        foreach (var key in keys)
            map[key] = create(key);
        return map;
    }
}
