/*
 * Offers a button that asks the server to collect the clan citadel's stores. UpdateCity must run
 * before a tap, since OnClick uses the city it keeps.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>Moves what the clan citadel has saved up into the city's storages.</summary>
public sealed class AttributeRowCollectButton : Component
{
    private Button button;
    private CityController cityController;

    public void UpdateCity(CityController cityController)
    {
        this.cityController = cityController;
        ClanCitadel citadel = cityController.city.getClanCitadel();
        // One filled store is enough: 0 titan and 5 helium enable the button.
        button.Interactable = citadel.getTitanStored() > 0 || citadel.getHeliumStored() > 0;
    }

    private void OnClick() => cityController.cityService.collectClanCitadel();

    [Asset("UI/City/Info/AttributeRowCollectButton")]
    private Widget Layout() =>
        Row(Spacer(), TextButton(out button, "info.collect", OnClick, Tone.Green).Tall(ButtonSize.Small));
}
