namespace Tarv.LocalServer.Cities;

/// <summary>Puts cities together without prices, builders or waiting.</summary>
internal static class CityBuilder
{
    public static City Found(UUID owner, string nickname, long now) =>
        new(owner, now, nickname, shieldTill: 0, initialCombatRating: 0, Dhms.infinity, new DummyCityEnvironment());

    /// <summary>Follow the last one with <see cref="City.onBuildingsChanged"/>.</summary>
    public static CityBuilding Build(this City city, BType type, BuildingPosition corner, int level)
    {
        var building = CityBuilding.create(city, type, corner);
        building.setLevel(level);
        city.addBuilding(building);
        return building;
    }
}
