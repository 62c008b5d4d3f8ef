namespace Tarv.Shared.Cities;

// Slot 0 holds the army of the last attack, so there is one slot more than the configured count of presets.
public sealed partial class City
{
    /// <summary>A slot that was never stored reads as an empty preset.</summary>
    public FastArmy getFastArmy(int i) => fastArmy.ElementAtOrDefault(i) ?? new FastArmy(null, []);

    public FastArmy fastArmyForUpdate(int i)
    {
        assertFastArmyIndex(i);
        while (fastArmy.Count <= SharedConfig.i().fastArmiesCount)
            fastArmy.Add(new FastArmy(null, []));
        return fastArmy[i];
    }

    public void setFastArmyName(int i, string? name) => fastArmyForUpdate(i).name = name;

    public void setFastArmyItems(int i, IEnumerable<FastArmyItem> items)
    {
        var preset = fastArmyForUpdate(i);
        preset.items.Clear();
        preset.items.AddRange(items);
    }

    public bool hasArmyToAttack() => productionStorage.Keys.Any(type => type is TrooperType);

    /// <summary>Refuses unless every type can be made now and the items fit on top of the space given as used.</summary>
    public void assertCanProduce(IEnumerable<FastArmyItem> items, int usedTrooperCapacity, int usedScrollCapacity)
    {
        // In 64 bits, since the counts come from the wire.
        long trooperSpace = 0;
        long scrollSpace = 0;
        foreach (var item in items)
        {
            assertCanOrder(item.type);
            var space = (long)sizeOf(item.type) * item.count;
            if (item.type is TrooperType)
                trooperSpace += space;
            else
                scrollSpace += space;
        }

        if (trooperSpace > 0 && trooperSpace > getTotalArmyCapacity() - usedTrooperCapacity)
            throw GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER.die();
        if (scrollSpace > 0 && scrollSpace > getTotalScrollCapacity() - usedScrollCapacity)
            throw GameException.Cause.NO_PRODUCTION_CAPACITY_SCROLL.die();
    }

    internal static void assertFastArmyIndex(int i)
    {
        if (i < 0 || i > SharedConfig.i().fastArmiesCount)
            throw AssertException.die("No fastArmy with index:{0}", i);
    }

    internal void assertCanOrder(ProductionType type)
    {
        var cause = type switch
        {
            TrooperType => GameException.Cause.NO_CAPABLE_PRODUCER_TROOPER,
            ScrollType => GameException.Cause.NO_CAPABLE_PRODUCER_SCROLL,
            _ => throw BadException.die($"unknown type:{type}"),
        };
        if (!canOrderProductionType(type))
            throw cause.die(SharedConfig.i().getProduction(type).minProducerLevel);
    }
}
