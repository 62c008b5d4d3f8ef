/*
 * Lists the items of a preset and spawns a tile with a count for each row.
 */
namespace Tarv.Client.Windows.Army.Presets;

public sealed class FastTrainScrollList : ScrollList<FastArmyItem, ProductionCountItemRenderer>
{
    protected override ProductionCountItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.fastTrainProductionItemRenderer.Spawn<ProductionCountItemRenderer>();
}
