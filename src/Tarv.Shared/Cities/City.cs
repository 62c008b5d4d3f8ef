namespace Tarv.Shared.Cities;

/// <summary>
/// A player's base as one deterministic state, which client and server change with the same code. Its parts point back
/// to it, so a city is always written as a dynamic object, and whoever reads one must give it an environment.
/// </summary>
[GameSerializable, SerializerNonInlinable]
public sealed partial class City : ReplicableState, FExternalizable
{
    /// <summary>How far the corners of the first builder house and the citadel lie from the hall's.</summary>
    private const int StartingSpacingCells = 5;

    [NotStreamed, HasherSkip]
    private CityEnvironment? environment;
    private readonly UUID userId;
    private readonly SeqGen idGen = new();
    private readonly int size;
    private readonly int border;
    private long now__;
    private readonly List<CityBuilding> buildings = [];
    private readonly LinkedHashMap<BType, int> shopShownBuildings = new();
    private string nickname;

    [NotStreamed, HasherSkip]
    private CityGrid? _cityGrid;
    private readonly Bank bank = new();
    private readonly Bank bankCapacity = new();

    [DynamicField]
    private readonly Hall hall;
    private readonly ClanCitadel clanCitadel;
    private CityBuilding? laboratory;

    [DynamicElements]
    private readonly List<BuilderHouse> builderHouses = [];
    private readonly List<PlayableBuilding> playableBuildings = [];
    private readonly Research research;

    [DynamicElements]
    private readonly LinkedHashMap<HeroType, HeroOutpost> heroOutposts = new();
    private readonly ArtifactsInventory artifactsInventory = new();
    private readonly ConsumablesInventory consumablesInventory = new();
    private CityStatistics statistics = new();
    private readonly EconomyExp economyExp;
    private readonly CombatRating combatRating;
    private readonly List<Buff> buffs = [];
    private readonly LinkedHashMap<ProductionType, double> producerSpeed = new();
    private readonly ProductionQueue<TrooperType> armyQueue;
    private readonly ProductionQueue<ScrollType> scrollQueue;
    private readonly LinkedHashMap<ProductionType, int> researchLevels = new();
    private readonly LinkedHashMap<ProductionType, int> productionStorage = new();
    private readonly LinkedHashMap<ProductionType, ArtifactsHolder> productionArtifacts = new();
    private readonly List<FastArmy> fastArmy = [];
    private int armyCapacity;
    private int scrollCapacity;
    private ClanMembership? clanMembership;
    private long shieldTill;
    private long citybuilderSessionStartTime;
    private int attacksUnderShield;
    private readonly LinkedHashMap<string, long> shopShieldLastBuy = new();
    private long donationRequestBlockedTill;
    private readonly LinkedHashMap<int, double> buildingIdToDamagedFraction = new();
    private readonly HashSet<int> dischargedTraps = [];
    private readonly List<MilliCellXY> tombs = [];
    private readonly MapEntityBonuses mapEntityBonuses;
    private readonly LinkedHashMap<string, long> productLotCooldownTimes = new();

    /// <summary>A new city: a hall in the middle, a ruined citadel, one builder and an empty bank.</summary>
    public City(
        UUID userId,
        long now,
        string nickname,
        long shieldTill,
        int initialCombatRating,
        long nextSeasonStartTime,
        CityEnvironment environment
    )
    {
        var config = SharedConfig.i();
        this.environment = environment;
        this.userId = userId;
        this.nickname = nickname;
        this.shieldTill = shieldTill;
        now__ = now;
        size = config.citySize;
        border = config.cityBorder;
        research = new Research(this);
        armyQueue = new TroopersProductionQueue(this);
        scrollQueue = new ScrollsProductionQueue(this);
        economyExp = new EconomyExp(this);
        combatRating = new CombatRating(this, nextSeasonStartTime);
        mapEntityBonuses = new MapEntityBonuses(this);

        ProductionType[] productionTypes = [.. TrooperType.values(), .. ScrollType.values()];
        foreach (var type in productionTypes)
            productionArtifacts[type] = new ArtifactsHolder();

        var corner = (size - config.getBuilding(BType.HALL).size) / 2;
        hall = addAtLevel(new Hall(idGen, new BuildingPosition(corner, corner)), 1);
        showedShopBuildings(hall.getLevelConfig().limits.Keys);
        clanCitadel = addAtLevel(
            new ClanCitadel(idGen, new BuildingPosition(corner, corner + StartingSpacingCells)),
            0
        );
        addAtLevel(new BuilderHouse(this, new BuildingPosition(corner + StartingSpacingCells, corner)), 1);

        combatRating.changeCombatRating(initialCombatRating, byAttack: false);
        onBuildingsChanged();
    }

    public CityEnvironment getEnvironment() =>
        environment ?? throw BadException.die("A city read from a stream needs an environment");

    public void setEnvironment(CityEnvironment environment) => this.environment = environment;

    public UUID getUserId() => userId;

    public SeqGen getIdGen() => idGen;

    public string getNickname() => nickname;

    public void setNickname(string nickname) => this.nickname = nickname;

    public CityStatistics getStatistics() => statistics;

    /// <summary>For a city that takes another's place, and with it that player's record.</summary>
    internal void setStatistics(CityStatistics kept) => statistics = kept;

    public EconomyExp getEconomyExp() => economyExp;

    public CombatRating getCombatRating() => combatRating;

    public MapEntityBonuses getMapEntityBonuses() => mapEntityBonuses;

    public ClanMembership? getClanMembership() => clanMembership;

    public void changeClanMembership(ClanMembership? membership) => clanMembership = membership;

    public ClanInfo? getClanInfo() => clanMembership?.info;

    public UUID? getClanId() => getClanInfo()?.id;

    public string? getClanName() => getClanInfo()?.name;

    public UserInfo getUserInfo() => new(userId, nickname);

    public WuvoUserInfo getWuvoUserInfo() => new(getUserInfo(), getClanInfo(), economyExp.getLevel());

    public bool isSelfOrClanmate(City other) =>
        other.userId == userId || (other.getClanId() is { } clanId && clanId == getClanId());

    /// <summary>Strips a copy of a city of what the owner of <paramref name="ownerCity"/> may not see.</summary>
    public void clearPrivate(City ownerCity)
    {
        if (!isSelfOrClanmate(ownerCity))
        {
            clanCitadel.getDonatedArmy().removeAll();
            removeTraps();
        }

        bank.setAntimatter(0);
        artifactsInventory.removeAll();
        consumablesInventory.removeAll();
        clearProductionQueue(armyQueue);
        clearProductionQueue(scrollQueue);
        shieldTill = 0;
    }

    public override string ToString() => $"City{{now={now__}, bank={bank}, hall={hall}, clan={clanMembership}}}";

    /// <summary>Leaves one unit, so that a visitor sees that the producers are busy but not how much is ordered.</summary>
    private static void clearProductionQueue<T>(ProductionQueue<T> queue)
        where T : class, ProductionType
    {
        if (queue.topItem() is not { } top)
            return;

        queue.getQueue().Clear();
        // A waiting unit at the front may be of another type than the one in the making. An idle queue stays idle.
        queue.fastOrderNoMoney(top.type, 1, update: queue.getCurrent() != null);
    }

    private void removeTraps()
    {
        foreach (var trap in buildings.FindAll(building => building.getType().isTrap()))
        {
            getBuilderHouseUpgrading(trap.id)?.cancelUpgrading(this, trap);
            if (buildings.Contains(trap))
                removeBuilding(trap);
        }
    }

    private T addAtLevel<T>(T building, int level)
        where T : CityBuilding
    {
        building.setLevel(level);
        addBuilding(building);
        return building;
    }
}
