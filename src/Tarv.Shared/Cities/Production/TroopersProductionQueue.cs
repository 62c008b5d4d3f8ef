/*
 * Binds the shared queue to trooper types: the base class advances the units, and this class
 * supplies the boost settings and routes the events through the city's environment.
 */
namespace Tarv.Shared.Cities.Production;

/// <summary>The one queue that all of a city's barracks work on.</summary>
[GameSerializable]
public sealed partial class TroopersProductionQueue : ProductionQueue<TrooperType>
{
    public TroopersProductionQueue(City city)
        : base(city) { }

    public override BoostConfig getBoostConfig() => SharedConfig.i().troopsProductionBoost;

    /// <summary>
    /// Called before the next unit starts, so the time is that of the unit just made.
    /// </summary>
    public override void emitDadEventProduce(UUID userId, long time, bool boosted) =>
        city.getEnvironment().emitDadEvent(events => events.produceTrooper(userId, time, boosted));

    public override void emitDadEventFinishProduction(UUID userId, long time, int antimatter) =>
        city.getEnvironment().emitDadEvent(events => events.finishTroopersProduction(userId, time, antimatter));
}
