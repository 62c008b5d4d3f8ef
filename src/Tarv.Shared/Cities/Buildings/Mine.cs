namespace Tarv.Shared.Cities.Buildings;

/// <summary>Fills its own small store with titan or helium until the player collects it.</summary>
[GameSerializable]
public sealed partial class Mine : CityBuilding, PlayableBuilding, Boostable
{
    /// <summary>Speeds are per hour, so a millisecond yields a whole number of atoms.</summary>
    private const long AtomsPerUnit = Dhms.h;

    private readonly City city;
    public readonly Resource resource;
    private long atomsStored;
    private long boostedTillTime;

    public Mine(City city, BuildingPosition pos, Resource resource)
        : base(city.getIdGen(), pos)
    {
        this.city = city;
        this.resource = resource;
    }

    public override BType getType() =>
        resource == Resource.TITAN ? BType.TITAN_MINE
        : resource == Resource.HELIUM ? BType.HELIUM_MINE
        : throw BadException.die($"unknown mine type:{resource}");

    public override MineLevelConfig? getLevelConfig(int level) => (MineLevelConfig?)base.getLevelConfig(level);

    public MineLevelConfig getCurrentLevelConfig() => (MineLevelConfig)getLevelConfig();

    public City getCity() => city;

    public void startBoost()
    {
        BadException.dieIf(isBoosted(), "Already boosted");
        if (getBoostConfig() is { } boost)
            boostedTillTime = city.now() + boost.boostTime;
    }

    public void stopBoost() => boostedTillTime = 0;

    /// <summary>True at the end time too: the clock moves first, and the step that ends there was mined boosted.</summary>
    public bool isBoosted() => boostedTillTime >= city.now();

    public long getBoostedTillTime() => boostedTillTime;

    /// <summary>The stream always carries a boost, but rules made in code may leave a level without one.</summary>
    public BoostConfig? getBoostConfig() => getCurrentLevelConfig().boostConfig;

    public void play(City city, long dt)
    {
        var config = getCurrentLevelConfig();
        var capacity = config.miningStorage * AtomsPerUnit;
        if (atomsStored < capacity)
            atomsStored = Math.Min(capacity, atomsStored + dt * getActualSpeed(config));
    }

    /// <summary>The units per hour that this mine, with its bonuses, would yield at the given level.</summary>
    public int getActualSpeed(MineLevelConfig levelConfig)
    {
        var boost = isBoosted() && getBoostConfig() is { } config ? 1 + config.boostBonus : 1;
        var artifactBonus = getArtifactHolder().getBonusValue(BonusType.PRODUCTION);
        var mapBonus = city.getMapEntityBonuses().getBonusValue(BonusType.MINE_BOOST);
        return (int)Sys.Round(levelConfig.miningSpeed * ((1 + artifactBonus) * boost + mapBonus));
    }

    public long timeTillNextUpdate() => boostedTillTime > city.now() ? boostedTillTime - city.now() : Dhms.infinity;

    /// <summary>The whole units ready to collect.</summary>
    public int getStoredAmount() => (int)(atomsStored / AtomsPerUnit);

    /// <summary>Takes whole units out; the fraction of a unit stays.</summary>
    public void take(int amount)
    {
        if (atomsStored < amount * AtomsPerUnit)
            throw BadException.die("wrong amount to take: {0} stored: {1}", amount, getStoredAmount());
        atomsStored -= amount * AtomsPerUnit;
    }

    public void setAmount(int amount) => atomsStored = amount * AtomsPerUnit;
}
