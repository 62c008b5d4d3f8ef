namespace Tarv.Client.Platform;

public interface IAnalyticsSdk
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void SendBufferedEvents();
}

/// <summary>Reports the player's progress through the economy levels.</summary>
public sealed class AnalyticsService : Component
{
    public static AnalyticsService i => Loader.GetOrCreateComponent<AnalyticsService>();

    public void EconomyLevelStartEvent(int levelNumber, int attacsCount, int defendsCount) =>
        ReportLevel("economy_level_start", levelNumber, attacsCount, defendsCount);

    public void EconomyLevelFinishEvent(int levelNumber, int attacsCount, int defendsCount) =>
        ReportLevel("economy_level_finish", levelNumber, attacsCount, defendsCount);

    public void SendBufferedEvents() => Plugins.Analytics.SendBufferedEvents();

    protected override void OnStart() => Log.Trace("AnalyticsService started");

    private static void ReportLevel(string name, int level, int attacksWon, int defencesWon) =>
        Plugins.Analytics.ReportEvent(
            name,
            new Dictionary<string, object>
            {
                ["economy_level_number"] = level,
                ["level_name"] = $"{level}_level",
                ["level_count_attacs"] = attacksWon,
                ["level_count_defends"] = defencesWon,
            }
        );
}
