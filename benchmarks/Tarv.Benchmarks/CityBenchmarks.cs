/*
 * Setup fills one city with 300 buildings and 200 fighters, and the three benchmarks then share
 * it. The copy and the hash read it as it stands, while the month is played on the shared city
 * itself, not on a copy.
 */
using BenchmarkDotNet.Attributes;
using Tarv.Shared.Tests.Cities;

namespace Tarv.Benchmarks;

/// <summary>What the client does to a large city around each command, and the server when its owner returns.</summary>
[MemoryDiagnoser]
public class CityBenchmarks
{
    private const int BuildingCount = 300;
    private const int BuildingsPerRow = 18;

    private City city = null!;

    [GlobalSetup]
    public void BuildCity()
    {
        var rules = SmallRules.Create();
        rules.citySize = 100;
        SharedConfig.assign(rules);
        city = new City(new UUID(1, 2), Dhms.d, "Ann", 0, 0, Dhms.infinity, new DummyCityEnvironment());

        BType[] singles = [BType.HALL, BType.CLAN_CITADEL, BType.LABORATORY, BType.HERO_OUTPOST_MELEE];
        var common = BType.values().Except(singles).Where(type => !type.isJunk()).ToArray();
        for (var i = 0; city.getBuildings().Count < BuildingCount; i++)
        {
            // Places one laboratory and one melee outpost first, then cycles through the common
            // types; the singles are left out of those, so none repeats. Index 19 lands at (4, 4),
            // in the second row.
            var type = i < 2 ? singles[2 + i] : common[i % common.Length];
            var building = CityBuilding.create(
                city,
                type,
                new(2 + i % BuildingsPerRow * 2, 2 + i / BuildingsPerRow * 2)
            );
            building.setLevel(SmallRules.MaxLevel);
            city.addBuilding(building);
        }
        city.onBuildingsChanged();
        city.addProduction(TrooperType.FIGHTER, 200);
    }

    [Benchmark]
    public City DeepCopy() => GameSerializer.INSTANCE.deepCopy(city);

    [Benchmark]
    public StateHash Hash() => Hasher.compute(city);

    [Benchmark]
    public bool PlayIdleMonth()
    {
        // Resets the mines within the measured call, so that no month starts with what the last
        // one mined.
        foreach (var mine in city.getBuildings().OfType<Mine>())
            mine.setAmount(0);
        return city.playTill(city.now() + 30 * Dhms.d);
    }
}
