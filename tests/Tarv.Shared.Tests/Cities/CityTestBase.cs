/*
 * Gives each test a newly founded city, three services that act on it as player, server and
 * developer, and helpers to fill it and move its clock. The constructor assigns the rules first,
 * then founds the city and wraps it in the services. The environment handed to the city records
 * notices, antimatter changes and new levels in lists that tests read afterwards. Commands that
 * must fail go through AssertRefused, which compares the city's hash from before and after.
 */
namespace Tarv.Shared.Tests.Cities;

/// <summary>A new city under <see cref="SmallRules"/> with 5000 titan and helium and 1000 antimatter and fragments.</summary>
[Collection(nameof(SharedConfig))]
public abstract class CityTestBase
{
    protected const long Start = 1_000_000_000_000;

    protected readonly SharedConfigDecl rules = SmallRules.Create();
    protected readonly RecordingEnvironment environment = new();
    protected readonly City city;
    protected readonly CityService player;
    protected readonly CityInternalService server;
    protected readonly DebugCityService developer;

    protected CityTestBase()
    {
        // The config is static state, so the city tests share one xUnit collection, whose classes
        // don't run in parallel. The same object stays in the rules field, so a test can change a
        // rule later and have it apply.
        SharedConfig.assign(rules);
        city = new City(new UUID(1, 2), Start, "Ann", 0, 0, Dhms.infinity, environment);
        city.setBank(5000, 5000, 1000, 1000, "test");
        player = new CityServiceImpl(city);
        server = new CityInternalServiceImpl(city);
        developer = new DebugCityServiceImpl(city);
    }

    protected static long HashOf(City city) => Hasher.compute(city).stateHash;

    protected static City CopyOf(City city)
    {
        var copy = GameSerializer.INSTANCE.deepCopy(city);
        // With an environment of its own, the copy adds nothing to the lists that the test reads.
        copy.setEnvironment(new DummyCityEnvironment());
        return copy;
    }

    /// <summary>The next free place along the top of the city.</summary>
    protected BuildingPosition FreeSpot() =>
        Enumerable
            .Range(0, 100)
            .Select(i => new BuildingPosition(2 + i % 18 * 2, 2 + i / 18 * 2))
            .First(pos => city.canPlaceBuilding(-1, BType.BARRACKS, pos));

    /// <summary>Puts down a finished building for free.</summary>
    protected CityBuilding Place(BType type, int level = 1)
    {
        // FreeSpot looks for room for a barracks, so the type must fit into two by two cells.
        var building = CityBuilding.create(city, type, FreeSpot());
        building.setLevel(level);
        city.addBuilding(building);
        // This follows once the building is in the city with its final level, so that values
        // derived from the buildings take it in.
        city.onBuildingsChanged();
        return building;
    }

    protected CityBuilding StartBuilding(BType type)
    {
        player.constructBuilding(type, FreeSpot());
        // The new building is found as the last in the list, which holds as long as construction
        // appends.
        return city.getBuildings()[^1];
    }

    /// <summary>
    /// The result tells whether something completed on the way. Zero is allowed and gives false,
    /// but a negative time makes playTill throw.
    /// </summary>
    protected bool Wait(long ms) => city.playTill(city.now() + ms);

    protected void Order(TrooperType type, int count = 1)
    {
        for (var i = 0; i < count; i++)
            player.orderTrooperProduction(type);
    }

    protected int Stored(ProductionType type) => city.getProductionStorage().GetOrDefault(type, 0);

    protected Artifact Give(ArtifactSlot slot)
    {
        // Takes the slot's first bonus at level 0, so the slot must list at least one.
        var artifact = new Artifact(slot, slot.bonuses[0], 0);
        developer.giveArtifacts(artifact, 1);
        return artifact;
    }

    protected void AssertRefused(string message, Action command) =>
        Assert.Equal(message, Refusal<AssertException>(command).Message);

    protected void AssertRefused(GameException.Cause cause, Action command) =>
        Assert.Equal(cause.name(), Refusal<GameException>(command).getErrorCause());

    /// <summary>
    /// The hash is taken on both sides of the command, so a command that changes the city before it
    /// throws fails the test. Assert.Throws accepts exactly T, not a type derived from it.
    /// </summary>
    private T Refusal<T>(Action command)
        where T : Exception
    {
        var before = HashOf(city);
        var refusal = Assert.Throws<T>(command);
        Assert.Equal(before, HashOf(city));
        return refusal;
    }

    protected sealed class RecordingEnvironment : CityEnvironment
    {
        public List<GameTextKey> Notices { get; } = [];
        public List<int> AntimatterSpent { get; } = [];
        public List<int> NewLevels { get; } = [];

        /// <summary>Null drops the analytics events.</summary>
        public SharedTarvEvents? Analytics { get; set; }

        public void emitDadEvent(Action<SharedTarvEvents> report)
        {
            // Without a receiver the callback isn't run at all, so its arguments aren't worked out
            // either.
            if (Analytics != null)
                report(Analytics);
        }

        public void notify(GameTextKey key) => Notices.Add(key);

        public void updateHallLevel() { }

        /// <summary>
        /// Spending arrives as a negative number, such as -50 for a builder house.
        /// </summary>
        public void spendAntimatter(int change, string reason) => AntimatterSpent.Add(change);

        public void finishBuilding() { }

        public void notifyNewLevel(int newLevel, int oldLevel, int attackWins, int defendsWin) =>
            NewLevels.Add(newLevel);
    }
}
