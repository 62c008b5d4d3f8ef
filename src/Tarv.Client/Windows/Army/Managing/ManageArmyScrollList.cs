/*
 * Lists the tiles of one section, hands its tab to each tile it creates, and shows a note when
 * there are none.
 */
namespace Tarv.Client.Windows.Army.Managing;

public sealed class ManageArmyScrollList : ScrollList<ManageArmyItemData, ManageArmyProductionItemRenderer>
{
    /// <summary>
    /// Has to be set before the first tile is created, since CreateRenderer passes it on.
    /// </summary>
    public ManageArmyTab armyTab;
    public SceneObject emptyNote;

    public override void UpdateItems(IEnumerable<ManageArmyItemData> data)
    {
        base.UpdateItems(data);
        emptyNote.SetActive(GetItems() is []);
    }

    protected override ManageArmyProductionItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.manageArmyProductionItemRenderer.Spawn<ManageArmyProductionItemRenderer>().Init(armyTab);
}
