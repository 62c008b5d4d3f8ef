namespace Tarv.Shared.Cities.Buildings;

/// <summary>Anything that stands on the city grid. Level 0 means not built yet, or for junk, not cleared yet.</summary>
[GameSerializable, SerializerNonInlinable]
public abstract partial class CityBuilding : FExternalizable
{
    public readonly int id;
    private BuildingPosition pos;
    private int level;
    private readonly ArtifactsHolder artifactHolder;

    [NotStreamed, HasherSkip]
    private MilliCellXY? _center;

    protected CityBuilding(SeqGen idGen, BuildingPosition pos)
    {
        id = idGen.next();
        this.pos = pos;
        artifactHolder = new ArtifactsHolder();
    }

    /// <summary>A building of level 0 with the city's next id. It is not yet added to the city.</summary>
    public static CityBuilding create(City city, BType bType, BuildingPosition pos) =>
        bType.name() switch
        {
            nameof(BType.HALL) => new Hall(city.getIdGen(), pos),
            nameof(BType.BUILDER_HOUSE) => new BuilderHouse(city, pos),
            nameof(BType.TITAN_MINE) => new Mine(city, pos, Resource.TITAN),
            nameof(BType.HELIUM_MINE) => new Mine(city, pos, Resource.HELIUM),
            nameof(BType.TITAN_STORAGE) => new Storage(city.getIdGen(), pos, Resource.TITAN),
            nameof(BType.HELIUM_STORAGE) => new Storage(city.getIdGen(), pos, Resource.HELIUM),
            nameof(BType.ARMY_CAMP) => new ArmyCamp(city, pos),
            nameof(BType.CLAN_CITADEL) => new ClanCitadel(city.getIdGen(), pos),
            nameof(BType.HERO_OUTPOST_MELEE) => new HeroOutpost(city.getIdGen(), pos, HeroType.MELEE),
            _ => new SimpleBuilding(city.getIdGen(), pos, bType),
        };

    public static MilliCellXY getCenter(BType type, BuildingPosition pos)
    {
        var half = SharedConfig.i().getBuilding(type).size * MilliCellXY.COORDINATE_PRECISION_HALF;
        return new MilliCellXY(
            pos.x * MilliCellXY.COORDINATE_PRECISION + half,
            pos.y * MilliCellXY.COORDINATE_PRECISION + half
        );
    }

    public abstract BType getType();

    public int getId() => id;

    public int getLevel() => level;

    public void setLevel(int level)
    {
        if (this.level == level)
            return;

        this.level = level;
        onLevelChanged();
    }

    public BuildingPosition getPos() => pos;

    /// <summary>Leaves the city's grid alone: the caller lifts the building off it first and puts it back after.</summary>
    public void setPos(BuildingPosition pos)
    {
        this.pos = pos;
        _center = null;
    }

    public MilliCellXY getCenter() => _center ??= getCenter(pos);

    public MilliCellXY getCenter(BuildingPosition pos) => getCenter(getType(), pos);

    public ArtifactsHolder getArtifactHolder() => artifactHolder;

    public BuildingConfig getBuildingConfig() => SharedConfig.i().getBuilding(getType());

    /// <summary>The current level's record; that of level 1 while the building is at level 0.</summary>
    public virtual BuildingLevelConfig getLevelConfig() =>
        getLevelConfig(level) ?? throw BadException.die("No level config for {}", this);

    public BuildingLevelConfig? getNextLevelConfig() => getLevelConfig(level + 1);

    public virtual BuildingLevelConfig? getLevelConfig(int level) => getBuildingConfig().getLevel(level);

    public int getHp() => withArtifactBonus(getLevelConfig().hp, BonusType.HP);

    public bool isMovable(City city) => level > 0 || (!getType().isJunk() && city.isUpgrading(id));

    /// <summary>Four times the squared distance between the two centres, in cells, which is always a whole number.</summary>
    public int distanceToSq4(CityBuilding other)
    {
        var sizeDifference = getBuildingConfig().size - other.getBuildingConfig().size;
        var dx = 2 * (pos.x - other.pos.x) + sizeDifference;
        var dy = 2 * (pos.y - other.pos.y) + sizeDifference;
        return dx * dx + dy * dy;
    }

    /// <summary>The refund for a cancelled upgrade: half of what it cost.</summary>
    public ResourceAmount getCancelUpgradePrice()
    {
        var price = getNextLevelConfigOrDie().upgradePrice;
        return new ResourceAmount(price.resource, price.amount / 2);
    }

    public override string ToString() => $"{GetType().Name}{{id={id}, type={getType()}, level={level}}}";

    internal BuildingLevelConfig getNextLevelConfigOrDie() =>
        getNextLevelConfig() ?? throw BadException.die("No next level for {}", this);

    protected virtual void onLevelChanged() { }

    protected int withArtifactBonus(int value, BonusType bonus) =>
        (int)Sys.Round(value * (1 + artifactHolder.getBonusValue(bonus)));
}
