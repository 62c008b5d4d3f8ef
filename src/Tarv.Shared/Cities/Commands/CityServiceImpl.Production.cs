/*
 * Orders, moves, finishes and boosts production, drops stored units and runs the army presets.
 * Troopers and scrolls have separate queues but share the generic helpers, which the public
 * commands call with the right queue and its messages. A preset is stored by setFastTrainItems and
 * later bought by fastTrain, which pays once and then fills both queues. Commands with several
 * parts check all of them before the first change, since a refusal halfway would leave the city
 * partly changed.
 */
namespace Tarv.Shared.Cities.Commands;

// The two production queues, the stored army and the army presets.
public sealed partial class CityServiceImpl
{
    public void orderTrooperProduction(TrooperType type) =>
        order(city.getArmyQueue(), type, GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER);

    public void orderScrollProduction(ScrollType type) =>
        order(city.getScrollQueue(), type, GameException.Cause.NO_PRODUCTION_CAPACITY_SCROLL);

    public void cancelTrooperProduction(int productionNo) => city.getArmyQueue().cancelOneByNo(productionNo);

    public void cancelScrollProduction(int productionNo) => city.getScrollQueue().cancelOneByNo(productionNo);

    public void moveTrooperProduction(int productionNoFrom, int countFrom, int productionNoTo) =>
        move(city.getArmyQueue(), productionNoFrom, countFrom, productionNoTo);

    public void moveScrollProduction(int productionNoFrom, int countFrom, int productionNoTo) =>
        move(city.getScrollQueue(), productionNoFrom, countFrom, productionNoTo);

    public void finishTroopersProductionNow()
    {
        finishProductionNow(city.getArmyQueue(), city.getArmyAliveQueueSpace());
        // Runs even when finishProductionNow found nothing to charge for and returned early, so
        // finished units that are waiting can still be accepted.
        city.tryAcceptProducedArmy(silent: false);
    }

    public void finishScrollsProductionNow()
    {
        finishProductionNow(city.getScrollQueue(), city.getScrollAliveQueueSpace());
        city.tryAcceptProducedScroll();
    }

    public void boostTroopersProduction() =>
        boost(city.getArmyQueue(), "Troops production has already boosted", "boost troopers production");

    public void boostScrollsProduction() =>
        boost(city.getScrollQueue(), "Scroll production has already boosted", "boost scrolls production");

    public void dropProduction(LinkedHashMap<ProductionType, int> dropArmy, List<DonatedGroup> amountDonated)
    {
        // A count of 0 passes the check but is left out, so the city receives positive counts
        // only.
        var dropped = new LinkedHashMap<ProductionType, int>();
        foreach (var (type, count) in dropArmy)
        {
            assertCanDrop(type, count);
            if (count > 0)
                dropped[type] = count;
        }
        var donatedArmy = city.getClanCitadel().getDonatedArmy();
        // Shared by the checks of all groups in this call. Removal waits for a later loop, so the
        // army's own counts do not yet show what earlier entries asked for.
        var asked = new Dictionary<(TrooperType, int), long>();
        foreach (var group in amountDonated)
            assertCanDrop(donatedArmy, group, asked);

        city.dropProduction(dropped);
        foreach (var group in amountDonated)
            donatedArmy.remove(group.type, group.level, group.count);
    }

    public void fastTrain(int index)
    {
        assertFastTrainingUnlocked();
        City.assertFastArmyIndex(index);
        var army = city.getFastArmy(index);
        var (armyQueue, scrollQueue) = (city.getArmyQueue(), city.getScrollQueue());
        // Space taken by stored and queued units counts against the preset, which must fit into
        // what is left of both capacities.
        city.assertCanProduce(army.items, city.storedAndQueuedSpace(armyQueue), city.storedAndQueuedSpace(scrollQueue));
        var price = army.getTotalPrice(city);
        city.assertCanPayBank(price);

        city.payBank(price, "fast start production");
        // The full price was paid above, so the items are queued without charge. Each call picks
        // its own kind of unit out of the same mixed list.
        orderPaidItems(armyQueue, army.items);
        orderPaidItems(scrollQueue, army.items);
    }

    public void setFastTrainName(int index, string? name)
    {
        // The limit itself is allowed: with a limit of 20, a name of 20 characters passes and one
        // of 21 does not. An empty name passes, null does not.
        if (name == null || name.Length > SharedConfig.i().fastArmyNameCharLimit)
            throw AssertException.die($"Wrong Army name: {name}");
        assertFastTrainingUnlocked();
        city.setFastArmyName(index, name);
    }

    public void setFastTrainItems(int index, List<FastArmyItem> items)
    {
        assertFastTrainingUnlocked();
        // A negative count would pay for the other lines, and a count of 0 would still yield a unit in the queue.
        if (items.Find(item => item.type == null || item.count < 0) is { } wrong)
            throw AssertException.die("Wrong army item {0} : {1}", wrong.type, wrong.count);
        var wanted = items.FindAll(item => item.count > 0);
        // The zeros stand for space in use, so a preset has to fit empty storage, whatever the
        // city holds now. fastTrain checks the real load and the price when the preset is used.
        city.assertCanProduce(wanted, 0, 0);
        city.setFastArmyItems(index, wanted);
    }

    private static void move<T>(ProductionQueue<T> queue, int productionNoFrom, int countFrom, int productionNoTo)
        where T : class, ProductionType
    {
        // Units are numbered from 0, so with 5 in the queue 0 to 4 are valid, and an empty queue
        // refuses any number.
        if (productionNoFrom < 0 || productionNoFrom >= queue.getUnitCount())
            throw AssertException.die("Wrong productionNoFrom: {0}", productionNoFrom);
        if (countFrom <= 0)
            throw AssertException.die("Wrong countFrom: {0}", countFrom);
        if (productionNoTo < 0)
            throw AssertException.die("Wrong productionNoTo: {0}", productionNoTo);
        queue.move(productionNoFrom, countFrom, productionNoTo);
    }

    private static void orderPaidItems<T>(ProductionQueue<T> queue, List<FastArmyItem> items)
        where T : class, ProductionType
    {
        foreach (var item in items)
        {
            // The type test skips units of the other kind, which the call for the other queue
            // picks up.
            if (item.type is T type)
                queue.fastOrderNoMoney(type, item.count, update: true);
        }
    }

    /// <param name="asked">The units asked so far by group, so that a group listed twice cannot take more than there is.</param>
    private static void assertCanDrop(
        DonatedArmy donatedArmy,
        DonatedGroup group,
        Dictionary<(TrooperType, int), long> asked
    )
    {
        if (group.count < 1)
            throw AssertException.die($"Wrong count {group}");
        var held =
            donatedArmy.getGroup(group.type, group.level)
            ?? throw AssertException.die("No (type={0}, level={1}) DonatedGroup for removing", group.type, group.level);
        // With 5 held and two entries of 3, the totals are 3 and then 6, so the second entry is
        // refused. They are kept in long because two entries of 2,000,000,000 would overflow an
        // int.
        var total = asked.GetValueOrDefault((group.type, group.level)) + group.count;
        asked[(group.type, group.level)] = total;
        if (held.count < total)
            throw AssertException.die("Cannot remove {0} donated units (more than exist {1})", total, held);
    }

    private void assertCanDrop(ProductionType type, int count)
    {
        if (count < 0)
            throw AssertException.die("Cannot drop - Negative amount {0} : {1}", type, count);
        // A type that is not stored counts as 0, so dropping 0 of it passes and dropping 1 is
        // refused.
        var available = city.getProductionStorage().GetOrDefault(type, 0);
        if (available < count)
            throw AssertException.die("Cannot drop - {0} : to drop: {1} available: {2}", type, count, available);
    }

    /// <summary>
    /// The three refusals come before orderOne, the one step that changes the queue. whenFull lets
    /// troopers and scrolls each report their own cause for lack of room.
    /// </summary>
    private void order<T>(ProductionQueue<T> queue, T type, GameException.Cause whenFull)
        where T : class, ProductionType
    {
        city.assertCanOrder(type);
        if (!city.hasProductionCapacity(type))
            throw whenFull.die();
        city.assertCanPay(city.getProductionPrice(type));
        queue.orderOne(type);
    }

    /// <summary>Finishes what will fit into storage. The time is priced unboosted, so a boost makes it no cheaper.</summary>
    private void finishProductionNow<T>(ProductionQueue<T> queue, int aliveSpace)
        where T : class, ProductionType
    {
        var time = queue.calcAliveProductionTimeLeftWithoutBoost(aliveSpace);
        // Nothing can be finished, perhaps for lack of space, so the player is not charged and no
        // error is raised.
        if (time <= 0)
            return;

        var price = priceOfTime(time);
        charge(price, "finish production");
        // Plays exactly the time that was priced; the event then carries the same time and the
        // amount charged.
        queue.play(time, silent: true);
        queue.emitDadEventFinishProduction(city.getUserId(), time, price.amount);
    }

    private void boost<T>(ProductionQueue<T> queue, string refusal, string reason)
        where T : class, ProductionType
    {
        // Refusing a second boost while one runs keeps boosts from stacking or being paid for
        // twice.
        if (queue.isBoosted())
            throw AssertException.die(refusal);

        var config = queue.getBoostConfig();
        charge(antimatter(config.antimatterPrice), reason);
        queue.setBoostedTillTime(city.now() + config.boostTime);
        // Comes after the new end is set, so that the city reacts to the boosted speed and not the
        // old one.
        city.onProductionSpeedChanged();
    }

    private void assertFastTrainingUnlocked()
    {
        // The required level itself is enough: if it is 5, a hall of level 5 passes and level 4 is
        // refused.
        if (city.getHall().getLevel() < SharedConfig.i().fastTrainingHallLevel)
            throw AssertException.die("Insufficient hall level");
    }
}
