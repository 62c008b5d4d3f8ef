using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Content.Rules;
using Xunit.Abstractions;

namespace Tarv.LocalServer.Tests.Content;

public sealed class ProgressionTests
{
    /// <summary>What a new city starts with: a player who skips the tutorial gets no more.</summary>
    private readonly Bank start;

    private readonly SharedConfigDecl config = GameRules.Load().Config;
    private readonly ITestOutputHelper output;

    public ProgressionTests(ITestOutputHelper output)
    {
        this.output = output;
        SharedConfig.assign(config);
        start = NewCity.Load().Bank;
    }

    [Fact]
    public void Commands_alone_reach_the_top_hall_with_everything_built_and_researched()
    {
        var buildings = BType.values().Where(type => !type.isJunk() && type != BType.HALL).ToList();
        ProductionType[] subjects = [.. TrooperType.values(), .. ScrollType.values()];
        var settler = new Settler(start.titan, start.helium, config.builderHouseAntimatterPrice.Values.Sum());
        var city = settler.City;

        while (
            !settler.HasFinished(BType.HALL)
            || !buildings.All(settler.HasFinished)
            || subjects.Any(type => city.getResearchConfig(type) != null)
        )
        {
            Assert.True(city.now() < 365 * Dhms.d, StuckAt(settler, buildings));
            buildings.ForEach(type => settler.Develop(type));
            Array.ForEach(subjects, settler.Research);

            // The hall comes last, which shows that each level's storages can hold the price of all that it allows.
            if (buildings.All(settler.HasFinished))
                settler.Develop(BType.HALL);
            settler.Wait(Dhms.h);
        }

        output.WriteLine($"{city.getBuildings().Count} buildings after {city.now() / Dhms.d} days");
        Assert.Equal(10, settler.HallLevel);
        Assert.All(buildings, type => Assert.NotEmpty(city.getBuildings(type)));
        Assert.All(city.getBuildings(), building => Assert.Null(building.getNextLevelConfig()));
    }

    /// <summary>Names what is left and its price. The hall waits for the rest, so it is named only when all else is done.</summary>
    private static string StuckAt(Settler settler, List<BType> buildings)
    {
        List<BType> waiting = [.. buildings.Where(type => !settler.HasFinished(type))];
        if (waiting is [])
            waiting.Add(BType.HALL);
        return $"Stuck at hall {settler.HallLevel} on {string.Join("; ", waiting.Select(settler.NextStep))}";
    }

    /// <summary>
    /// No antimatter buys room in the storages, so a price above what a hall level and all the storages that it allows
    /// can hold is a wall: that hall level's buildings could never be paid for.
    /// </summary>
    [Fact]
    public void Every_level_of_every_building_costs_no_more_than_the_storages_of_its_hall_level_can_hold()
    {
        var hall = config.getBuilding(BType.HALL);
        var walls =
            from type in BType.values()
            where !type.isJunk()
            from entry in config.getBuilding(type).levels
            let price = entry.Value.upgradePrice
            where price.resource == Resource.TITAN || price.resource == Resource.HELIUM
            // The hall is paid for at the level below the one it reaches.
            let hallLevel = type == BType.HALL
                ? entry.Key - 1
                : BLimits.calcRequiredHallLevelForLevel(hall, type, entry.Key)
            where hallLevel != int.MaxValue && hallLevel >= 1
            let room = RoomAt(hallLevel, price.resource)
            where price.amount > room
            select $"{type} {entry.Key} costs {price.amount} {price.resource}, and hall {hallLevel} holds {room}";
        Assert.Empty(walls);
    }

    private long RoomAt(int hallLevel, Resource resource)
    {
        var hall = (HallLevelConfig)config.getBuilding(BType.HALL).levels[hallLevel];
        var storage = resource == Resource.TITAN ? BType.TITAN_STORAGE : BType.HELIUM_STORAGE;
        var limits = hall.getLimits(storage);
        long each = config.getBuilding(storage).getLevel(limits.level) is StorageLevelConfig top ? top.capacity : 0;
        return (resource == Resource.TITAN ? hall.titanCapacity : hall.heliumCapacity) + limits.quantity * each;
    }

    [Fact]
    public void The_third_hall_comes_in_about_half_an_hour()
    {
        var settler = new Settler(start.titan, start.helium, antimatter: 0);

        while (settler.HallLevel < 3 && settler.City.now() < Dhms.h)
        {
            foreach (var type in new[] { BType.TITAN_MINE, BType.HELIUM_MINE, BType.BARRACKS, BType.GAUSS_CANNON })
                settler.Develop(type, toLevel: type == BType.TITAN_MINE ? 4 : 1);
            settler.Develop(BType.HALL);
            settler.Wait(10 * Dhms.s);
        }

        output.WriteLine($"{settler.City.now() / Dhms.m} minutes");
        Assert.InRange(settler.City.now() / Dhms.m, 20, 45);
    }
}
