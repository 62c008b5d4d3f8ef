/*
 * Groups interface assets into tables keyed by game types and offers lookups over them. The tables
 * are built once, in static initialisers, by helpers that turn a key or a number into a path; the
 * Get methods then only read them. Those helpers read no static field of this class, which keeps
 * the tables independent of initialisation order. An exception while a table is built, such as a
 * duplicate key, makes the whole class unusable, including the plain fields of UIAssets. Lookups
 * differ on a missing key: some return null, some fall back to a standard icon and others throw.
 */
using static Tarv.Client.Ui.Templates.AssetTemplate;
using GradeTable = System.Collections.Generic.Dictionary<int, Tarv.Client.Ui.Templates.AssetTemplate>;

namespace Tarv.Client.Ui.Templates;

// The files of a class are initialised in no fixed order, so these tables name their icons by path.
public static partial class UIAssets
{
    /// <summary>
    /// Artifact levels that share one template. GetArtifact divides by it, so levels 0 to 2 use
    /// grade 1 and levels 3 to 5 use grade 2.
    /// </summary>
    private const int LevelsPerArtifactGrade = 3;

    public static readonly Dictionary<IlvraPosition, AssetTemplate> tutorialIlvra = new()
    {
        [IlvraPosition.RIGHT] = new("UI/Tutorial/IlvraRight"),
        [IlvraPosition.LEFT] = new("UI/Tutorial/IlvraLeft"),
        [IlvraPosition.MID] = new("UI/Tutorial/IlvraMid"),
        [IlvraPosition.BOTTOM] = new("UI/Tutorial/IlvraBottom"),
    };

    /// <summary>
    /// Holds hero slots only, because HeroSlots filters the values. GetArtifactSlotIcon covers the
    /// other slots with the standard icon.
    /// </summary>
    public static readonly Dictionary<ArtifactSlot, AssetTemplate> artifactSlotIcons = HeroSlots(
        "UI/Icon/ArtifactSlot/{0}"
    );
    public static readonly Dictionary<ArtifactSlot, AssetTemplate> artifactSlots = HeroSlots("Artifacts/heroSlots/{0}");

    /// <summary>
    /// Several slots share an icon on purpose of meaning: both HP slots show health and the three
    /// damage slots show dps. A slot left out gives null in GetArtifactSlotBonusIcon.
    /// </summary>
    public static readonly Dictionary<ArtifactSlot, AssetTemplate> artifactSlotBonusIcon = new()
    {
        [ArtifactSlot.BUILDING_HP] = AttributeIcon("health"),
        [ArtifactSlot.TROOPER_HP] = AttributeIcon("health"),
        [ArtifactSlot.BUILDING_DAMAGE] = AttributeIcon("dps"),
        [ArtifactSlot.SCROLL_DAMAGE] = AttributeIcon("dps"),
        [ArtifactSlot.TROOPER_DAMAGE] = AttributeIcon("dps"),
        [ArtifactSlot.BUILDING_RESOURCE_STORAGE] = AttributeIcon("capacity"),
        [ArtifactSlot.BUILDING_ARMY_STORAGE] = AttributeIcon("army_capacity"),
        [ArtifactSlot.BUILDING_PRODUCTION] = AttributeIcon("production_time"),
    };

    /// <summary>
    /// Unlike the slot table above, this one tells unit damage and building damage apart with icons
    /// of their own.
    /// </summary>
    public static readonly Dictionary<BonusType, AssetTemplate> artifactBonusIcon = new()
    {
        [BonusType.HP] = AttributeIcon("health"),
        [BonusType.DAMAGE_ALL] = AttributeIcon("dps"),
        [BonusType.DAMAGE_UNIT] = AttributeIcon("dps_unit"),
        [BonusType.DAMAGE_BUILDING] = AttributeIcon("dps_building"),
        [BonusType.RESOURCE_STORAGE] = AttributeIcon("capacity"),
        [BonusType.ARMY_STORAGE] = AttributeIcon("army_capacity"),
        [BonusType.PRODUCTION] = AttributeIcon("production_time"),
    };

    public static readonly Dictionary<HeroSkillType, AssetTemplate> heroSkillIcon = declareEnumMap<HeroSkillType>(
        "UI/Icon/Hero/Skills/{0}"
    );
    public static readonly Dictionary<InventoryItemType, AssetTemplate> inventoryItemIcons =
        declareEnumMap<InventoryItemType>("UI/Icon/Inventory/{0}");
    public static readonly Dictionary<TrooperType, AssetTemplate> trooperIcons = declareEnumMap<TrooperType>(
        "UI/Icon/Trooper/{0}"
    );
    public static readonly Dictionary<ScrollType, AssetTemplate> scrollIcons = declareEnumMap<ScrollType>(
        "UI/Icon/Scroll/{0}"
    );
    public static readonly Dictionary<ScrollType, AssetTemplate> scrollInfoIcons = declareEnumMap<ScrollType>(
        "UI/Icon/Scroll/Info/{0}_info"
    );
    public static readonly Dictionary<HeroType, AssetTemplate> heroIcons = declareEnumMap<HeroType>("UI/Icon/Hero/{0}");
    /// <summary>
    /// One table covers troopers and scrolls, keyed by their common type ProductionType, so a
    /// caller needs no type switch as in GetProductionIcon.
    /// </summary>
    public static readonly Dictionary<ProductionType, AssetTemplate> researchIcons = declareEnumMap<
        ProductionType,
        TrooperType,
        ScrollType
    >("UI/Icon/Research/{0}");
    public static readonly Dictionary<Resource, AssetTemplate> resourceIcons = declareEnumMap<Resource>(
        "UI/Icon/Resource/{0}"
    );
    /// <summary>
    /// Only these two resources are listed, so indexing with another one throws; resourceIcons is
    /// declared without such a list.
    /// </summary>
    public static readonly Dictionary<Resource, AssetTemplate> resourceBigIcons = declareEnumMap(
        "UI/Icon/Resource/{0}_big",
        Resource.TITAN,
        Resource.HELIUM
    );
    public static readonly Dictionary<ClanLogo, AssetTemplate> clanLogos = declareEnumMap<ClanLogo>(
        "UI/Icon/Clan/clan_icon_{0}"
    );
    public static readonly Dictionary<int, AssetTemplate> asteroids = declareIntMap("UI/Asteroids/asteroid{0}", 1, 5);

    /// <summary>
    /// Keys are kind plus amount, such as "antimatter500", and must match the shop ids exactly,
    /// including case. The free module is written out because its path doesn't follow the pattern.
    /// The constructor throws if a key occurs twice.
    /// </summary>
    public static readonly Dictionary<string, AssetTemplate> shopItemIcons = new([
        .. ShopItems("antimatter", 500, 1200, 2500, 6500, 14000),
        .. ShopItems("scanner", 1, 5, 10),
        .. ShopItems("module", 1, 5, 10, 25),
        .. ShopItems("shield", 1, 2, 7),
        .. ShopItems("helium", 10, 50, 100),
        .. ShopItems("titan", 10, 50, 100),
        new("freeModule1", new("UI/Shop/module_chest_free")),
    ]);

    /// <summary>
    /// The path comes from the class name: ChatMessageTextPayload gives
    /// UI/City/Chat/ChatMessageTextPayloadRenderer. Renaming a payload class therefore means
    /// renaming its asset. The key is the exact type, so a derived class isn't found.
    /// </summary>
    public static readonly Dictionary<Type, AssetTemplate> chatMessagePayloadRenderers = new[]
    {
        typeof(ChatMessageTextPayload),
        typeof(ChatMessageGameTextKeyPayload),
        typeof(ChatMessageDonationPayload),
        typeof(ChatMessageReplayPayload),
        typeof(ChatMessageCreateFakeCityPayload),
        typeof(ChatMessageStartAttackFakeCityPayload),
        typeof(ChatMessageFinishAttackFakeCityPayload),
    }.ToDictionary(payload => payload, payload => get($"UI/City/Chat/{payload.Name}Renderer"));

    /// <summary>
    /// The position is the tier number used by GetLeagueIcon, so the order matters: index 0 is none
    /// and index 7 is titan.
    /// </summary>
    public static readonly AssetTemplate[] leagueIcons = Array.ConvertAll(
        ["none", "bronze", "silver", "gold", "crystal", "master", "champion", "titan"],
        tier => get("UI/Icon/League/league_" + tier)
    );

    public static readonly Dictionary<BType, AssetTemplate> armyPanelIcons = new()
    {
        [BType.ARMY_CAMP] = AttributeIcon("army_capacity"),
        [BType.SCROLL_FACTORY] = AttributeIcon("scroll_capacity"),
        [BType.CLAN_CITADEL] = AttributeIcon("unit_clan"),
    };

    /// <summary>
    /// The army icon hangs on BARRACKS here but on ARMY_CAMP in armyPanelIcons, so the two tables
    /// can't replace each other.
    /// </summary>
    public static readonly Dictionary<BType, AssetTemplate> newItemsPanelIcons = new()
    {
        [BType.BARRACKS] = AttributeIcon("army_capacity"),
        [BType.SCROLL_FACTORY] = AttributeIcon("scroll_capacity"),
    };

    /// <summary>
    /// Hero slots are left out because their template depends on the bonus and not on the slot;
    /// heroArtifacts holds those.
    /// </summary>
    public static readonly Dictionary<ArtifactSlot, GradeTable> artifacts = ArtifactSlot
        .values()
        .Where(slot => !slot.isHero())
        .ToDictionary(slot => slot, declareAtrifactGrades);

    /// <summary>
    /// Only these four bonuses have hero templates. A hero artifact with another bonus makes
    /// GetArtifact throw.
    /// </summary>
    public static readonly Dictionary<BonusType, GradeTable> heroArtifacts = new[]
    {
        BonusType.HP,
        BonusType.DAMAGE_ALL,
        BonusType.DAMAGE_BUILDING,
        BonusType.DAMAGE_UNIT,
    }.ToDictionary(bonus => bonus, declareHeroGrades);

    /// <summary>
    /// The inner keys are grades, which GetConsumable computes as level + 1. The two types start
    /// from different lower bounds, 1 and 3.
    /// </summary>
    public static readonly Dictionary<ConsumableType, GradeTable> consumables = new()
    {
        [ConsumableType.BUILD_TIME] = declareConsumableGrades("building_accelerators", 1, 8),
        [ConsumableType.RESEARCH_TIME] = declareConsumableGrades("science_accelerators", 3, 8),
    };

    public static readonly Dictionary<MapEntityType, AssetTemplate> towerBonusIcons = new()
    {
        [MapEntityType.ANTIMATTER_ARENA] = new("UI/Icon/TowerBonus/antimatter"),
        [MapEntityType.BUILDER_ARENA] = new("UI/Icon/TowerBonus/construction"),
        [MapEntityType.CAMP_ARENA] = new("UI/Icon/TowerBonus/army_size"),
        [MapEntityType.TRAINER_ARENA] = new("UI/Icon/TowerBonus/army_training"),
        [MapEntityType.MINE_ARENA] = new("UI/Icon/TowerBonus/resources"),
    };

    public static readonly Dictionary<MapEntityType, AssetTemplate> mapEntityMoveImage = TowerImages("Wuvo/Move/tower");
    public static readonly Dictionary<MapEntityType, AssetTemplate> mapEntityMoveImageHolo = TowerImages(
        "Wuvo/Move/tower_hologram"
    );

    /// <summary>Null for a level beyond the last grade.</summary>
    public static AssetTemplate? GetArtifact(Artifact artifact)
    {
        // Picks the table by slot kind: hero artifacts are looked up by bonus, the rest by slot.
        var grades = artifact.getSlot().isHero()
            ? heroArtifacts.GetValueOrDefault(artifact.getBonus())
            : artifacts.GetValueOrDefault(artifact.getSlot());
        // A missing table throws, while a missing grade returns null. Integer division gives the
        // grade: level 7 is 7 / 3 + 1 = 3.
        return grades is null
            ? throw new KeyNotFoundException($"No artifact for {artifact}")
            : grades.GetValueOrDefault(artifact.getLevel() / LevelsPerArtifactGrade + 1);
    }

    /// <summary>
    /// Level 2 looks up grade 3. An unlisted consumable type throws, but an unlisted grade returns
    /// null, so callers must check the result.
    /// </summary>
    public static AssetTemplate? GetConsumable(Consumable consumable) =>
        consumables[consumable.getType()].GetValueOrDefault(consumable.getLevel() + 1);

    /// <summary>
    /// Clamping keeps the index inside the array: a tier of 9 shows the last icon, and a negative
    /// tier shows the first.
    /// </summary>
    public static Sprite GetLeagueIcon(int league) =>
        leagueIcons[Math.Clamp(I18.LeagueTier(league), 0, leagueIcons.Length - 1)].Sprite();

    public static Sprite GetResourceIcon(Resource resource) => resourceIcons[resource].Sprite();

    public static Sprite GetArtifactSlotIcon(ArtifactSlot slot) =>
        artifactSlotIcons.GetValueOrDefault(slot, artifactSlotIconStandard).Sprite();

    public static Sprite? GetArtifactSlotBonusIcon(ArtifactSlot slot) =>
        artifactSlotBonusIcon.GetValueOrDefault(slot)?.Sprite();

    public static Sprite? GetArtifactBonusIcon(BonusType bonus) => artifactBonusIcon.GetValueOrDefault(bonus)?.Sprite();

    public static Sprite? GetSkillImage(HeroSkillType skill) => heroSkillIcon.GetValueOrDefault(skill)?.Sprite();

    /// <summary>Every consumable saves time.</summary>
    public static Sprite GetConsumableBonusIcon(Consumable item) => attributeIconProductionTime.Sprite();

    /// <summary>
    /// A null type matches neither pattern and ends in the ArgumentException, as an unknown type
    /// does.
    /// </summary>
    public static AssetTemplate GetProductionIcon(ProductionType? type) =>
        type switch
        {
            TrooperType trooper => trooperIcons[trooper],
            ScrollType scroll => scrollIcons[scroll],
            _ => throw new ArgumentException($"Unknown productionType: {type}"),
        };

    public static AssetTemplate GetUnitIcon(UnitType type) =>
        type switch
        {
            TrooperType trooper => trooperIcons[trooper],
            HeroType hero => heroIcons[hero],
            _ => throw new ArgumentException($"Unknown unitType: {type}"),
        };

    public static AssetTemplate? GetArmyPanelIcon(BType bType) => armyPanelIcons.GetValueOrDefault(bType);

    public static AssetTemplate GetScrollInfoTemplate(ScrollType scrollType) => scrollInfoIcons[scrollType];

    /// <summary>The model that stands for a trooper or a scroll in a window.</summary>
    public static AssetTemplate GetProduction(ProductionType type, int level) =>
        type switch
        {
            TrooperType trooper => SceneAssets.GetUnit(trooper, level),
            ScrollType scroll => GetScrollInfoTemplate(scroll),
            _ => throw new ArgumentException($"unknown type: {type}"),
        };

    public static AssetTemplate GetInventoryItemIcon(InventoryItemType type) => inventoryItemIcons[type];

    public static AssetTemplate GetShopItemIcon(string id) => shopItemIcons[id];

    private static AssetTemplate AttributeIcon(string name) => get("UI/Icon/Attribute/" + name);

    /// <summary>
    /// Passes the hero slots explicitly, so no path is built for the remaining slots.
    /// </summary>
    private static Dictionary<ArtifactSlot, AssetTemplate> HeroSlots(string pattern) =>
        declareEnumMap(pattern, Array.FindAll(ArtifactSlot.values(), slot => slot.isHero()));

    /// <summary>
    /// ShopItems("scanner", 1, 5) yields the keys scanner1 and scanner5 with the paths
    /// UI/Shop/scanner1 and UI/Shop/scanner5.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, AssetTemplate>> ShopItems(string kind, params int[] amounts) =>
        amounts.Select(amount => KeyValuePair.Create($"{kind}{amount}", get($"UI/Shop/{kind}{amount}")));

    /// <summary>
    /// The doubled braces leave a literal {0} in the text after interpolation, which declareIntMap
    /// needs as the place for the grade.
    /// </summary>
    private static GradeTable declareAtrifactGrades(ArtifactSlot slot) =>
        declareIntMap($"Artifacts/{PathName(slot)}/Level{{0}}", 1, 4);

    private static GradeTable declareHeroGrades(BonusType bonus) =>
        declareIntMap($"Artifacts/hero_{PathName(bonus)}/Level{{0}}", 1, 4);

    private static GradeTable declareConsumableGrades(string name, int from, int to) =>
        declareIntMap($"Artifacts/{name}/Level{{0}}", from, to);

    /// <summary>
    /// The suffixes belong to the asset names: CAMP_ARENA with the stem Wuvo/Move/tower gives
    /// Wuvo/Move/tower03, and BUILDER_ARENA uses the bare stem. Both image sets must keep the same
    /// numbering.
    /// </summary>
    private static Dictionary<MapEntityType, AssetTemplate> TowerImages(string stem) =>
        new()
        {
            [MapEntityType.BUILDER_ARENA] = new(stem),
            [MapEntityType.TRAINER_ARENA] = new(stem + "02"),
            [MapEntityType.CAMP_ARENA] = new(stem + "03"),
            [MapEntityType.ANTIMATTER_ARENA] = new(stem + "04"),
            [MapEntityType.MINE_ARENA] = new(stem + "05"),
        };
}
