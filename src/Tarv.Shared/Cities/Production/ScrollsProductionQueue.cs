/*
 * Binds the shared queue to scroll types: the base class keeps the order and timing, and turns to
 * this class for the boost settings and the events to emit.
 */
namespace Tarv.Shared.Cities.Production;

/// <summary>The one queue that all of a city's scroll factories work on.</summary>
[GameSerializable]
public sealed partial class ScrollsProductionQueue : ProductionQueue<ScrollType>
{
    public ScrollsProductionQueue(City city)
        : base(city) { }

    public override BoostConfig getBoostConfig() => SharedConfig.i().scrollsProductionBoost;

    /// <summary>
    /// Silent play skips this; otherwise the base calls it once per finished unit.
    /// </summary>
    public override void emitDadEventProduce(UUID userId, long time, bool boosted) =>
        city.getEnvironment().emitDadEvent(events => events.produceScroll(userId, time, boosted));

    public override void emitDadEventFinishProduction(UUID userId, long time, int antimatter) =>
        city.getEnvironment().emitDadEvent(events => events.finishScrollsProduction(userId, time, antimatter));
}
