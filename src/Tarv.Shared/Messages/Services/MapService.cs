namespace Tarv.Shared.Messages.Services;

/// <summary>Everything that a player does on the world map. A position is where the player stands.</summary>
[ProxyStub]
public interface MapService : ServerSideService
{
    ServiceAsync<EnterMapResult> enter(string? sharedConfigId, string lang, string? langId);

    /// <summary>Reports a location fix, with its own timestamp in milliseconds.</summary>
    void update(double lat, double lon, long time);

    ServiceAsync<object?> takeNeutralEntity(UUID mapEntityId, LatLon pos);

    ServiceAsync<object?> attackEntity(UUID mapEntityId, LatLon pos);

    ServiceAsync<City> viewEntityDefender(UUID mapEntityId, LatLon pos);

    ServiceAsync<MineEntityMessage> getMineEntity(UUID mapEntityId);

    ServiceAsync<MineEntityMessage> takeMineEntity(UUID mapEntityId, LatLon pos);

    ServiceAsync<MineEntityMessage> collectMineEntity(UUID mapEntityId);

    ServiceAsync<WeeklyQuestInfo> getWeeklyQuest(LatLon pos);

    /// <summary>The number of the treasure map's fragment that covers the position.</summary>
    ServiceAsync<int> getWeeklyQuestFragment(LatLon pos);

    ServiceAsync<WeeklyQuestInfo> getObeliskFragment(UUID obeliskId, LatLon pos);

    ServiceAsync<QuestScanResult> scanWeeklyQuestFragment(LatLon pos);

    /// <returns>The amount collected.</returns>
    ServiceAsync<int> collectResource(UUID mapEntityId);

    ServiceAsync<AbandonedBaseMessage> getAbandonedBaseEntity();

    ServiceAsync<object?> attackAbandonedBase();

    ServiceAsync<object?> collectArenaAntimatter();

    ServiceAsync<ContainerRewardMessage> openContainerEntity(UUID mapEntityId, LatLon pos);

    ServiceAsync<OwnedMapEntitiesResponse> getOwnedMapEntities();
}
