namespace Tarv.Shared.Cities.Production;

// Units are numbered from the back, starting at 0. A number thus keeps its meaning while the front of the queue is
// being made and stored, which client and server do at slightly different moments.
public abstract partial class ProductionQueue<T>
{
    public void orderOne(T type)
    {
        city.pay(city.getProductionPrice(type), "start production");
        fastOrderNoMoney(type, 1, update: true);
    }

    public void fastOrderNoMoney(T type, int count, bool update)
    {
        addItem(queue.Count, type, ready: false, count);
        if (update)
            updateCurrent();
    }

    /// <summary>Removes and refunds a unit. A number that no unit has is ignored, as the unit may just have left.</summary>
    public void cancelOneByNo(int productionNo)
    {
        var index = getIndexByNo(productionNo);
        if (index < 0)
            return;

        var type = queue[index].type;
        removeOneByIndex(index);
        city.unPay(city.getProductionPrice(type), "cancel production");
        updateCurrent();
    }

    /// <summary>
    /// Moves the entry that ends with unit <paramref name="itemNoFrom"/> behind the one that ends with unit
    /// <paramref name="itemNoTo"/>, or to the front when no unit has that number.
    /// </summary>
    public void move(int itemNoFrom, int countFrom, int itemNoTo)
    {
        if (itemNoFrom == itemNoTo)
            return;

        splitSubItems(itemNoFrom, countFrom);
        splitSubItems(itemNoTo, 0);
        var index = getIndexByNo(itemNoFrom);
        var target = getIndexByNo(itemNoTo) + 1;
        if (index == target)
            return;

        var sizeBefore = queue.Count;
        var item = removeItemByIndex(index);
        if (target > index)
            target -= sizeBefore - queue.Count;
        addItem(target, item.type, item.ready, item.count);
        updateCurrent();
    }

    public void removeOneByIndex(int index)
    {
        if (queue[index].count > 1)
            queue[index].count--;
        else
            removeItemByIndex(index);
    }

    /// <summary>Inserts units and merges them with like neighbours.</summary>
    private void addItem(int index, T type, bool ready, int amount)
    {
        queue.Insert(index, new ProductionQueueItem<T>(type, amount, ready));
        mergeIntoPrevious(index + 1);
        mergeIntoPrevious(index);
    }

    private ProductionQueueItem<T> removeItemByIndex(int index)
    {
        var item = queue[index];
        queue.RemoveAt(index);
        mergeIntoPrevious(index);
        return item;
    }

    private void mergeIntoPrevious(int index)
    {
        if (index <= 0 || index >= queue.Count || !queue[index - 1].holds(queue[index].type, queue[index].ready))
            return;

        queue[index - 1].count += queue[index].count;
        queue.RemoveAt(index);
    }

    /// <summary>Makes the unit the last of an item; where it already is, cuts off that item's last units instead.</summary>
    private void splitSubItems(int unitNo, int count)
    {
        var (index, unitsBehind) = locate(unitNo);
        if (index < 0)
            return;

        var item = queue[index];
        var tail = unitsBehind > 0 ? unitsBehind : count;
        if (tail <= 0 || tail >= item.count)
            return;

        item.count -= tail;
        queue.Insert(index + 1, new ProductionQueueItem<T>(item.type, tail, item.ready));
    }

    private int getIndexByNo(int unitNo) => locate(unitNo).index;

    /// <summary>The item that holds a unit (-1 when none does), and how many of that item's units stand behind it.</summary>
    private (int index, int unitsBehind) locate(int unitNo)
    {
        var index = queue.Count - 1;
        while (index >= 0 && unitNo >= queue[index].count)
            unitNo -= queue[index--].count;
        return (index, unitNo);
    }
}
