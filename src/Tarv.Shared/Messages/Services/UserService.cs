namespace Tarv.Shared.Messages.Services;

/// <summary>What a logged-in player asks of the server, apart from clans, chat and the map.</summary>
[ProxyStub]
public interface UserService : ServerSideService
{
    /// <summary>Keeps an idle connection alive.</summary>
    void sync();

    /// <summary>The ids name the configuration and the language file that the client already holds.</summary>
    ServiceAsync<EnterCityResult> enterCity(string? sharedConfigId, string lang, string? langId);

    ServiceAsync<CityAck> workCityCommand(CityClientUpdate msg);

    ServiceAsync<EnterCombatResult> enterAttackCombat(string? sharedConfigId);

    void workAttackCombatCommand(CombatServiceCommand cmd);

    ServiceAsync<EnterCombatResult> enterDefenceCombat(string? sharedConfigId);

    ServiceAsync<EnterCombatResult> enterLiveCombat(UUID attackerId, string? sharedConfigId);

    /// <param name="startIndex">How many commands the viewer already holds.</param>
    ServiceAsync<LiveReplayLogDelta> fetchCombatLogSince(
        UUID attackerId,
        UUID combatId,
        int startIndex,
        bool endReached
    );

    void confirmNotifications(List<int> notificationIds);

    /// <summary>Starts the search for an opponent. Its outcome is pushed later.</summary>
    ServiceAsync<object?> matchStart();

    /// <param name="resourceToBuy">What the player lacks for the search and buys with antimatter, if anything.</param>
    ServiceAsync<object?> matchNext(ResourceAmount? resourceToBuy);

    ServiceAsync<int> getAntimatterBank();

    ServiceAsync<ContainerRewardMessage> buyProductLot(string lotId);

    ServiceAsync<ContainerRewardMessage> useInventoryItem(InventoryItemType type);

    /// <summary>Another player's city, to look at.</summary>
    ServiceAsync<City> observe(UUID userId);

    /// <param name="attacks">The player's attacks, or else the attacks on the player.</param>
    ServiceAsync<MailboxResult> getMailbox(bool attacks);

    ServiceAsync<CombatReplay> getReplay(UUID replayId);

    ServiceAsync<UserProfile> takeAchievementReward(string name);

    ServiceAsync<UserProfile> getUserProfile(UUID userId);

    ServiceAsync<LeagueMembers> getLeague();

    ServiceAsync<TopPlayersMembers> getTopUsersRating();

    ServiceAsync<TopClansMembers> getTopClansRating();

    ServiceAsync<TopPlayersMembers> getPrevSeasonRating();

    ServiceAsync<object?> startRevenge(UUID replayId);

    ServiceAsync<Inventory> getInventory();

    ServiceAsync<ArtifactsInventoryResponse> getArtifactsInventory();

    /// <summary>For the map, where the client holds no city to give the command to.</summary>
    ServiceAsync<object?> assembleArtifact(Artifact artifact);

    /// <inheritdoc cref="assembleArtifact"/>
    ServiceAsync<object?> disassembleArtifact(Artifact artifact, int count);

    ServiceAsync<MissionsResponse> getMissions();

    ServiceAsync<object?> startMission(string id);

    /// <param name="currentClientTime">Milliseconds since the client started, to place the lines in time.</param>
    void sendClientLog(long currentClientTime, List<ClientLogLine> lines);

    void confirmTutorialStep(string name);

    void skipWuvoTutorialStep(string name);

    void setNoGyro(bool noGyro);

    ServiceAsync<object?> collectTutorialResource();

    ServiceAsync<object?> skipTutorial();

    void markSeenDefences();

    /// <returns>Null when no advert is to be shown.</returns>
    ServiceAsync<AdImpression?> getAd(string place);

    ServiceAsync<object?> adStatus(
        UUID impressionId,
        string place,
        string rule,
        string status,
        long elapsed,
        IDictionary<string, string>? extra
    );

    void updateSettings(UserSettings settings);

    void updatePushDeviceRegistrationId(string deviceRegistrationId);
}
