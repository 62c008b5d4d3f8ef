using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>An offer. One that cannot be bought is grey, but still takes a click, to say why.</summary>
public abstract class ShopLot<T> : ScrollItemRenderer<T>
{
    private ButtonSound buttonSound;

    protected ShopLotPanel lotPanel { get; } = new();
    protected bool active { get; private set; } = true;

    protected abstract void OnClick();

    protected void UpdateActive(bool active)
    {
        UIEffects.SetGrayscale(SceneObject, !this.active, !active);
        (this.active, buttonSound.forceError) = (active, !active);
        // The texts say what the offer is and why it waits, so they stay readable.
        GetAllInChildren<Label>(includeInactive: true).ForEach(text => text.Filter = null);
    }

    /// <summary>The card of an offer: its name, a body that takes the room, and its price.</summary>
    protected Widget Offer(Tone tone, Widget body, Widget price) =>
        lotPanel.Layout(tone, body, price, OnClick).Out(out buttonSound);

    protected static Widget PriceBand(params Widget[] content) =>
        Row(content).Centered().On(Skin.Track).Tall(ButtonSize.Normal).AsTitle().Outlined();

    protected static Widget Wares(out Image image) =>
        Stack(Rays(0.3f), Picture(out image).Sized(null, null).With(new Bobbing())).Grow();

    /// <summary>A line of small print under the picture.</summary>
    protected static Widget Terms(params Widget[] content) =>
        Row(content).Spaced(Gap.Small).Centered().OneLine().Outlined();
}

/// <summary>An offer whose state depends on the city.</summary>
public abstract class CityShopLot<T> : ShopLot<T>
{
    protected CityController cityController { get; set; }

    protected City city => cityController.city;

    protected abstract void UpdateState();

    protected override void OnStart() => cityController.onCityUpdated.AddListener(OnCityChanged);

    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(OnCityChanged);

    protected void ShowPrice(ResourceLabel label, ResourceAmount price)
    {
        label.UpdatePrice(price);

        // On a grey offer, red would point at the wrong obstacle.
        label.UpdateEnough(!active || city.HasEnoughResource(price));
    }

    private void OnCityChanged()
    {
        if (SceneObject.ActiveSelf)
            UpdateState();
    }
}
