/*
 * Draws one inventory entry as a row and reports clicks on it to the list. UpdateItem fills the
 * widgets and remembers the type, which OnItemClick then sends through the list's onItemClick.
 * Init has to supply the list before the first click, and InventoryScrollList does so when it
 * creates the row.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Inventories;

public sealed class InventoryScrollItemRenderer : ScrollItemRenderer<InventoryItemData>
{
    private Image icon;
    private Label itemName;
    private Label description;
    private I18IntText countLabel;
    private SceneObject openButton;
    private SceneObject separator;
    /// <summary>
    /// Follows the latest UpdateItem, so a click reports the item now shown even if the row
    /// displayed another one before.
    /// </summary>
    private InventoryItemType type;
    private InventoryScrollList scrollList;

    public InventoryScrollItemRenderer Init(InventoryScrollList scrollList)
    {
        this.scrollList = scrollList;
        return this;
    }

    public override void UpdateItem(InventoryItemData data)
    {
        type = data.type;
        icon.Sprite = UIAssets.GetInventoryItemIcon(type).Sprite();
        // The type's text form is part of the key, so a new type needs a name and a description
        // entry among the texts.
        itemName.Text = I18.Get($"InventoryWindow.{type}.name");
        description.Text = I18.Get($"InventoryWindow.{type}.description");
        countLabel.value = data.count;
        openButton.SetActive(type.canUseFromInventory);
        separator.SetActive(data.showSeparator);
    }

    /// <summary>
    /// Raised also for types whose open button is hidden, because the whole row is clickable; the
    /// listener has to check canUseFromInventory itself.
    /// </summary>
    private void OnItemClick() => scrollList.onItemClick.Invoke(type);

    [Asset("UI/Inventory/InventoryItemRenderer")]
    private Widget Layout() =>
        CardRow(
                Tile(
                        Tone.Purple,
                        Picture(out icon),
                        Number(out countLabel, "format.xcount")
                            .AsHeading()
                            .Outlined()
                            .At(Anchor.BottomRight, Gap.Small, 0)
                    )
                    .Square(TileWidth + Gap.Normal),
                Column(Heading(out itemName), Body(out description).Inked(Ink.Muted)).Spaced(Gap.Small).Grow(),
                TextButton("InventoryWindow.open", OnItemClick, Tone.Green).Out(out openButton)
            )
            .Spaced(Gap.Large)
            .Under(Divider().AlongBottom().Out(out separator))
            .Clickable(OnItemClick);
}
