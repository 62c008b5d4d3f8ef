/*
 * Receives the reports of a city's progress, spending and rewards. Game code does not hold an
 * instance: it hands the city's environment a callback through emitDadEvent, and the callback
 * makes the call on the sink it is given. Production queues, research and the experience counter
 * all report this way, each passing the user's id first.
 */
namespace Tarv.Shared.Cities;

/// <summary>The analytics sink against which a <see cref="CityEnvironment"/> may run a city's events.</summary>
public interface SharedTarvEvents
{
    /// <summary>
    /// Sent once per level gained, with the level already raised, so a gain that crosses two levels
    /// reports twice.
    /// </summary>
    void userLevelUp(UUID userId, int lvl);
    void produceTrooper(UUID userId, long time, bool boosted);
    void finishTroopersProduction(UUID userId, long time, int antimatter);
    void produceScroll(UUID userId, long time, bool boosted);
    void finishScrollsProduction(UUID userId, long time, int antimatter);
    void gotAchievement(UUID userId, string name, int level);
    void rewardAchievement(UUID userId, string name, int level, int economyExp, int antimatter);
    void changeResource(UUID userId, Resource type, int change, int total, string reason);
    void changeAntimatter(UUID userId, int change, int total, string reason);
    void assembleArtifact(UUID userId, Artifact artifact, int fragmets);
    void injectArtifact(UUID userId, Artifact? newArtifact, Artifact? oldArtifact, string targetType, object? targetId);
    void useConsumable(UUID userId, Consumable consumable, object? targetId);
    void openContainer(UUID userId, string containerType, List<RewardResult> rewards);
    void buildingUpgradeStart(
        UUID userId,
        int buildingId,
        string buildingType,
        int level,
        int amount,
        string resourceType
    );
    void buildingUpgradeFinish(
        UUID userId,
        int buildingId,
        string buildingType,
        int level,
        long timeLeft,
        int antimatter,
        long upgradeTime
    );
    void unitsUpgradeStart(UUID userId, string trooperType, int level, int amount, string resourceType);
    void nanorobotUpgradeStart(UUID userId, string nanorobotType, int level, int amount, string resourceType);
    /// <summary>
    /// Research passes the level being reached, which is the current one plus 1, and sends 0
    /// antimatter when the work ran out by itself.
    /// </summary>
    void unitsUpgradeFinish(
        UUID userId,
        string trooperType,
        int level,
        int antimatter,
        long antimatterTime,
        long upgradeTime
    );
    /// <summary>
    /// Research calls this and unitsUpgradeFinish through one delegate, so the parameter types and
    /// their order must stay alike in both.
    /// </summary>
    void nanorobotUpgradeFinish(
        UUID userId,
        string nanorobotType,
        int level,
        int antimatter,
        long antimatterTime,
        long upgradeTime
    );
}
