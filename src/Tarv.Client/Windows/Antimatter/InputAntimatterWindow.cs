namespace Tarv.Client.Windows.Antimatter;

/// <summary>Says that the antimatter is short and where more comes from, and offers the way to the shop.</summary>
public sealed partial class InputAntimatterWindow : Component
{
    private Window window;
    private Action openShop;

    public static void Show(CityController cityController) =>
        Show(() => ShopWindow.Show(cityController, ShopPage.TREASURE));

    /// <summary>Leads to the map's shop.</summary>
    public static void Show() => Show(static () => WuvoShopWindow.Show(ShopPage.TREASURE));

    public static void Show(Action openShop) =>
        AlertLayer.Show(UIAssets.inputAntimatterWindow.Spawn<InputAntimatterWindow>()).openShop = openShop;

    /// <summary>Whether the city can pay this much antimatter. The window shows when it cannot.</summary>
    public static bool TryShow(CityController cityController, int value)
    {
        bool canPay = cityController.city.canPay(new ResourceAmount(Resource.ANTIMATTER, value));
        if (!canPay)
            Show(cityController);
        return canPay;
    }

    private void OnOpenShopClick()
    {
        window.Close();
        openShop();
    }
}
