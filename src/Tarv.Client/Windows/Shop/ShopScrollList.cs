namespace Tarv.Client.Windows.Shop;

/// <summary>The offers of one page. Each row makes the renderer for a kind of offer when it first meets one.</summary>
public sealed class ShopScrollList : ScrollList<object, ScrollItemRendererProxy>
{
    public ShopWindow shop;

    /// <summary>Widens a few offers until they fill the page.</summary>
    protected override void CollectRowSizes(Span<float> sizes)
    {
        this.Widget.LayOutNow();
        float share = (this.Widget.Size.X + Spacing) / Math.Max(1, sizes.Length) - Spacing;
        sizes.Fill(MathF.Max(DefaultRowSize, MathF.Floor(share)));
    }

    protected override ScrollItemRendererProxy CreateRenderer(ViewHolder row) =>
        UIAssets
            .scrollItemRendererProxy.Spawn<ScrollItemRendererProxy>()
            .Register<ProductLotDecl>(() =>
                UIAssets.productShopLotRenderer.Spawn<ProductShopLot>().Init(shop.cityController, Lambdas.EMPTY_ACTION)
            )
            .Register<BType>(() => UIAssets.buildingShopLotRenderer.Spawn<BuildingShopLot>().Init(shop))
            .Register<Tuple2<Resource, int>>(() =>
                UIAssets.resourceShopLotRenderer.Spawn<ResourceShopLot>().Init(shop.cityController)
            )
            .Register<ShieldProductLot>(() =>
                UIAssets.shieldShopLotRenderer.Spawn<ShieldShopLot>().Init(shop.cityController)
            );
}
