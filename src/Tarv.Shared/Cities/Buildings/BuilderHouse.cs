namespace Tarv.Shared.Cities.Buildings;

/// <summary>
/// A builder, who works on one construction or upgrade at a time. The work left is counted in atoms, so that a change
/// of speed never loses a fraction of a millisecond.
/// </summary>
[GameSerializable]
public sealed partial class BuilderHouse : CityBuilding
{
    /// <summary>The atoms in one millisecond of work at base speed.</summary>
    public const int ATOM = 1000;

    private CityBuilding? building;
    private long timeLeftAtoms;
    private readonly City city;

    public BuilderHouse(City city, BuildingPosition pos)
        : base(city.getIdGen(), pos) => this.city = city;

    public override BType getType() => BType.BUILDER_HOUSE;

    /// <summary>Works for <paramref name="dt"/> milliseconds and tells whether that finished the job.</summary>
    public bool play(City city, long dt)
    {
        if (timeLeftAtoms <= 0)
            return false;

        timeLeftAtoms -= dt * getAtomsSpeed();
        if (timeLeftAtoms >= ATOM)
            return false;

        finishNow(city, 0);
        return true;
    }

    public void startUpgrade(City city, CityBuilding building, long upgradeTime)
    {
        BadException.dieIf(this.building != null, "Cannot startUpgrade - builder is busy");
        this.building = building;
        timeLeftAtoms = upgradeTime * ATOM;
        if (upgradeTime <= 0)
            finishNow(city, 0);
    }

    public void cancelUpgrading(City city, CityBuilding building)
    {
        if (building != this.building)
            throw BadException.die("Cannot cancelUpgrading, current: {0} expected: {1}", this.building, building);

        this.building = null;
        timeLeftAtoms = 0;

        // The ruined citadel and junk stood there before the builder came, so they stay.
        var type = building.getType();
        if (building.getLevel() == 0 && type != BType.CLAN_CITADEL && !type.isJunk())
            city.abandonConstruction(building);
    }

    /// <summary>Completes the job. The antimatter is what the player has already paid for that, if anything.</summary>
    public void finishNow(City city, int antimatter)
    {
        var finished = building ?? throw BadException.die("Cannot finishNow - no building in progress");
        finished.setLevel(finished.getLevel() + 1);

        var environment = city.getEnvironment();
        environment.emitDadEvent(events =>
            events.buildingUpgradeFinish(
                city.getUserId(),
                finished.id,
                finished.getType().name(),
                finished.getLevel(),
                getTimeLeft(),
                antimatter,
                finished.getLevelConfig().upgradeTime
            )
        );
        environment.finishBuilding();
        if (finished.getType() == BType.HALL)
            environment.updateHallLevel();

        timeLeftAtoms = 0;
        city.onBuildingBuiltOrUpgraded(finished);
        building = null;
        city.onBuildingsChanged();
    }

    public long timeTillNextUpdate() => timeLeftAtoms <= 0 ? Dhms.infinity : getTimeLeft();

    public long getTimeLeft() => M.divideUp(timeLeftAtoms, getAtomsSpeed());

    /// <summary>What the builder is working on; null while he is free.</summary>
    public CityBuilding? getBuilding() => building;

    private long getAtomsSpeed() =>
        (long)((1 + city.getMapEntityBonuses().getBonusValue(BonusType.BUILDING_BOOST)) * ATOM);
}
