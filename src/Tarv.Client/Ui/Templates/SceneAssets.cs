/*
 * Binds the scene's models, effects, sounds and music to asset paths, so other code refers to them
 * by field and not by string. Each field here is filled once by a static initialiser, and none of
 * them reads another, so entries can be moved or regrouped without changing a result. A path is a
 * plain string that the compiler can't check, so an asset and its path have to be renamed
 * together. UIAssets holds the matching list for the interface and turns to this class for the
 * model of a trooper.
 */
namespace Tarv.Client.Ui.Templates;

/// <summary>The models, effects, sounds and music of the scenes.</summary>
public static partial class SceneAssets
{
    public static readonly AssetTemplate asteroid = new("World/Asteroid");
    public static readonly AssetTemplate towerBg = new("World/TowerTop");

    public static readonly AssetTemplate buildingSelection = new("Buildings/BuildingSelection");
    public static readonly AssetTemplate constructBuildingButtons = new("Buildings/ConstructBuildingButtons");
    public static readonly AssetTemplate upgradeProgressBar = new("Buildings/UpgradeProgressBar");
    /// <summary>
    /// Building and hero bars have separate paths, so a change to one asset doesn't reach the
    /// other.
    /// </summary>
    public static readonly AssetTemplate healthBar = new("Buildings/HealthBar");
    public static readonly AssetTemplate heroHealthBar = new("Buildings/HeroHealthBar");
    public static readonly AssetTemplate timeTillHealthBar = new("Buildings/TimeTillHealthBar");
    public static readonly AssetTemplate trapSmoke = new("Buildings/Trap_smoke");
    public static readonly AssetTemplate shieldGeneratorSphere = new("Buildings/ShieldGeneratorSphere");

    public static readonly AssetTemplate productProgressBar = new("Buildings/Notifications/ProductProgressBar");
    public static readonly AssetTemplate notificationLabel = new("Buildings/Notifications/Notification");
    public static readonly AssetTemplate resourcesCollectedLabel = new("Buildings/Notifications/ResourcesCollected");

    /// <summary>
    /// The field name and the asset name differ here: look for clanHelp when searching the assets.
    /// </summary>
    public static readonly AssetTemplate clanUnitsSpawner = new("Effects/clanHelp");
    public static readonly AssetTemplate baseHealEffect = new("Effects/baseHeal");
    public static readonly AssetTemplate shockEffect = new("Effects/shock");
    public static readonly AssetTemplate mapTap = new("Effects/p_FX_MapTap");
    public static readonly AssetTemplate impactRange = new("Effects/impactRange");
    /// <summary>
    /// Takes its effect from gauss_missile_hit, so an edit to that asset also shows wherever this
    /// field is used.
    /// </summary>
    public static readonly AssetTemplate builderEffect = new("Effects/gauss_missile_hit");
    public static readonly AssetTemplate buildingDestructionEffect = new("Effects/building_destruction");
    public static readonly AssetTemplate unitDeathEffect = new("Effects/unit_death");
    public static readonly AssetTemplate trapRechargeEffect = new("Effects/trap_recharge");

    public static readonly AssetTemplate tomb = new("Units/Scull");
    /// <summary>
    /// Not the same asset as UIAssets.artifactHologramMat, which has its own path under Artifacts.
    /// </summary>
    public static readonly AssetTemplate hologramMat = new("Units/hologram");
    public static readonly AssetTemplate invulnerabilityShield = new("Heroes/invulnerability_shield");
    public static readonly AssetTemplate resourceFeedbackEffect = new("Wuvo/Res/FX_resourceFeedback");

    /// <summary>
    /// The sound is named after the army entering, not after the citadel, so a search by field name
    /// won't find the asset.
    /// </summary>
    public static readonly AssetTemplate clanCitadelDeploySound = new("Sounds/Effects/army_enter");
    public static readonly AssetTemplate selectHeroSound = new("Sounds/Effects/hero_tap");
    public static readonly AssetTemplate chargeTrapSound = new("Sounds/City/charge_trap");
    public static readonly AssetTemplate startConstructSound = new("Sounds/City/start_building");
    public static readonly AssetTemplate finishConstructSound = new("Sounds/City/end_building");
    public static readonly AssetTemplate wuvoZoomOnSound = new("Sounds/Wuvo/camera_approach");
    public static readonly AssetTemplate wuvoZoomOffSound = new("Sounds/Wuvo/camera_flyaway");
    public static readonly AssetTemplate starsModeSound = new("Sounds/Wuvo/camera_move");
    public static readonly AssetTemplate weaklyQuestRewardSound = new("Sounds/Wuvo/gift_dig");
    public static readonly AssetTemplate clickSound = new("Sounds/click");
    /// <summary>
    /// Easy to confuse with the next field: this one plays inactive_button, while the asset called
    /// click_error belongs to actionErrorSound.
    /// </summary>
    public static readonly AssetTemplate clickErrorSound = new("Sounds/inactive_button");
    public static readonly AssetTemplate actionErrorSound = new("Sounds/click_error");
    public static readonly AssetTemplate spendAntimatterSound = new("Sounds/spend_antimatter");
    public static readonly AssetTemplate achievementSound = new("Sounds/achivement");
    public static readonly AssetTemplate openContainerSound = new("Sounds/chest_open");
    /// <summary>
    /// Separate from openContainerSound: that one points to chest_open, this one to
    /// chest_element_tap.
    /// </summary>
    public static readonly AssetTemplate openContainerRewardSound = new("Sounds/chest_element_tap");
    public static readonly AssetTemplate assembleArtifactSound = new("Sounds/module_assemble");
    public static readonly AssetTemplate disassembleArtifactSound = new("Sounds/module_disassemble");

    /// <summary>
    /// The number is part of the asset name and nothing here counts through tracks, so another
    /// theme needs its own field or a changed path.
    /// </summary>
    public static readonly AssetTemplate defaultMusic = new("Sounds/Music/city_theme_1");
    public static readonly AssetTemplate preCombatMusic = new("Sounds/Music/pre_battle_theme");
    public static readonly AssetTemplate combatMusic = new("Sounds/Music/battle_theme_2");
    public static readonly AssetTemplate victoryMusic = new("Sounds/Music/victory");
    public static readonly AssetTemplate defeatMusic = new("Sounds/Music/defeat");
    public static readonly AssetTemplate heroLevelUpMusic = new("Sounds/Music/levelup");
}
