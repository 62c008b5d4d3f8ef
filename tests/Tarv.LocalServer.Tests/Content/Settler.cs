namespace Tarv.LocalServer.Tests.Content;

/// <summary>A player who never fights and never hurries a job: all it has comes from its mines and from waiting.</summary>
internal sealed class Settler
{
    private readonly SharedConfigDecl config = SharedConfig.i();
    private readonly CityServiceImpl commands;

    public Settler(int titan, int helium, int antimatter)
    {
        City = new City(new UUID(1, 1), 0, "settler", 0, 0, Dhms.infinity, new DummyCityEnvironment());
        City.setBank(titan, helium, antimatter, 0, "start");
        commands = new CityServiceImpl(City);
    }

    public City City { get; }

    public int HallLevel => City.getHall().getLevel();

    public void Wait(long ms)
    {
        City.playTill(City.now() + ms);
        foreach (var type in BType.values().Where(type => type.isMine() && City.getBuildingsCount(type) > 0))
            commands.collectMinedByType(type);
    }

    /// <summary>Starts what it can pay for among the type's constructions and upgrades.</summary>
    public void Develop(BType type, int toLevel = int.MaxValue)
    {
        while (!City.isLimitByHall(type) && CanStart(config.getBuilding(type).getConstructLevel()!))
            commands.constructBuilding(type, FreePlace(type));

        foreach (var building in City.getBuildings(type).Where(building => building.getLevel() < toLevel))
        {
            if (
                !City.isUpgrading(building.id)
                && !City.isLimitByHall(building)
                && CanStart(building.getNextLevelConfig()!)
            )
                commands.upgradeBuilding(building.id);
        }
    }

    /// <summary>Whether the hall allows no more of the type, in number or in level.</summary>
    public bool HasFinished(BType type) => City.isLimitByHall(type) && City.getBuildings(type).All(City.isLimitByHall);

    /// <summary>What the type waits for next and what it costs, beside the room of the storages for that price.</summary>
    public string NextStep(BType type)
    {
        BuildingLevelConfig? next = !City.isLimitByHall(type)
            ? config.getBuilding(type).getConstructLevel()
            : City.getBuildings(type).FirstOrDefault(building => !City.isLimitByHall(building))?.getNextLevelConfig();
        if (next is null)
            return $"{type} (finished)";

        ResourceAmount price = next.upgradePrice;
        return $"{type} for {price.amount} {price.resource.name()}, "
            + $"with {City.getResource(price.resource)} of {City.getCapacity(price.resource)} stored";
    }

    public void Research(ProductionType type)
    {
        if (
            City.getLaboratory() is { } lab
            && !City.isUpgrading(lab.id)
            && City.getCurrentResearch() == null
            && City.hasProductionBuilding(type)
            && City.getResearchConfig(type) is { } next
            && next.minLabLevel <= lab.getLevel()
            && City.canPay(next.price)
        )
            commands.startResearch(lab.id, type);
    }

    private bool CanStart(BuildingLevelConfig level) =>
        City.getFreeBuilderHouse() != null && City.canPay(level.upgradePrice);

    private BuildingPosition FreePlace(BType type) =>
        Enumerable
            .Range(0, config.citySize * config.citySize)
            .Select(cell => new BuildingPosition(cell % config.citySize, cell / config.citySize))
            .First(place => City.canPlaceBuilding(-1, type, place));
}
