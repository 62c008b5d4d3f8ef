namespace Tarv.Client.Net;

/// <summary>Turns a few events of the predicted city into a sound and statistics. The others concern only the server.</summary>
public sealed class ClientCityEnvironment : CityEnvironment
{
    public void emitDadEvent(Action<SharedTarvEvents> report) { }

    public void notify(GameTextKey key) { }

    public void updateHallLevel() { }

    public void spendAntimatter(int change, string reason) => FacebookApi.LogSpentAntimatter(-change, reason);

    public void finishBuilding() => AudioController.i.PlayAudioClip2D(SceneAssets.finishConstructSound);

    public void notifyNewLevel(int newLevel, int oldLevel, int attackWins, int defendsWin)
    {
        var analytics = AnalyticsService.i;
        analytics.EconomyLevelFinishEvent(oldLevel, attackWins, defendsWin);
        analytics.EconomyLevelStartEvent(newLevel, attackWins, defendsWin);
        analytics.SendBufferedEvents();
    }
}
