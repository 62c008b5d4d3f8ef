namespace Tarv.Shared.Players.Rewards;

/// <summary>The packs and scanners that a player holds outside the city. A kind with none left has no entry.</summary>
[GameSerializable]
public sealed partial class Inventory : FExternalizable
{
    private readonly LinkedHashMap<InventoryItemType, int> items = new();

    public Inventory(IEnumerable<KeyValuePair<InventoryItemType, int>> initialItems)
    {
        foreach (var (type, count) in initialItems)
            add(type, count);
    }

    public LinkedHashMap<InventoryItemType, int> getItems() => items;

    public int getItemCount(InventoryItemType type) => items.TryGetValue(type, out var count) ? count : 0;

    public void add(InventoryItemType type, int count)
    {
        if (count > 0)
            items[type] = getItemCount(type) + count;
    }

    /// <summary>Takes one away, if there is one.</summary>
    public void remove(InventoryItemType type)
    {
        var count = getItemCount(type);
        if (count > 1)
            items[type] = count - 1;
        else
            items.Remove(type);
    }
}
