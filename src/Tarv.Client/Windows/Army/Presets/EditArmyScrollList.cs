/*
 * Copies the given items into a list of its own and fills the row of tiles from it on each update.
 */
namespace Tarv.Client.Windows.Army.Presets;

/// <summary>Holds and shows the editor's copy of a preset.</summary>
public sealed class EditArmyScrollList : Component
{
    public SceneObject content;

    private List<FastArmyItem> items = [];

    /// <summary>
    /// Tiles get the handlers that are subscribed when UpdateItems runs, so subscribe before the
    /// first update.
    /// </summary>
    public event Action<FastArmyItem>? onItemUpdatedEvent;

    public List<FastArmyItem> GetItems() => items;

    public void UpdateItems(IEnumerable<FastArmyItem> subItems)
    {
        items = [.. subItems];
        content.MakeChilds(
            UIAssets.editArmyProductionItemRenderer,
            items,
            (EditArmyProductionItemRenderer row, FastArmyItem item) => row.Init(onItemUpdatedEvent).UpdateItem(item)
        );
    }
}
