using System.Numerics;

namespace Tarv.Shared.Config;

/// <summary>
/// Every rule and number of the game that client and server must agree on. It is built once, then only read, and is
/// replaced as a whole. The fields stand in wire order; times are in milliseconds unless they say otherwise.
/// </summary>
[ConfigSerializable]
public sealed partial class SharedConfigDecl : Initializable, FExternalizable
{
    public const string DEFAULT_LANG = "english";

    /// <summary>Changes with the content, so that a client fetches only what it does not have.</summary>
    public string sharedConfigId = "";
    public int citySize;
    public int cityBorder;

    /// <summary>Language id to the name shown in the picker.</summary>
    public LinkedHashMap<string, string> languages = new();

    /// <summary>The fraction of its storage that a mine must exceed to offer collecting.</summary>
    public double collectButtonMinPercent = 0.2;
    public LinkedHashMap<BType, BuildingConfig> buildings = new();
    public LinkedHashMap<TrooperType, TrooperConfig> troops = new();
    public LinkedHashMap<ScrollType, ScrollConfig> scrolls = new();
    public LinkedHashMap<HeroType, HeroConfig> heroes = new();
    public LinkedHashMap<HeroSkillType, LinkedHashMap<int, HeroSkillDecl>> heroSkills = new();
    public ClanConfig clan = new() { creationPrice = new(Resource.TITAN, 0) };
    public bool hasherCity;
    public bool hasherCityDebug;
    public bool hasherCombat;
    public bool hasherCombatDebug;
    public bool debugValidateRefs;

    /// <summary>Like the prices, indexed by artifact level from 0.</summary>
    public LinkedHashMap<BonusType, List<double>> artifactBonuses = new();
    public LinkedHashMap<BonusType, List<ResourceAmount>> artifactPrices = new();
    public int artifactMaxCraftLevel = 8;

    /// <summary>The share of its price that breaking an artifact up returns.</summary>
    public double artifactFragmentationRate;

    /// <summary>The time that a consumable saves, indexed by its level from 0.</summary>
    public LinkedHashMap<ConsumableType, List<long>> consumableBonuses = new();
    public int maxChatMessageLength;
    public List<AntimatterProductLotDecl> antimatterProductLots = [];
    public LinkedHashMap<string, float> marketFees = new();
    public List<ProductLotDecl> productLots = [];

    /// <summary>The shop's resource offers, in percent of capacity; 100 fills what is missing.</summary>
    public List<int> fillResourcePercentLots = [];

    /// <summary>The price of a search for an opponent, by hall level.</summary>
    public LinkedHashMap<int, ResourceAmount> matchPrices = new();
    public long citybuilderSessionDuration = 4 * Dhms.h;
    public Interpolator<long, int> timePrice = emptyTable<long, int>();
    public Interpolator<int, int> resourcePrice = emptyTable<int, int>();

    /// <summary>The price of the next builder house by the number owned. No entry, no further house.</summary>
    public LinkedHashMap<int, int> builderHouseAntimatterPrice = new();
    public string nicknameRegExp = "^[0-9a-zA-Z_-]+$";
    public int nicknameLength = 12;
    public int nicknameMinLength = 1;
    public long chatResubscribeInterval = 10 * Dhms.s;
    public Interpolator<double, long> defenderShieldParams = emptyTable<double, long>();
    public double unitsSpentFractionToSetShield;

    /// <summary>The shield time lost by each attack made under one shield. The last entry repeats.</summary>
    public List<long> attackerShieldReductionSequence = [];
    public List<ShieldProductLot> shieldProductLots = [];

    /// <summary>Seconds that the pointer must rest before troopers pour out.</summary>
    public float spawnDelay = 0.5f;

    /// <summary>Troopers per second from then on.</summary>
    public float spawnUnitSpeed = 10;
    public int donationMaxCount = 5;

    /// <summary>Only the types listed here can be donated.</summary>
    public LinkedHashMap<TrooperType, ResourceAmount> donationPrice = new();
    public long donationRequestCooldown;

    /// <summary>The economy experience for a finished upgrade, by the time that it took.</summary>
    public Interpolator<long, int> expPerTimeRate = emptyTable<long, int>();
    public Interpolator<int, long> economyExpByLevelInterpolator = emptyTable<int, long>();
    public float cityMaxZoomMultiplier = 6;
    public float maxCameraHeight = 115;
    public BoostConfig troopsProductionBoost = new();
    public BoostConfig scrollsProductionBoost = new();
    public LeagueConfig[] leagues = [];
    public int fastTrainingHallLevel;
    public int fastArmiesCount;
    public int fastArmyNameCharLimit = 14;
    public long healthBarHideDelay;
    public long healthBarFadeTime;
    public int defenceBuildingDirectionChangeDelayMin;
    public int defenceBuildingDirectionChangeDelayMax;

    /// <summary>The widest idle swing of a turret, in radians.</summary>
    public float defenceBuildingDirectionAngle;
    public int defenceBuildingDirectionChangeTime;
    public int[] clanTournamentAntimatterReward = [100000, 10000, 1000];
    public int clanTournamentDistributedAmong = 20;
    public long replayTTL = 5 * Dhms.d;
    public long replayBeforeStart = 3 * Dhms.s;
    public long buildingRepairTime;
    public double damageFractionToShowRuins;
    public int maxOnBuildingEffectCount;

    /// <summary>Seconds between two hit effects on one unit.</summary>
    public float onUnitEffectDelay;
    public long combatFinishDelay;
    public int tombsLimit;

    /// <summary>What clearing one tomb pays.</summary>
    public ResourceAmount tombCost = new(Resource.TITAN, 0);

    /// <summary>The address of a map tile, with {0} for x, {1} for y and {2} for the zoom.</summary>
    public string mapUrl = "https://tiles.tarv.example/all/{2}/{0}/{1}.mvt";

    /// <summary>A change makes clients drop their cached tiles.</summary>
    public int mapVersion = 1;
    public long highSpeedDurationRequiredForWarning = 10 * Dhms.s;
    public long highSpeedWarningCooldown = 15 * Dhms.m;
    public LinkedHashMap<MapEntityType, MapEntitySharedConfig> sharedMapEntities = new();
    public LinkedHashMap<MapEntityType, MapRangeType> mapEntityInteractRanges = new();
    public LinkedHashMap<MapEntityType, MapRangeType> mapEntityViewRanges = new();

    /// <summary>The most entities of one kind that a player may own.</summary>
    public int mapEntitiesLimit;

    /// <summary>The most entities of one kind whose bonuses add up.</summary>
    public int mapEntitiesBonusLimit;
    public int mapEntityBonusTimeAfterStealing;
    public LinkedHashMap<BonusType, double> mapEntityBonuses = new();
    public long mapAntimatterCollectDelay;
    public int antimatterArenaReward;

    /// <summary>The loot of each mission, in the order in which the missions open.</summary>
    public LinkedHashMap<string, Bank> missionStorageResources = new();
    public CensorConfig censor = new();

    /// <summary>In metres.</summary>
    public LinkedHashMap<MapRangeType, double> mapRanges = new();

    /// <summary>How many degrees above the horizon the phone must point to show the stars.</summary>
    public double starsModeEnableAngle;
    public long starsModeSwitchDelay;

    /// <summary>The smallest scale at which a piece of junk is drawn.</summary>
    public double junkRandomScaleLimit;
    public int[] wuvoResourceFeedbackParticles = [];

    [DynamicField]
    public MapEntityRotationConfig mapEntityRotationConfig = new();
    public long shieldExpireNotificationTime;
    public string supportEmail = "";
    public List<TutorialStepConfig> tutorialSteps = [];

    private static Interpolator<K, V> emptyTable<K, V>()
        where K : INumber<K> => new(new SortedDictionary<K, V>());
}
