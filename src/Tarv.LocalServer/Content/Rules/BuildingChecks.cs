/*
 * Checks the city size and the buildings with their levels, so that later code can look up a
 * building by type and rely on the class of its levels. Run makes sure that no type is missing,
 * then sends each building through CheckBuilding and its levels through CheckLevel, which hands
 * defence attacks to AttackChecks and single-use traps to CheckTrap. The two tables decide which
 * class a level must have and which effects a trap must hold. HallLimits and the other checks
 * build on these results, so this one runs first.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>What the city, the combat and the windows take for granted about buildings.</summary>
internal static class BuildingChecks
{
    /// <summary>The camera's borders are fixed.</summary>
    private const int CitySize = 48;

    /// <summary>Fences and platforms come in five sizes.</summary>
    private const int MaxBuildingSize = 5;

    private const int OutpostLevels = 2;

    /// <summary>
    /// Types that are not listed here, and are not traps, must use the plain BuildingLevelConfig.
    /// </summary>
    private static readonly Dictionary<BType, Type> LevelKinds = new()
    {
        [BType.HALL] = typeof(HallLevelConfig),
        [BType.TITAN_MINE] = typeof(MineLevelConfig),
        [BType.HELIUM_MINE] = typeof(MineLevelConfig),
        [BType.TITAN_STORAGE] = typeof(StorageLevelConfig),
        [BType.HELIUM_STORAGE] = typeof(StorageLevelConfig),
        [BType.ARMY_CAMP] = typeof(ArmyCampLevelConfig),
        [BType.SCROLL_FACTORY] = typeof(ScrollFactoryLevelConfig),
        [BType.CLAN_CITADEL] = typeof(ClanCitadelLevelConfig),
        [BType.SHIELD_GENERATOR] = typeof(ShieldGeneratorLevelConfig),
        [BType.GAUSS_CANNON] = typeof(DefenceBuildingLevelConfig),
        [BType.PLASMA_GUN] = typeof(DefenceBuildingLevelConfig),
        [BType.ROCKET_LAUNCHER] = typeof(DefenceBuildingLevelConfig),
        [BType.LASER_TURRET] = typeof(DefenceBuildingLevelConfig),
        [BType.PROTON_EMITTER] = typeof(DefenceBuildingLevelConfig),
    };

    /// <summary>The effects from which a trap's information window takes its figures.</summary>
    private static readonly Dictionary<BType, Type[]> TrapEffects = new()
    {
        [BType.BOMB_TRAP] = [typeof(AoeEffectBaseDecl)],
        [BType.FORCE_FIELD_TRAP] = [typeof(AoeEffectBaseDecl), typeof(StunEffectDecl)],
        [BType.ANNIHILATOR_TRAP] = [typeof(AnnihilationEffectDecl)],
        [BType.MISSILE_PIT_TRAP] = [typeof(AoeEffectBaseDecl)],
        [BType.X_RAY_TRAP] = [typeof(AoeEffectBaseDecl)],
        [BType.MAGNET_TRAP] = [typeof(MagnetStunAoeEffectDecl)],
    };

    public static void Run(SharedConfigDecl config, ContentNode root)
    {
        root.At("citySize")
            .Require(config.citySize == CitySize, $"must be {CitySize}, the size that the camera covers");
        root.At("buildings").RequireKeys(config.buildings.Keys, BType.values());

        foreach (var (type, building) in config.buildings)
        {
            var node = root.At("buildings", type);
            CheckBuilding(type, building, node);
            foreach (var (number, level) in building.levels)
                CheckLevel(type, level, node.At("levels", number));
        }
    }

    /// <summary>
    /// The obstacle range depends on the type. A wall must have 1 and a single-use trap 0, while
    /// another building of size 3 may have 1 or 2. At size 1 that last range would run from 1 to 0
    /// and admit nothing, so such a building needs a size of at least 2.
    /// </summary>
    private static void CheckBuilding(BType type, BuildingConfig building, ContentNode node)
    {
        node.At("size").RequireBetween(building.size, 1, MaxBuildingSize);
        // Units walk between neighbouring buildings, but not between walls. A spent trap must leave no obstacle.
        var (minObstacle, maxObstacle) =
            type == BType.WALL ? (1, 1)
            : IsSingleUse(type) ? (0, 0)
            : (1, building.size - 1);
        node.At("obstacleSize").RequireBetween(building.obstacleSize, minObstacle, maxObstacle);

        if (type == BType.WALL || type.isJunk() || IsSingleUse(type))
            node.At("important").Require(!building.important, "must be false for walls, traps and junk");
        node.At("artifactSlots")
            .Require(building.artifactSlots.All(slot => slot.isBuilding()), "must be building slots");

        node.At("levels").RequireLevels(building.levels.Keys);
        if (type == BType.HERO_OUTPOST_MELEE)
            node.At("levels").Require(building.levels.Count == OutpostLevels, $"must be {OutpostLevels} in number");
    }

    private static void CheckLevel(BType type, BuildingLevelConfig level, ContentNode node)
    {
        // The trap test goes first, so LevelKinds is consulted only for types that are not traps.
        var kind = type.isTrap()
            ? typeof(TrapLevelConfig)
            : LevelKinds.GetValueOrDefault(type, typeof(BuildingLevelConfig));
        // The class must match exactly, and a subclass is refused too. HallLimits later casts the
        // hall's levels to HallLevelConfig on the strength of this.
        node.Require(level.GetType() == kind, $"must be a !{kind.Name}");
        node.At("hp").RequirePositive(level.hp);
        node.At("upgradeTime").Require(level.upgradeTime >= 0, "cannot be negative");
        if (type == BType.WALL)
            node.At("upgradeTime")
                .Require(level.upgradeTime == 0, "must be 0, since rows of walls are upgraded at once");

        if (level is DefenceBuildingLevelConfig defence)
            AttackChecks.CheckAttack(defence.attack, node.At("attack"));
        if (level is TrapLevelConfig trap && IsSingleUse(type))
            CheckTrap(type, trap, node);
    }

    /// <summary>
    /// Call this only for the types in TrapEffects, since the lookup throws for others. Kinds are
    /// sought one by one, so a FORCE_FIELD_TRAP must hold both an area effect and a stun.
    /// </summary>
    private static void CheckTrap(BType type, TrapLevelConfig trap, ContentNode node)
    {
        foreach (var kind in TrapEffects[type])
            node.At("attack", "effect").Require(Holds(trap.attack.effect, kind), $"must hold a {kind.Name}");
        // A fraction of what is destroyed does not go above 1, so a threshold over 1 is never
        // reached and destruction alone cannot spring the trap.
        node.At("destroyedFractionForTrigger")
            .Require(trap.destroyedFractionForTrigger > 1, "would set the trap off with nobody to strike");
    }

    /// <summary>
    /// The keys of TrapEffects double as the list of single-use types. Adding a trap there also
    /// forces its obstacleSize to 0 and its important flag to false.
    /// </summary>
    private static bool IsSingleUse(BType type) => TrapEffects.ContainsKey(type);

    /// <summary>
    /// Looks at the effect itself, then searches inside delegating and multi effects, the only
    /// wrappers it opens. Subclasses count as a match here, so AoeEffectBaseDecl stands for any
    /// area effect derived from it.
    /// </summary>
    private static bool Holds(CombatEffectDecl effect, Type kind) =>
        kind.IsInstanceOfType(effect)
        || effect is DelegativeEffectDecl outer && Holds(outer.getDelegateEffect(), kind)
        || effect is MultiEffectDecl multi && multi.effects.Any(part => Holds(part, kind));
}
