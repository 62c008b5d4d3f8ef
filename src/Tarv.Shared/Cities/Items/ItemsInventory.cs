/*
 * Keeps a count per item, relying on the items' value equality to find the entry. Subclasses only
 * fix the item type.
 */
namespace Tarv.Shared.Cities.Items;

/// <summary>Counts the pieces of each item, in the order of first arrival. An item with no piece has no entry.</summary>
[GameSerializable]
public abstract partial class ItemsInventory<TItem> : FExternalizable
    where TItem : Item
{
    private readonly LinkedHashMap<TItem, int> items;

    protected ItemsInventory() => items = new();

    public void add(TItem item, int count = 1)
    {
        assertPositive(item, count);
        items[item] = getCount(item) + count;
    }

    public void remove(TItem item, int count = 1)
    {
        assertPositive(item, count);
        var held = getCount(item);
        // Checked before any change, so a failed removal leaves the count as it was.
        if (held < count)
            throw BadException.die($"Not enough items: {item} existedCount: {held}");

        // Taking the last piece deletes the entry instead of storing 0.
        if (held == count)
            items.Remove(item);
        else
            items[item] = held - count;
    }

    public void removeAll() => items.Clear();

    public int getCount(TItem item) => items.GetOrDefault(item, 0);

    /// <summary>
    /// Hands out the live map, so changes made through it skip the checks above.
    /// </summary>
    public LinkedHashMap<TItem, int> getItems() => items;

    private static void assertPositive(TItem item, int count) =>
        BadException.dieIf(count <= 0, "Wrong count: {0} item: {1}", count, item);
}
