/*
 * Sells one shield lot and shows its cooldown. UpdateItem stores the lot and writes its fixed
 * texts, then UpdateState compares the city's clock with the last purchase and switches between
 * the length of the cooldown and a running countdown. When the countdown ends, UpdateState runs
 * again and opens the lot. Init has to come before this, as it supplies the city and the
 * countdown's clock.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>Offers a time free of attacks, which can be bought again only after a while.</summary>
public sealed class ShieldShopLot : CityShopLot<ShieldProductLot>
{
    private ShopLotDescriptive lotDescriptive;
    private Image image;
    private ResourceLabel priceLabel;
    private Label timeLabel;
    private Label timeText;
    private TimeTillLabel cooldownText;
    private ShieldProductLot lotDecl;

    public ShieldShopLot Init(CityController cityController)
    {
        this.cityController = cityController;
        cooldownText.timeProvider = cityController;
        cooldownText.onTimeIsOver += OnTimeIsOver;
        return this;
    }

    public override void UpdateItem(ShieldProductLot data)
    {
        lotDecl = data;
        image.Sprite = UIAssets.GetShopItemIcon(data.id).Sprite();
        lotPanel.nameLebel.Text = I18.ShieldLotName(data.id);
        lotDescriptive.Change(I18.ShieldLotNameDescription(data.id));
        // This is the whole length of the cooldown, not the time left, and shows only while the
        // lot can be bought.
        timeText.Text = I18.FormatTimeNotZero(data.cooldown);
        UpdateState();
    }

    protected override void UpdateState()
    {
        // The last millisecond of the cooldown still belongs to it.
        long availableFrom = city.getShopShieldLastBuy().GetOrDefault(lotDecl.id, 0) + lotDecl.cooldown + 1;
        // Bought at 1000 with a cooldown of 500, the shield is blocked up to 1500 and open from
        // 1501. A lot never bought counts as bought at 0.
        UpdateActive(city.now() >= availableFrom);
        ShowPrice(priceLabel, lotDecl.price);
        timeLabel.Text = I18.Get(active ? "shop.cooldown" : "shop.available_in");
        timeText.SceneObject.SetActive(active);
        // The countdown runs to the same moment that the test above uses, so the update at its end
        // finds the lot open.
        if (cooldownText.SceneObject.UpdateActive(!active))
            cooldownText.timeTill = availableFrom;
    }

    protected override void OnClick()
    {
        // The id is copied for the callback, so that the confirmed purchase stays with this lot
        // even if the row is given another one meanwhile.
        string id = lotDecl.id;
        if (!active)
            AnnouncerPanel.Show(I18.Get("shop.shieldBuy_error"));
        else
            SpendAntimatterWindow.ConfirmSpendPrice(
                cityController,
                lotDecl.price,
                I18.Get("SpendAntimatterWindow.shield.title"),
                I18.Get("SpendAntimatterWindow.shield.content"),
                () => cityController.cityService.buyShield(id)
            );
    }

    private void OnTimeIsOver() => UpdateState();

    /// <summary>
    /// The fixed length and the countdown sit side by side under one label, and UpdateState shows
    /// one of them at a time.
    /// </summary>
    [Asset("UI/City/Shop/ShieldShopLotRenderer")]
    private Widget Layout() =>
        Offer(
            Tone.Cyan,
            ShopLotDescriptive.Layout(
                out lotDescriptive,
                Wares(out image),
                Terms(Body(out timeLabel), Body(out timeText), Countdown(out cooldownText, TimeLabel.FormatType.Rough))
            ),
            PriceBand(Amount(out priceLabel))
        );
}
