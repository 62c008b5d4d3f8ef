namespace Tarv.Shared.Messages.Services;

/// <summary>Hooks for testing a server's map. The game itself never calls them.</summary>
[ProxyStub]
public interface DebugMapService : ServerSideService
{
    ServiceAsync<object?> waitTillAllObjectsReceived();

    /// <returns>The new entity's id.</returns>
    ServiceAsync<UUID> addEntity(MapEntityType type, LatLon pos);

    ServiceAsync<WeeklyQuestInfo> getObeliskFragment();

    ServiceAsync<object?> setQuestCorrectFragmentForUser(int fragment);
}
