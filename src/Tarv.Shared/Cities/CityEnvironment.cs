namespace Tarv.Shared.Cities;

/// <summary>A city's only outlet to the world around it. The city's state never depends on what happens here.</summary>
public interface CityEnvironment
{
    /// <summary>Offers an analytics event. It reads live state, so run it at once or drop it.</summary>
    void emitDadEvent(Action<SharedTarvEvents> report);

    void notify(GameTextKey key);

    void updateHallLevel();

    /// <summary>The change is negative.</summary>
    void spendAntimatter(int change, string reason);

    void finishBuilding();

    void notifyNewLevel(int newLevel, int oldLevel, int attackWins, int defendsWin);
}
