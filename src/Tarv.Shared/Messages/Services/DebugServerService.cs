namespace Tarv.Shared.Messages.Services;

/// <summary>A developer's shortcuts that only the server can take.</summary>
[ProxyStub]
public interface DebugServerService : ServerSideService
{
    ServiceAsync<object?> timeJump(long timeDeltaMs);

    /// <summary>Starts an attack on the player whom the query finds.</summary>
    ServiceAsync<object?> attack(string query);

    ServiceAsync<IDictionary<UUID, UUID>> getMatcherDefenders();

    void setBank(int titan, int helium, int antimatter, int fragment);

    void donateUnit(TrooperType unitType);

    ServiceAsync<string[]> getCityTemplates();

    /// <summary>Replaces the player's city with a ready-made one.</summary>
    void loadCityFromTemplate(string name);

    void killActor(bool interruptWithoutPersisting);

    void killMapTileActor(int id);

    void killUserData();

    ServiceAsync<object?> sendPush();
}
