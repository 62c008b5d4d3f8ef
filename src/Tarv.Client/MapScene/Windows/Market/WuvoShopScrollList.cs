namespace Tarv.Client.MapScene.Windows.Market;

/// <summary>The offers of the map's shop, two to a row.</summary>
public sealed class WuvoShopScrollList : ScrollList<Tuple2<object?, object?>, WuvoShopScrollItemRenderer>
{
    public WuvoShopWindow shop;

    protected override WuvoShopScrollItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.wuvoShopScrollItemRenderer.Spawn<WuvoShopScrollItemRenderer>().Init(shop);
}
