/*
 * Holds the starting setup from a server table and builds each new player's city from it. Load has
 * Check put the listed buildings into a trial city, so a bad layout shows up at loading and not
 * when a player is founded. Found then places the same buildings in the same order.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Cities;

/// <summary>What a new player starts with, beyond the hall, the builder and the ruined citadel of every city.</summary>
internal sealed class NewCity
{
    public required Bank Bank { get; init; }
    public required long ShieldTime { get; init; }

    /// <summary>By type, the corner cell of a finished building.</summary>
    public required LinkedHashMap<BType, List<int>> Buildings { get; init; }

    public required JunkField Junk { get; init; }

    public static NewCity Load() => ContentFolder.ReadServerTable<NewCity>("new-city.yaml", Check);

    public City Found(UUID owner, string nickname, long now, Rnd rnd)
    {
        var city = CityBuilder.Found(owner, nickname, now);
        foreach (var (type, corner) in Buildings)
            city.Build(type, new BuildingPosition(corner[0], corner[1]), level: 1);
        // Junk comes after the buildings, so that HasRoom finds their cells taken, and before
        // onBuildingsChanged, which has to follow the last building.
        Junk.Scatter(city, rnd);
        city.onBuildingsChanged();
        city.setBank(Bank.titan, Bank.helium, Bank.antimatter, Bank.fragment, "start");
        city.setShieldTill(now + ShieldTime);
        return city;
    }

    private static void Check(NewCity start, ContentNode node)
    {
        start.Junk.Check(node.At("junk"));
        var trial = CityBuilder.Found(UserInfo.FAKER_UUID, "", now: 0);
        foreach (var (type, corner) in start.Buildings)
        {
            // Exactly two numbers are required, since Found reads both by index.
            node.At("buildings", type)
                .Require(
                    corner is [var x, var y]
                        && !trial.isLimitByHall(type)
                        && trial.canPlaceBuilding(CityGrid.EMPTY, type, x, y),
                    "must be a free cell, for a building that the first hall allows"
                );
            // Later entries are tested against this one too, so of two on the same cell the second
            // fails.
            trial.Build(type, new BuildingPosition(corner[0], corner[1]), level: 1);
        }
    }
}
