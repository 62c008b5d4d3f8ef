/*
 * Fills a row with two proxies and registers with each how to build a ProductShopLot for a
 * ProductLotDecl. Layout creates the proxies, so it must have run before Init registers on them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Market;

/// <summary>Two offers side by side.</summary>
public sealed class WuvoShopScrollItemRenderer : TupleScrollItemRenderer<object, ScrollItemRendererProxy>
{
    public WuvoShopScrollItemRenderer Init(WuvoShopWindow shop)
    {
        InitItemRenderer(rendererA, shop);
        InitItemRenderer(rendererB, shop);
        return this;
    }

    /// <summary>
    /// The balance is passed as a function, so a lot reads the shop's latest value and not the one
    /// from when it was built.
    /// </summary>
    private static void InitItemRenderer(ScrollItemRendererProxy half, WuvoShopWindow shop) =>
        half.Register<ProductLotDecl>(() =>
            UIAssets.productShopLotRenderer.Spawn<ProductShopLot>().Init(() => shop.antimatterBank, OnBought)
        );

    /// <summary>
    /// The new balance comes back through onAntimatterBankUpdate, to which WuvoShopWindow listens.
    /// </summary>
    private static void OnBought()
    {
        Services.RequestAntimatterBankUpdate();
        Services.RequestInventoryUpdate();
    }

    [Asset("UI/Wuvo/WuvoShopScrollItemRenderer")]
    private Widget Layout()
    {
        rendererA = UIAssets.scrollItemRendererProxy.Spawn<ScrollItemRendererProxy>();
        rendererB = UIAssets.scrollItemRendererProxy.Spawn<ScrollItemRendererProxy>();

        // A hidden half keeps its room, so that a last offer is no wider than the others.
        return Split(Stack(rendererA.Widget), Stack(rendererB.Widget)).Spaced(Gap.Normal);
    }
}
