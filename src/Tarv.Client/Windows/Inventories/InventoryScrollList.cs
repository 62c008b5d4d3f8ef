/*
 * Feeds inventory entries to row renderers and gathers their clicks: each row is created with this
 * list as its owner and invokes onItemClick with its item type, which InventoryWindow listens to.
 */
namespace Tarv.Client.Windows.Inventories;

public readonly record struct InventoryItemData(InventoryItemType type, int count, bool showSeparator);

/// <summary>A row for each kind of item that the player holds.</summary>
public sealed class InventoryScrollList : ScrollList<InventoryItemData, InventoryScrollItemRenderer>
{
    public OnInventoryItemClick onItemClick { get; } = new();

    protected override InventoryScrollItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.inventoryScrollItemRenderer.Spawn<InventoryScrollItemRenderer>().Init(this);

    public sealed class OnInventoryItemClick : EngineGenericEvent<InventoryItemType>;
}
