/*
 * Sells one product lot, either in the city or on the map. The two Init overloads set up the same
 * purchase path, but only the one for the city sets cityController, and its absence turns
 * cooldowns off. UpdateItem stores and draws the lot; OnClick checks the cooldown, asks for
 * consent if there is a price, and calls Buy. Both ways of buying end in OnDone, which redraws the
 * row and then tells the owner through onBought.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>Offers items for the inventory, or a container that opens at once. It serves the city and the map.</summary>
public sealed class ProductShopLot : ShopLot<ProductLotDecl>
{
    private ShopLotDescriptive lotDescriptive;
    private Image image;
    private Image backImage;
    private SceneObject freePanel;
    private Image priceBackImage;
    private ResourceLabel price;
    private SceneObject cooldownPanel;
    private TimeTillLabel cooldownLabel;
    private I18IntText countLabel;
    /// <summary>
    /// Null on the map, where UpdateCooldown then treats every lot as available.
    /// </summary>
    private CityController? cityController;
    private Action onBought;
    private Action<ResourceAmount, string, string, Action> confirmSpendPrice;
    private ProductLotDecl lotDecl;

    /// <summary>
    /// A lot with no recorded cooldown gives 0, a time that has already passed.
    /// </summary>
    public static long CooldownEnd(City city, ProductLotDecl lot) =>
        city.getProductLotCooldownTimes().GetOrDefault(lot.id, 0);

    public ProductShopLot Init(CityController cityController, Action onBought)
    {
        (this.cityController, this.onBought) = (cityController, onBought);
        confirmSpendPrice = (cost, title, content, onConfirm) =>
            SpendAntimatterWindow.ConfirmSpendPrice(cityController, cost, title, content, onConfirm);
        cooldownLabel.timeProvider = cityController;
        // When the countdown ends, the current lot is drawn again, which puts its price back in
        // place of the clock.
        cooldownLabel.onTimeIsOver += UpdateItem;
        return this;
    }

    /// <summary>For the map, which knows a balance but no city, and so no cooldowns.</summary>
    public ProductShopLot Init(Func<int> antimatterBank, Action onBought)
    {
        this.onBought = onBought;
        // The balance is asked for at each purchase, not once at Init, so that the check uses the
        // current amount.
        confirmSpendPrice = (cost, title, content, onConfirm) =>
            SpendAntimatterWindow.ConfirmSpendPrice(antimatterBank(), cost, title, content, onConfirm);
        return this;
    }

    /// <summary>
    /// Draws the stored lot again, so a lot must have been given before.
    /// </summary>
    public void UpdateItem() => UpdateItem(lotDecl);

    public override void UpdateItem(ProductLotDecl data)
    {
        // An answer to a purchase may arrive after the row is gone. OnDone still calls onBought in
        // that case, since only the drawing is skipped.
        if (IsDestroyed)
            return;

        lotDecl = data;
        image.Sprite = UIAssets.GetShopItemIcon(data.id).Sprite();
        lotPanel.nameLebel.Text = I18.ProductLotName(data.id);
        lotDescriptive.Change(I18.ProductLotDescription(data.id));
        // A container that opens at once shows 1, whatever count its lot declares.
        countLabel.value = data.isAutoUse() ? 1 : data.count;

        // Free means no price at all; a price of 0 would still count as paid.
        bool isFree = freePanel.UpdateActive(data.price is null);
        backImage.Sprite = (isFree ? UIAssets.orangePanel : UIAssets.panel).Sprite();
        priceBackImage.Sprite = (isFree ? UIAssets.orangeFooter : UIAssets.footer).Sprite();
        price.UpdatePrice(data.price);
        UpdateCooldown();
    }

    protected override void OnClick()
    {
        // The row may show another offer by the time that the player confirms.
        ProductLotDecl lot = lotDecl;
        string name = I18.ProductLotName(lot.id);
        // The cooldown is tested before the price, so that a free lot cannot be taken again while
        // it waits.
        if (!active)
            AnnouncerPanel.Show(I18.GetGameException(GameException.Cause.PRODUCT_LOT_COOLDOWN));
        else if (lot.price is null)
            Buy(lot);
        else
            confirmSpendPrice(
                lot.price,
                I18.Get("SpendAntimatterWindow.productpack.title", name),
                I18.Get("SpendAntimatterWindow.productpack.content", name, lot.count),
                () => Buy(lot)
            );
    }

    private void UpdateCooldown()
    {
        long end = cityController is null ? 0 : CooldownEnd(cityController.city, lotDecl);
        // The end itself is already free: with an end of 5000, the lot is blocked at 4999 and open
        // at 5000.
        UpdateActive(cityController is null || cityController.now() >= end);
        price.SceneObject.SetActive(active);
        // The clock is set only for a blocked lot, so on the map, where it has no time provider,
        // it is left alone.
        if (cooldownPanel.UpdateActive(!active))
            cooldownLabel.timeTill = end;
    }

    private void Buy(ProductLotDecl lot)
    {
        // A container gets OnDone as its callback and shows no alert here. Other lots are bought
        // through the user service, and the alert comes with the answer.
        if (lot.isAutoUse())
            ContainerController.Show().InitProductLot(lot.id, OnDone);
        else
            Services.user.buyProductLot(lot.id).handleAsync(_ => OnStocked(lot));
    }

    /// <summary>
    /// The alert names the lot that was bought, while OnDone redraws the lot that the row shows by
    /// then; the two may differ.
    /// </summary>
    private void OnStocked(ProductLotDecl lot)
    {
        Alert.ShowOk(
            I18.Get("shop.item.bought.title"),
            I18.Get("shop.item.bought.content", I18.ProductLotName(lot.id))
        );
        OnDone();
    }

    private void OnDone()
    {
        UpdateItem();
        onBought();
    }

    [Asset("UI/City/Shop/ProductShopLotRenderer")]
    private Widget Layout() =>
        Offer(
                Tone.Purple,
                ShopLotDescriptive.Layout(
                    out lotDescriptive,
                    Wares(out image)
                        .Holding(
                            Tag(Tone.Red, Body("shop.gift")).At(Anchor.TopLeft, 0, Gap.Normal).Out(out freePanel),
                            Number(out countLabel, "format.xcount").AsTitle().Outlined().At(Anchor.Bottom)
                        )
                ),
                PriceBand(
                        Amount(out price),
                        Clocked(Countdown(out cooldownLabel, TimeLabel.FormatType.Rough)).Out(out cooldownPanel)
                    )
                    .Out(out priceBackImage)
            )
            .Out(out backImage);
}
