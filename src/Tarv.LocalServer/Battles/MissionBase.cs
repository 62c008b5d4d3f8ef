using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Battles;

/// <summary>What stands in one mission. The planner lays it out, the same way every time.</summary>
internal sealed class MissionBase
{
    private static readonly JunkField Scenery = new()
    {
        Count = 16,
        ClearRadius = 16,
        Antimatter = [0, 0],
    };

    public required long Seed { get; init; }
    public required int Hall { get; init; }

    /// <summary>The inner widths of the rings of walls, from the hall outward.</summary>
    public required List<int> Rings { get; init; }

    /// <summary>How many of each type, and of which level. The rings decide how many walls there are.</summary>
    public required LinkedHashMap<BType, BLimits> Buildings { get; init; }

    public City Build(string name, long now)
    {
        var rnd = new Rnd(Seed);
        var city = CityBuilder.Found(UserInfo.FAKER_UUID, name, now);
        city.getHall().setLevel(Hall);
        var wanted = Buildings
            .Where(entry => entry.Key != BType.WALL)
            .SelectMany(entry =>
                Enumerable.Repeat(entry.Key, entry.Value.quantity - city.getBuildingsCount(entry.Key))
            );
        new CityPlanner(city, rnd, LevelOf).LayOut(Rings, [.. wanted]);
        Scenery.Scatter(city, rnd);
        city.onBuildingsChanged();
        return city;
    }

    public void Check(ContentNode node)
    {
        var config = SharedConfig.i();
        node.At("hall").Require(config.getBuilding(BType.HALL).levels.ContainsKey(Hall), "is no level of the hall");
        node.At("rings")
            .Require(
                CityPlanner.CanBuild(Rings, Buildings.GetOrNull(BType.WALL)?.quantity ?? 0),
                "needs even, widening rings within the walls listed"
            );
        foreach (var (type, amount) in Buildings)
            node.At("buildings", type)
                .Require(
                    type != BType.HALL
                        && amount.quantity > 0
                        && config.getBuilding(type).levels.ContainsKey(amount.level),
                    "needs a count and a level that exists, of anything but the hall"
                );
    }

    /// <summary>Every city has a builder house and a ruined citadel, listed or not.</summary>
    private int LevelOf(BType type) => Buildings.GetOrNull(type)?.level ?? (type == BType.CLAN_CITADEL ? 0 : 1);
}
