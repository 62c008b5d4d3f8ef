namespace Tarv.Shared.Cities.Commands;

/// <summary>The one way in which client and server reach a city's commands: by name.</summary>
public static class CityCommands
{
    /// <summary>The player's, the server's and the developer's commands. Who may send which is the caller's to check.</summary>
    public static ServiceRegistry registryFor(City city) =>
        new ServiceRegistry()
            .Register<CityService>(new CityServiceImpl(city))
            .Register<CityInternalService>(new CityInternalServiceImpl(city))
            .Register<DebugCityService>(new DebugCityServiceImpl(city));
}
