/*
 * Holds the sound handles of combat entities, with a table for each occasion, such as appearing,
 * attacking or a projectile's hit. The keys mix troopers, heroes, buildings and scrolls, all used
 * as CombatEntityType. No table covers every type, so a lookup must allow for a missing key, on
 * which the indexer throws. Sound takes its handles from the shared table of AssetTemplate, so
 * types with the same sound name hold the same handle.
 */
namespace Tarv.Client.Ui.Templates;

public static partial class SceneAssets
{
    /// <summary>
    /// Sound names need not follow type names: LOOTER uses harvester, STORMTROOPER attack_aircraft,
    /// HEALER technician and DESTROYER annihilator.
    /// </summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> spawnSounds = new()
    {
        [TrooperType.FIGHTER] = Sound("fighter_appear"),
        [TrooperType.SHOOTER] = Sound("shooter_appear"),
        [TrooperType.GIANT] = Sound("giant_appear"),
        [TrooperType.BOMBER] = Sound("bomber_appear"),
        [TrooperType.CRUISER] = Sound("cruiser_appear"),
        [TrooperType.LOOTER] = Sound("harvester_appear"),
        [TrooperType.EXPLODER] = Sound("explosion_appear"),
        [TrooperType.STORMTROOPER] = Sound("attack_aircraft_appear"),
        [TrooperType.HEALER] = Sound("technician_appear"),
        [TrooperType.DESTROYER] = Sound("annihilator_appear"),
        [TrooperType.PLASMA_TANK] = Sound("annihilator_appear"),
        [HeroType.MELEE] = Sound("hero_appear"),
        [BType.BOMB_TRAP] = Sound("land_mine_activation"),
        [BType.MISSILE_PIT_TRAP] = Sound("rocket_trap_open"),
    };

    /// <summary>
    /// EXPLODER appears and attacks with a sound but has no entry here, and neither has any
    /// building or scroll.
    /// </summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> removeSounds = new()
    {
        [TrooperType.FIGHTER] = Sound("fighter_death"),
        [TrooperType.SHOOTER] = Sound("shooter_death"),
        [TrooperType.GIANT] = Sound("giant_death"),
        [TrooperType.BOMBER] = Sound("bomber_death"),
        [TrooperType.CRUISER] = Sound("cruiser_death"),
        [TrooperType.LOOTER] = Sound("harvester_death"),
        [TrooperType.STORMTROOPER] = Sound("attack_aircraft_death"),
        [TrooperType.HEALER] = Sound("technician_death"),
        [TrooperType.DESTROYER] = Sound("annihilator_death"),
        [TrooperType.PLASMA_TANK] = Sound("annihilator_death"),
        [HeroType.MELEE] = Sound("hero_death"),
    };

    /// <summary>
    /// PLASMA_TANK attacks with the sound that projectileSounds gives to PLASMA_GUN, so replacing
    /// that asset changes both. The plain annihilator sound belongs to ANNIHILATOR_TRAP, while
    /// DESTROYER uses annihilator_attack. MISSILE_PIT_TRAP is absent here and has its sounds in the
    /// spawn and projectile tables.
    /// </summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> attackSounds = new()
    {
        [TrooperType.FIGHTER] = Sound("fighter_attack"),
        [TrooperType.SHOOTER] = Sound("shooter_attack"),
        [TrooperType.GIANT] = Sound("giant_attack"),
        [TrooperType.BOMBER] = Sound("bomber_attack"),
        [TrooperType.CRUISER] = Sound("cruiser_attack_start"),
        [TrooperType.LOOTER] = Sound("harvester_attack"),
        [TrooperType.EXPLODER] = Sound("explosion_attack"),
        [TrooperType.STORMTROOPER] = Sound("attack_aircraft_attack"),
        [TrooperType.HEALER] = Sound("technician_attack"),
        [TrooperType.DESTROYER] = Sound("annihilator_attack"),
        [TrooperType.PLASMA_TANK] = Sound("plasma_weapon_hit"),
        [HeroType.MELEE] = Sound("hero_attack"),
        [BType.BOMB_TRAP] = Sound("land_mine_explode"),
        [BType.GAUSS_CANNON] = Sound("gausss_gun_shot"),
        [BType.PLASMA_GUN] = Sound("plasma_weapon_shot"),
        [BType.ROCKET_LAUNCHER] = Sound("rocket_launcher_shot"),
        [BType.LASER_TURRET] = Sound("laser_mount_shot"),
        [BType.PROTON_EMITTER] = Sound("proton_emitter_shot"),
        [BType.TESLA_TOWER] = Sound("impulse_tower_shot"),
        [BType.FORCE_FIELD_TRAP] = Sound("force_field"),
        [BType.ANNIHILATOR_TRAP] = Sound("annihilator"),
        [ScrollType.AOE_DAMAGE] = Sound("nanorobot_bomb"),
    };

    /// <summary>By the type that fired the projectile.</summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> projectileSounds = new()
    {
        [TrooperType.SHOOTER] = Sound("shooter_hit"),
        [TrooperType.CRUISER] = Sound("cruiser_attack_expl"),
        [TrooperType.STORMTROOPER] = Sound("attack_aircraft_hit"),
        [TrooperType.HEALER] = Sound("technician_heal"),
        [BType.MISSILE_PIT_TRAP] = Sound("rocket_trap_explode"),
        [BType.GAUSS_CANNON] = Sound("gausss_gun_hit"),
        [BType.PLASMA_GUN] = Sound("plasma_weapon_hit"),
        [BType.ROCKET_LAUNCHER] = Sound("rocket_launcher_hit"),
        [BType.PROTON_EMITTER] = Sound("proton_emitter_hit"),
    };

    /// <summary>Looped while a projectile flies, by the type that fired it.</summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> fromSpawnToRemoveProjectileSounds = new()
    {
        [BType.MISSILE_PIT_TRAP] = Sound("rocket_trap_fly"),
        [BType.ROCKET_LAUNCHER] = Sound("rocket_launcher_fly"),
    };

    /// <summary>Looped while the entity is present.</summary>
    public static readonly Dictionary<CombatEntityType, AssetTemplate> fromSpawnToRemoveSounds = new()
    {
        [ScrollType.AOE_HEAL] = Sound("nanorobot_healing"),
    };

    /// <summary>
    /// The name completes the path, as in Sounds/Effects/hero_attack, so it must be spelled just as
    /// the asset is. Nothing is looked up here; the path is first used when the sound is loaded.
    /// </summary>
    private static AssetTemplate Sound(string name) => AssetTemplate.get("Sounds/Effects/" + name);
}
