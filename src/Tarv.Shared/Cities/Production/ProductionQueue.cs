namespace Tarv.Shared.Cities.Production;

/// <summary>
/// Makes troopers or scrolls one at a time, in order. A finished unit turns ready and stays where it is until the city
/// takes it into storage.
/// </summary>
[GameSerializable]
public abstract partial class ProductionQueue<T> : TimeProgressProvider, FExternalizable, Boostable
    where T : class, ProductionType
{
    protected readonly City city;
    private readonly List<ProductionQueueItem<T>> queue = [];
    private T? current;
    private long currentProductionTime = Dhms.infinity;
    private long currentProgress;
    private long boostedTillTime;

    protected ProductionQueue(City city) => this.city = city;

    public abstract BoostConfig getBoostConfig();

    public abstract void emitDadEventProduce(UUID userId, long time, bool boosted);

    public abstract void emitDadEventFinishProduction(UUID userId, long time, int antimatter);

    public List<ProductionQueueItem<T>> getQueue() => queue;

    public ProductionQueueItem<T>? topItem() => queue.FirstOrDefault();

    public int firstNotReadyIndex() => queue.FindIndex(item => !item.ready);

    public int getAllocatedSpace() => queue.Sum(item => item.getTotalSpace());

    public int getUnitCount() => queue.Sum(item => item.count);

    /// <summary>The type of the unit being made; null while the queue is idle.</summary>
    public T? getCurrent() => current;

    public long getCurrentProductionTime() => currentProductionTime;

    public long getBoostedTillTime() => boostedTillTime;

    public void setBoostedTillTime(long time) => boostedTillTime = time;

    /// <summary>False at the end time, unlike a mine: that is when the city works out the unboosted speeds.</summary>
    public bool isBoosted() => city.now() < boostedTillTime;

    /// <summary>The speed factor itself, where a mine adds its bonus to 1.</summary>
    public double getBoostBonus() => isBoosted() ? getBoostConfig().boostBonus : 1;

    public long getPassedTime() => (long)(currentProgress * getBoostBonus());

    public long getTotalTime() => (long)(currentProductionTime * getBoostBonus());

    /// <summary>Works for <paramref name="dt"/> milliseconds and tells whether any unit was finished.</summary>
    public bool play(long dt, bool silent)
    {
        if (currentProductionTime == Dhms.infinity)
            return false;

        currentProgress += dt;
        var produced = false;
        while (currentProgress >= currentProductionTime)
        {
            finishCurrentUnit(silent);
            produced = true;
        }
        return produced;
    }

    /// <summary>Stretches what is left of the current unit to the new speed; the progress made stays as it is.</summary>
    public void onProductionSpeedChange()
    {
        if (current == null)
            return;

        var fractionLeft = (double)(currentProductionTime - currentProgress) / currentProductionTime;
        currentProductionTime = (long)(currentProgress + city.getProductionTime(current) * fractionLeft);
    }

    public long calcProductionTimeLeft() => calcAliveProductionTimeLeft(int.MaxValue);

    public long calcProductionTimeLeftWithoutBoost() => calcAliveProductionTimeLeftWithoutBoost(int.MaxValue);

    public long calcAliveProductionTimeLeftWithoutBoost(int aliveSpace) =>
        Sys.Round(calcAliveProductionTimeLeft(aliveSpace) * getBoostBonus());

    /// <summary>The time until every unit that fits into the given storage space is made.</summary>
    public long calcAliveProductionTimeLeft(int aliveSpace)
    {
        long time = 0;
        var currentCounted = false;
        foreach (var item in queue)
        {
            var toMake = item.ready ? 0 : item.countFitting(aliveSpace);
            if (toMake > 0 && !currentCounted)
            {
                time += currentProductionTime - currentProgress;
                toMake--;
                currentCounted = true;
            }
            time += city.getProductionTime(item.type) * toMake;

            aliveSpace -= item.getTotalSpace();
            if (aliveSpace <= 0)
                break;
        }
        return time;
    }

    /// <summary>The queue as the player sees it, with items cut in two where the given storage space ends.</summary>
    public List<ProductionQueueSubItem<T>> splitToSubItems(int aliveSpace)
    {
        var subItems = new List<ProductionQueueSubItem<T>>();
        var unitsBehind = getUnitCount();
        foreach (var item in queue)
        {
            unitsBehind -= item.count;
            var alive = item.countFitting(aliveSpace);
            var dead = item.count - alive;
            if (alive > 0)
                subItems.Add(new(unitsBehind + dead, item.type, alive, item.ready, alive: true));
            if (dead > 0)
                subItems.Add(new(unitsBehind, item.type, dead, item.ready, alive: false));
            aliveSpace -= item.getTotalSpace();
        }
        return subItems;
    }

    private void finishCurrentUnit(bool silent)
    {
        var type = firstNotReadyType();
        if (type == null || type != current)
        {
            currentProductionTime = Dhms.infinity;
            throw BadException.die($"Wrong queue production:{current} first:{type}");
        }

        var index = firstNotReadyIndex();
        removeOneByIndex(index);
        addItem(index, type, ready: true, 1);
        var surplus = currentProgress - currentProductionTime;
        if (!silent)
            emitDadEventProduce(city.getUserId(), currentProductionTime, isBoosted());
        startUnit(firstNotReadyType(), surplus);
    }

    /// <summary>Starts afresh when another type has come to the front; the same type keeps its progress.</summary>
    private void updateCurrent()
    {
        var type = firstNotReadyType();
        if (type == null || type != current)
            startUnit(type, progress: 0);
    }

    private void startUnit(T? type, long progress)
    {
        current = type;
        currentProductionTime = type == null ? Dhms.infinity : city.getProductionTime(type);
        currentProgress = type == null ? 0 : progress;
    }

    private T? firstNotReadyType() => queue.Find(item => !item.ready)?.type;
}
