/*
 * Lists the player's inventory, or shows a note when it is empty. Show picks the template for the
 * city or the map, and Init puts up the loader, subscribes to inventory updates and asks for one.
 * Each update runs UpdateState, which ends the loading and replaces the rows.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Inventories;

/// <summary>The packs and scanners that the server keeps for the player.</summary>
public sealed class InventoryWindow : Component
{
    private const float RowHeight = 216;

    private WheelLoader loader;
    private SceneObject emptyMessage;
    private InventoryScrollList scrollList;
    private bool landscape;

    /// <param name="landscape">True in the city; the map's list has lines between its rows.</param>
    public static InventoryWindow Show(bool landscape) =>
        WindowLayer
            .Show((landscape ? UIAssets.cityInventoryWindow : UIAssets.wuvoInventoryWindow).Spawn<InventoryWindow>())
            .Init(landscape);

    public InventoryWindow Init(bool landscape)
    {
        this.landscape = landscape;
        loader.StartLoad(null);
        scrollList.onItemClick.AddListener(OnItemClick);
        // The loader runs and the handler is attached before the request goes out, so even an
        // answer delivered at once finds both ready.
        Services.onInventoryUpdate += UpdateState;
        Services.RequestInventoryUpdate();
        return this;
    }

    /// <summary>
    /// Without this the event would go on calling UpdateState on the widgets of a destroyed window.
    /// </summary>
    protected override void OnDestroy() => Services.onInventoryUpdate -= UpdateState;

    /// <summary>
    /// The type only decides whether anything opens; all usable types lead to the same view.
    /// </summary>
    private static void OnItemClick(InventoryItemType type)
    {
        if (type.canUseFromInventory)
            ContainerController.Show().InitArtifactPack();
    }

    private void UpdateState(Inventory inventory)
    {
        var items = inventory.getItems();
        loader.FinishLoad(null);
        emptyMessage.SetActive(items.Count == 0);
        // On the map each row but the last gets a separator: of 3 items, rows 0 and 1 have one and
        // row 2 has none. In the city no row has one.
        scrollList.UpdateItems(
            items.Select(
                (item, row) => new InventoryItemData(item.Key, item.Value, !landscape && row < items.Count - 1)
            )
        );
    }

    [Asset("UI/Inventory/CityInventoryWindow")]
    [Asset("UI/Inventory/WuvoInventoryWindow")]
    private Widget Layout() =>
        Dialog(
            out _,
            "InventoryWindow.title",
            new DialogSize(1280, 840),
            Loading(
                out loader,
                Stack(
                        VerticalList(out scrollList, RowHeight),
                        EmptyNote(out emptyMessage, Icon.Inventory, "InventoryWindow.empty")
                    )
                    .Grow()
            )
        );
}
