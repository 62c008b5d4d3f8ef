namespace Tarv.Client.Windows.Antimatter;

/// <summary>
/// Says that the antimatter is short, and where more comes from. No shop page here sells antimatter, so the window
/// leads nowhere: a way to the shop would only offer titan and helium for the antimatter that is missing.
/// </summary>
public sealed partial class InputAntimatterWindow : Component
{
    private Window window;

    public static void Show(CityController cityController) => Show();

    /// <summary>The map's form, which has no city to ask.</summary>
    public static void Show() => AlertLayer.Show(UIAssets.inputAntimatterWindow.Spawn<InputAntimatterWindow>());

    /// <summary>Whether the city can pay this much antimatter. The window shows when it cannot.</summary>
    public static bool TryShow(CityController cityController, int value)
    {
        bool canPay = cityController.city.canPay(new ResourceAmount(Resource.ANTIMATTER, value));
        if (!canPay)
            Show(cityController);
        return canPay;
    }

    private void OnOkClick() => window.Close();
}
