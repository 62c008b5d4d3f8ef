/*
 * Maps the types of buildings, units, effects and map entities to asset handles, many of them
 * through a path pattern filled with a level, a size or a name. Making a handle only stores its
 * path; the asset is loaded when the handle is asked for it. The tables are static fields, filled
 * once in the order in which they are written, so one that reads another must stand below it. A
 * level table may list only the levels at which the model changes, so the Get methods that take a
 * level search it with getFromIntMap instead of indexing it.
 */
using static Tarv.Client.Ui.Templates.AssetTemplate;
using LevelTable = System.Collections.Generic.Dictionary<int, Tarv.Client.Ui.Templates.AssetTemplate>;

namespace Tarv.Client.Ui.Templates;

public static partial class SceneAssets
{
    // These four are indexed by a building's size, less one.
    public static readonly List<AssetTemplate> buildingFenceList = declare("Buildings/underconstruction{0}", 1, 5);
    /// <summary>
    /// OnPlatform reads this list while buildingPlatforms is being filled, so it must stay above
    /// that field; below it, the list would still be null.
    /// </summary>
    public static readonly List<AssetTemplate> buildingPlatformList = declare("Buildings/Platform{0}", 1, 5);
    public static readonly List<AssetTemplate> buildingLevelupEffects = declare("Effects/building_levelup{0}", 1, 5);
    public static readonly List<AssetTemplate> buildingBoostEffects = declare("Effects/buildingBoost{0}", 1, 5);

    public static readonly Dictionary<Resource, AssetTemplate> collectResourceTemplates = ResourceNotices("collector");
    public static readonly Dictionary<Resource, AssetTemplate> collectResourceContourTemplates = ResourceNotices(
        "contour"
    );
    public static readonly Dictionary<Resource, AssetTemplate> resourceExplosionTemplates = ResourceNotices(
        "explosion"
    );

    /// <summary>
    /// Only mines and storages have an entry, so GetResourceExplosionTemplate throws for other
    /// buildings.
    /// </summary>
    public static readonly Dictionary<BType, Resource> bTypeToResourceType = new()
    {
        [BType.TITAN_MINE] = Resource.TITAN,
        [BType.TITAN_STORAGE] = Resource.TITAN,
        [BType.HELIUM_MINE] = Resource.HELIUM,
        [BType.HELIUM_STORAGE] = Resource.HELIUM,
    };

    /// <summary>
    /// A type may occur only once, since the constructor that takes pairs throws on a duplicate key
    /// and the whole class then fails to initialise. EachLevel takes a first and a last level, but
    /// Trap takes the levels at which the next model begins: BOMB_TRAP with 1, 3, 5 shows Level1 at
    /// levels 1 and 2, Level2 at 3 and 4, and Level3 from 5 on.
    /// </summary>
    public static readonly Dictionary<BType, LevelTable> buildings = new([
        EachLevel(BType.HALL, 1, 10),
        EachLevel(BType.BUILDER_HOUSE, 1, 1),
        EachLevel(BType.TITAN_MINE, 1, 12),
        EachLevel(BType.HELIUM_MINE, 1, 12),
        EachLevel(BType.TITAN_STORAGE, 1, 11),
        EachLevel(BType.HELIUM_STORAGE, 1, 11),
        EachLevel(BType.ARMY_CAMP, 1, 8),
        EachLevel(BType.BARRACKS, 1, 10),
        EachLevel(BType.SCROLL_FACTORY, 1, 5),
        EachLevel(BType.LABORATORY, 1, 8),
        EachLevel(BType.CLAN_CITADEL, 0, 6),
        EachLevel(BType.HERO_OUTPOST_MELEE, 1, 2),
        EachLevel(BType.SHIELD_GENERATOR, 1, 2),
        EachLevel(BType.WALL, 1, 11),
        EachLevel(BType.GAUSS_CANNON, 1, 13),
        EachLevel(BType.PLASMA_GUN, 1, 8),
        EachLevel(BType.ROCKET_LAUNCHER, 1, 8),
        EachLevel(BType.LASER_TURRET, 1, 13),
        EachLevel(BType.PROTON_EMITTER, 1, 8),
        EachLevel(BType.TESLA_TOWER, 1, 8),
        Trap(BType.BOMB_TRAP, 1, 3, 5),
        Trap(BType.ANNIHILATOR_TRAP, 1, 3, 5),
        Trap(BType.FORCE_FIELD_TRAP, 1, 3),
        Trap(BType.MISSILE_PIT_TRAP, 1, 3),
        Trap(BType.X_RAY_TRAP, 1, 3),
        Trap(BType.MAGNET_TRAP, 1, 2),
        .. BType.values().Where(type => type.name().StartsWith("JUNK_", StringComparison.Ordinal)).Select(Junk),
    ]);

    /// <summary>Traps, the tesla tower and junk stand on none.</summary>
    public static readonly Dictionary<BType, AssetTemplate> buildingPlatforms = new([
        .. OnPlatform(1, BType.WALL),
        .. OnPlatform(2, BType.BUILDER_HOUSE),
        .. OnPlatform(3, BType.TITAN_MINE, BType.HELIUM_MINE, BType.TITAN_STORAGE, BType.HELIUM_STORAGE),
        .. OnPlatform(3, BType.BARRACKS, BType.SCROLL_FACTORY, BType.CLAN_CITADEL, BType.HERO_OUTPOST_MELEE),
        .. OnPlatform(3, BType.GAUSS_CANNON, BType.PLASMA_GUN, BType.ROCKET_LAUNCHER, BType.LASER_TURRET),
        .. OnPlatform(3, BType.PROTON_EMITTER, BType.SHIELD_GENERATOR),
        .. OnPlatform(4, BType.HALL, BType.LABORATORY),
        .. OnPlatform(5, BType.ARMY_CAMP),
    ]);

    /// <summary>
    /// The first argument picks a ruin family, which several types can share, and the array holds
    /// the building levels at which its variants 1, 2 and so on begin. HALL at level 7 takes
    /// ruin01_2, because 6 is the greatest key not above 7. HERO_OUTPOST_MELEE lists 1 twice, so
    /// level 1 shows ruin05_2 and level 2 shows ruin05_3.
    /// </summary>
    public static readonly Dictionary<BType, LevelTable> buildingRuins = new()
    {
        [BType.HALL] = Ruin(1, [1, 6, 10]),
        [BType.BUILDER_HOUSE] = Ruin(5, [1]),
        [BType.TITAN_MINE] = Ruin(3, [1, 6, 10]),
        [BType.HELIUM_MINE] = Ruin(2, [1, 7]),
        [BType.TITAN_STORAGE] = Ruin(3, [1, 5, 11]),
        [BType.HELIUM_STORAGE] = Ruin(2, [1, 8, 11]),
        [BType.ARMY_CAMP] = Ruin(7, [1, 5, 8]),
        [BType.BARRACKS] = Ruin(5, [1, 5, 9]),
        [BType.SCROLL_FACTORY] = Ruin(5, [1, 2, 4]),
        [BType.LABORATORY] = Ruin(6, [1, 4, 7]),
        [BType.CLAN_CITADEL] = Ruin(5, [0, 2, 5]),
        [BType.HERO_OUTPOST_MELEE] = Ruin(5, [1, 1, 2]),
        [BType.SHIELD_GENERATOR] = Ruin(4, [1, 7, 13]),
        [BType.WALL] = Ruin(8, [1, 2, 5, 10]),
        [BType.GAUSS_CANNON] = Ruin(4, [1, 7, 13]),
        [BType.PLASMA_GUN] = Ruin(4, [1, 5]),
        [BType.ROCKET_LAUNCHER] = Ruin(4, [1, 5]),
        [BType.LASER_TURRET] = Ruin(4, [1, 8, 13]),
        [BType.PROTON_EMITTER] = Ruin(4, [1, 3, 8]),
        [BType.TESLA_TOWER] = Ruin(4, [1, 4, 7]),
    };

    /// <summary>
    /// The numbers are unit levels, not model numbers: FIGHTER shows Level2 at level 4, Level4 at
    /// level 6, and stays at Level5 beyond 7.
    /// </summary>
    public static readonly Dictionary<UnitType, LevelTable> units = new([
        Unit(TrooperType.FIGHTER, 1, 3, 5, 6, 7),
        Unit(TrooperType.SHOOTER, 1, 3, 5, 6, 7),
        Unit(TrooperType.GIANT, 1, 3, 5, 6, 7),
        Unit(TrooperType.LOOTER, 1, 3, 5, 6, 7),
        Unit(TrooperType.BOMBER, 1, 3, 5, 6),
        Unit(TrooperType.EXPLODER, 1, 3, 5, 6),
        Unit(TrooperType.STORMTROOPER, 1, 3, 5, 7),
        Unit(TrooperType.DESTROYER, 1, 2, 3, 4, 5),
        Unit(TrooperType.CRUISER, 1, 2, 3, 4, 5),
        Unit(TrooperType.PLASMA_TANK, 1, 3),
        Unit(TrooperType.HEALER, 1, 3, 4),
        Unit(BuilderType.BUILDER, 1),
        Unit(HeroType.MELEE, 1, 15, 30),
    ]);

    public static readonly Dictionary<ClanLogo, AssetTemplate> clanLogos = declareEnumMap<ClanLogo>(
        "Buildings/clan_citadel/clan_signs/{0}_icon"
    );
    public static readonly Dictionary<ProjectileType, AssetTemplate> projectiles = declareEnumMap<ProjectileType>(
        "Projectile/{0}"
    );
    /// <summary>
    /// With no values listed, every CombatEventType gets a handle, and nothing here checks that an
    /// asset exists at its path.
    /// </summary>
    public static readonly Dictionary<CombatEventType, AssetTemplate> eventEffects = declareEnumMap<CombatEventType>(
        "Effects/{0}"
    );
    /// <summary>
    /// Listing values limits the table to them, so indexing it with another building type throws.
    /// </summary>
    public static readonly Dictionary<BType, AssetTemplate> rayEffects = declareEnumMap(
        "Effects/Rays/{0}_ray",
        BType.TESLA_TOWER,
        BType.LASER_TURRET
    );
    public static readonly Dictionary<ScrollType, AssetTemplate> scrollEntities = declareEnumMap(
        "ScrollEntity/{0}",
        ScrollType.AOE_DAMAGE,
        ScrollType.AOE_HEAL
    );

    public static readonly Dictionary<CombatAuraType, AssetTemplate> auraEntities = new()
    {
        [CombatAuraType.AMPLIFY_INCOMING_DAMAGE] = new("ScrollEntity/aoe_curse"),
    };

    public static readonly Dictionary<CombatBuffType, AssetTemplate> buffs = new()
    {
        [CombatBuffType.X_RAY_TRAP] = new("Effects/FX_xRay_onUnit"),
    };

    /// <summary>
    /// Handles made with new do not enter the shared table, so AssetTemplate.get gives a different
    /// handle for the same path.
    /// </summary>
    public static readonly Dictionary<MapEntityType, AssetTemplate> mapEntities = new()
    {
        [MapEntityType.OBELISK] = new("Wuvo/EternityPillar/EternityPillar"),
        [MapEntityType.MINE_ARENA] = new("Wuvo/Tower01/Tower01"),
        [MapEntityType.ANTIMATTER_ARENA] = new("Wuvo/Tower02/Tower02"),
        [MapEntityType.TRAINER_ARENA] = new("Wuvo/Tower03/Tower03"),
        [MapEntityType.BUILDER_ARENA] = new("Wuvo/Tower04/Tower04"),
        [MapEntityType.CAMP_ARENA] = new("Wuvo/Tower05/Tower05"),
        [MapEntityType.TITAN_MINE_ENTITY] = new("Wuvo/TitaniumMine/TitaniumMine"),
        [MapEntityType.HELIUM_MINE_ENTITY] = new("Wuvo/HeliumMine/HeliumMine"),
        [MapEntityType.ABANDONED_BASE] = new("Wuvo/AbandonedBase/AbandonedBase"),
        [MapEntityType.TITAN] = new("Wuvo/Res/Titan"),
        [MapEntityType.HELIUM] = new("Wuvo/Res/Helium"),
        [MapEntityType.CONTAINER_ENTITY] = new("Chests/chestWUVO"),
    };

    /// <summary>
    /// A level past the last key keeps the last model, so HALL at 11 still gives Level10. A type
    /// without a table throws.
    /// </summary>
    public static AssetTemplate GetBuilding(BType type, int level) => getFromIntMap(buildings[type], level);

    /// <summary>
    /// Throws for traps and junk, which have no ruins.
    /// </summary>
    public static AssetTemplate GetBuildingRuin(BType type, int level) => getFromIntMap(buildingRuins[type], level);

    public static AssetTemplate GetUnit(UnitType type, int level) => getFromIntMap(units[type], level);

    public static AssetTemplate GetMapEntity(MapEntityType entityType) => mapEntities[entityType];

    public static AssetTemplate GetResourceExplosionTemplate(BType bType) =>
        resourceExplosionTemplates[bTypeToResourceType[bType]];

    private static Dictionary<Resource, AssetTemplate> ResourceNotices(string kind) =>
        new()
        {
            [Resource.TITAN] = new($"Buildings/Notifications/titanium_{kind}"),
            [Resource.HELIUM] = new($"Buildings/Notifications/helium_{kind}"),
        };

    /// <summary>
    /// For models numbered like the levels themselves. The first may be 0, as for CLAN_CITADEL.
    /// </summary>
    private static KeyValuePair<BType, LevelTable> EachLevel(BType type, int from, int to) =>
        new(type, declareIntMap(LevelPattern("Buildings", type), from, to));

    private static KeyValuePair<BType, LevelTable> Trap(BType type, params int[] thresholds) =>
        new(type, declareIntRangesMap(LevelPattern("Buildings", type), thresholds));

    /// <summary>
    /// The single entry serves all levels, since getFromIntMap falls back to the smallest key for
    /// level 0 and keeps the greatest for level 2 and up.
    /// </summary>
    private static KeyValuePair<BType, LevelTable> Junk(BType type) =>
        new(type, new() { [1] = get("Buildings/Junks/" + PathName(type)) });

    /// <summary>
    /// Size 3 reads index 2, which holds Platform3. Types of one size share a handle, and a size
    /// outside 1 to 5 throws.
    /// </summary>
    private static IEnumerable<KeyValuePair<BType, AssetTemplate>> OnPlatform(int size, params BType[] types) =>
        types.Select(type => KeyValuePair.Create(type, buildingPlatformList[size - 1]));

    /// <summary>
    /// The doubled braces survive interpolation as {0}, which declareIntRangesMap fills: ruin 8
    /// gives ruin08_{0}, and then ruin08_1.
    /// </summary>
    private static LevelTable Ruin(int ruin, int[] thresholds) =>
        declareIntRangesMap($"Buildings/Ruins/ruin0{ruin}_{{0}}", thresholds);

    private static KeyValuePair<UnitType, LevelTable> Unit(UnitType type, params int[] thresholds) =>
        new(type, declareIntRangesMap(LevelPattern(type is HeroType ? "Heroes" : "Units", type), thresholds));

    /// <summary>
    /// Gives a pattern, not a finished path: the literal {0} at its end is left for the model
    /// number.
    /// </summary>
    private static string LevelPattern(string folder, object type) => $"{folder}/{PathName(type)}/Level{{0}}";
}
