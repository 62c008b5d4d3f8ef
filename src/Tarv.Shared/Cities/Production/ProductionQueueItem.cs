namespace Tarv.Shared.Cities.Production;

/// <summary>A run of like units in a production queue. Ready ones are made and wait for room in storage.</summary>
[GameSerializable, TextForm]
public sealed partial class ProductionQueueItem<T> : FExternalizable
    where T : class, ProductionType
{
    public readonly T type;
    public readonly bool ready;
    public int count;

    public ProductionQueueItem(T type, int count, bool ready)
    {
        this.type = type;
        this.ready = ready;
        this.count = count;
    }

    public int getCount() => count;

    public int getTotalSpace() => getUnitSize() * count;

    public override bool Equals(object? obj) =>
        obj is ProductionQueueItem<T> other && holds(other.type, other.ready) && count == other.count;

    public override int GetHashCode() => 961 * type.GetHashCode() + 31 * (ready ? 1 : 0) + count;

    internal bool holds(T type, bool ready) => this.type == type && this.ready == ready;

    /// <summary>How many of these units fit into the given space.</summary>
    internal int countFitting(int space) => Math.Min(count, M.div(Math.Max(0, space), getUnitSize()));

    private int getUnitSize() => SharedConfig.i().getProduction(type).size;
}
