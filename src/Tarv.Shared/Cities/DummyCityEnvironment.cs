namespace Tarv.Shared.Cities;

/// <summary>The environment of a city that nobody is watching, such as the client's replica of the server's city.</summary>
public sealed class DummyCityEnvironment : CityEnvironment
{
    public void emitDadEvent(Action<SharedTarvEvents> report) { }

    public void notify(GameTextKey key) { }

    public void updateHallLevel() { }

    public void spendAntimatter(int change, string reason) { }

    public void finishBuilding() { }

    public void notifyNewLevel(int newLevel, int oldLevel, int attackWins, int defendsWin) { }
}
