namespace Tarv.Shared.Cities.Production;

/// <summary>
/// A queue entry as the player sees it: like units that will all fit into storage (alive), or will all not.
/// Its number is that of its last unit, counted from the back of the queue.
/// </summary>
public sealed record ProductionQueueSubItem<T>(int productionNo, T type, int count, bool ready, bool alive)
    where T : class, ProductionType
{
    public int getTotalSpace() => SharedConfig.i().getProduction(type).size * count;

    public override int GetHashCode() =>
        (((productionNo * 31 + type.GetHashCode()) * 31 + count) * 31 + (ready ? 1 : 0)) * 31 + (alive ? 1 : 0);

    public override string ToString() =>
        $"ProductionQueueSubItem{{productionNo={productionNo}, type={type}, count={count}, ready={ready}, alive={alive}}}";
}
