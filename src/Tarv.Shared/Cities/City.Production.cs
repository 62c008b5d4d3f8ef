namespace Tarv.Shared.Cities;

// Camps and factories store finished units (the alive space), and the queues may hold as much again.
public sealed partial class City
{
    public ProductionQueue<TrooperType> getArmyQueue() => armyQueue;

    public ProductionQueue<ScrollType> getScrollQueue() => scrollQueue;

    /// <summary>The finished troopers and scrolls. A type with none has no entry.</summary>
    public LinkedHashMap<ProductionType, int> getProductionStorage() => productionStorage;

    public int getArmyCapacity() => armyCapacity;

    public int getScrollCapacity() => scrollCapacity;

    public int getTotalArmyCapacity() => 2 * armyCapacity;

    public int getTotalScrollCapacity() => 2 * scrollCapacity;

    public int getArmyAliveQueueSpace() => armyCapacity - usedProductionCapacity<TrooperType>();

    public int getScrollAliveQueueSpace() => scrollCapacity - usedProductionCapacity<ScrollType>();

    /// <summary>The space that the stored units of one kind take.</summary>
    public int usedProductionCapacity<TKind>()
        where TKind : ProductionType =>
        productionStorage.Where(entry => entry.Key is TKind).Sum(entry => sizeOf(entry.Key) * entry.Value);

    public bool hasProductionCapacity(ProductionType? type) =>
        type switch
        {
            TrooperType => getTotalArmyCapacity() >= storedAndQueuedSpace(armyQueue) + sizeOf(type),
            ScrollType => getTotalScrollCapacity() >= storedAndQueuedSpace(scrollQueue) + sizeOf(type),
            _ => false,
        };

    /// <summary>The price of one unit at the type's current research level.</summary>
    public ResourceAmount getProductionPrice(ProductionType type) =>
        SharedConfig.i().getProductionLevelPrice(type, getResearchLevel(type));

    public long getProductionTime(ProductionType type) =>
        Sys.Round(SharedConfig.i().getProduction(type).time / producerSpeed.GetOrDefault(type, 1));

    public long calcAliveArmyProductionTimeLeftReal() =>
        armyQueue.calcAliveProductionTimeLeft(getArmyAliveQueueSpace());

    public bool canOrderProductionType(ProductionType type) => producerSpeed.GetOrDefault(type, 0) > 0;

    /// <summary>Whether the city has a producer of a high enough level, even one that is being upgraded.</summary>
    public bool hasProductionBuilding(ProductionType type) => buildings.Exists(building => canMake(building, type));

    /// <summary>A barracks trains nothing during its upgrade, but still allows donating what it could train.</summary>
    public bool canDonateTrooper(TrooperType type) =>
        canOrderProductionType(type)
        || builderHouses.Exists(house => house.getBuilding() is { } building && canMake(building, type));

    public void onProductionSpeedChanged() => updateProductionSpeed();

    public void updateProductionSpeed()
    {
        var config = SharedConfig.i();
        var trainingBonus = mapEntityBonuses.getBonusValue(BonusType.TRAINING_BOOST);
        producerSpeed.Clear();
        foreach (var building in buildings)
        {
            if (building.getType() == BType.BARRACKS)
                addProducerSpeed(building, config.troops.Keys, armyQueue.getBoostBonus(), trainingBonus);
            else if (building.getType() == BType.SCROLL_FACTORY)
                addProducerSpeed(building, config.scrolls.Keys, scrollQueue.getBoostBonus(), mapBonus: 0);
        }
        armyQueue.onProductionSpeedChange();
        scrollQueue.onProductionSpeedChange();
    }

    /// <summary>Moves ready troopers into the camps, and tells the owner once the queue is empty or the camps full.</summary>
    public void tryAcceptProducedArmy(bool silent)
    {
        var accepted = acceptProduced(armyQueue, armyCapacity);
        var moreToCome = armyQueue.topItem() is { } top && fitsInStorage(top.type, armyCapacity);
        if (accepted && !moreToCome && !silent)
            getEnvironment().notify(GameTextKey.ARMY_PRODUCED);
    }

    public void tryAcceptProducedScroll() => acceptProduced(scrollQueue, scrollCapacity);

    /// <summary>Stores finished units. Troopers need a barracks to come from and a camp with room.</summary>
    public void addProduction(ProductionType type, int count)
    {
        productionStorage[type] = productionStorage.GetOrDefault(type, 0) + count;
        if (type is not TrooperType trooper)
            return;
        for (var i = 0; i < count; i++)
            emitUnit(trooper);
    }

    /// <summary>Removes stored units, as many as there are, and lets waiting ones take their place.</summary>
    public void dropProduction<T>(LinkedHashMap<T, int> dropAmount)
        where T : ProductionType
    {
        if (dropAmount.Values.Any(count => count < 1))
            throw BadException.die($"Wrong dropAmount: {Utils.DictionaryToLogString(dropAmount)}");

        foreach (var (type, count) in dropAmount)
        {
            var left = productionStorage.GetOrDefault(type, 0) - count;
            if (left > 0)
                productionStorage[type] = left;
            else
                productionStorage.Remove(type);
        }

        if (dropAmount.Keys.Any(type => type is TrooperType))
        {
            updateCampUnits();
            tryAcceptProducedArmy(silent: false);
        }
        if (dropAmount.Keys.Any(type => type is ScrollType))
            tryAcceptProducedScroll();
    }

    internal int storedAndQueuedSpace<T>(ProductionQueue<T> queue)
        where T : class, ProductionType => usedProductionCapacity<T>() + queue.getAllocatedSpace();

    private static int sizeOf(ProductionType type) => SharedConfig.i().getProduction(type).size;

    private static bool canMake(CityBuilding building, ProductionType type)
    {
        var config = SharedConfig.i();
        return building.getType() == config.getProductionBuildingType(type)
            && building.getLevel() >= config.getProduction(type).minProducerLevel;
    }

    private void addProducerSpeed(
        CityBuilding producer,
        IEnumerable<ProductionType> types,
        double boost,
        double mapBonus
    )
    {
        if (isUpgrading(producer.id))
            return;

        var speed = boost * (producer.getArtifactHolder().getBonusValue(BonusType.PRODUCTION) + 1) + mapBonus;
        foreach (var type in types.Where(type => canMake(producer, type)))
            producerSpeed[type] = speed + producerSpeed.GetOrDefault(type, 0);
    }

    private bool acceptProduced<T>(ProductionQueue<T> queue, int capacity)
        where T : class, ProductionType
    {
        var accepted = false;
        while (queue.topItem() is { ready: true } top && fitsInStorage(top.type, capacity))
        {
            queue.removeOneByIndex(0);
            addProduction(top.type, 1);
            accepted = true;
        }
        return accepted;
    }

    private bool fitsInStorage<T>(T type, int capacity)
        where T : ProductionType => usedProductionCapacity<T>() + sizeOf(type) <= capacity;
}
