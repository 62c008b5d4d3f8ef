/*
 * Shows one building type in the shop and starts its construction on a click. UpdateItem stores
 * the type and writes what depends on it alone; UpdateState then works out the count, limit, price
 * and block from the city and can be run again by itself. UpdateReason turns a blocked lot into
 * the label on the lot and the message for a click. Init must come first, because both the shop
 * and the city controller are read in these steps.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>Offers a new building, or says which hall level it waits for.</summary>
public sealed class BuildingShopLot : CityShopLot<BType>
{
    private ShopLotDescriptive lotDescriptive;
    private SceneObject selectBackground;
    private TemplateRenderImage image;
    private ResourceLabel price;
    private SceneObject soldOutLabel;
    private Label timeLabel;
    private Label builtLabel;
    private SceneObject blockedPanel;
    private Label blockedLabel;
    private SceneObject unshownPanel;
    private ShopWindow shop;
    private BType type;
    /// <summary>
    /// Null exactly when the lot is active as of the last update, which is how OnClick tells
    /// whether to build.
    /// </summary>
    private string? canNotConstructReason;

    /// <summary>
    /// The config must have a construct level for the type: the null check is only silenced here,
    /// and a missing level fails where it is read.
    /// </summary>
    private BuildingLevelConfig FirstLevel => SharedConfig.i().getBuilding(type).getConstructLevel()!;

    public BuildingShopLot Init(ShopWindow shop)
    {
        (this.shop, cityController) = (shop, shop.cityController);
        return this;
    }

    public override void UpdateItem(BType data)
    {
        // Stored first, since FirstLevel and UpdateState both read the field.
        type = data;
        lotPanel.nameLebel.Text = I18.BuildingName(type);
        lotDescriptive.Change(I18.BuildingDescription(type));
        timeLabel.Text = I18.FormatTimeNotZero(FirstLevel.upgradeTime);
        image.SetBuilding(type, 1);
        UpdateState();
    }

    protected override void UpdateState()
    {
        int count = city.getBuildingsCount(type);
        int limit = city.getHall().getBLimits(type).quantity;
        selectBackground.SetActive(shop.selectBuilding == type);
        builtLabel.Text = I18.FormatOf(count, limit);
        // A type missing from shownBuildings counts as 0, so the tag shows as soon as the hall
        // allows one. With 2 shown and a limit of 3 it shows; with 3 and 3 it does not.
        unshownPanel.SetActive(shop.shownBuildings.GetValueOrDefault(type) < limit);

        // A builder's price depends on how many stand already, and is null when the list has no
        // price for that number. Other types keep the price of their first level, even at the
        // limit.
        ResourceAmount? cost = type == BType.BUILDER_HOUSE ? BuilderPrice(count) : FirstLevel.upgradePrice;

        // Builders are limited by their price list, not by the hall.
        UpdateActive(type == BType.BUILDER_HOUSE ? cost is not null : count < limit);
        // Has to follow UpdateActive, since the reason is worked out from the active flag.
        UpdateReason(count);
        soldOutLabel.SetActive(cost is null);
        if (price.SceneObject.UpdateActive(cost is not null))
            ShowPrice(price, cost!);
        // The lesson starts only for the type that the step names and only while the lot has no
        // TutorialObject, so that repeated updates do not start it again.
        if (
            AuthorizedUser.tutorialStep is StartConstructBuildingTutorialStepConfig step
            && step.type == type
            && Get<TutorialObject>() is null
        )
            Lessons.PickBuilding(step.name).PointAt(this.Widget, UIAssets.shopLotTutorialMask);
    }

    protected override void OnClick()
    {
        if (canNotConstructReason is not null)
        {
            AnnouncerPanel.Show(canNotConstructReason);
            return;
        }

        cityController.StartConstructBuilding(type);
        shop.Close();
    }

    /// <summary>
    /// The list is keyed by the number already built: with 2 builders the price under key 2 is that
    /// of the third.
    /// </summary>
    private static ResourceAmount? BuilderPrice(int built) =>
        SharedConfig.i().builderHouseAntimatterPrice.TryGetValue(built, out int antimatter)
            ? new ResourceAmount(Resource.ANTIMATTER, antimatter)
            : null;

    private void UpdateReason(int count)
    {
        // Asks for the hall level that allows one more than now: with 2 built, the level for 3.
        // int.MaxValue stands for no such level.
        int hallLevel = BLimits.calcRequiredHallLevelForQuantity(
            SharedConfig.i().getBuilding(BType.HALL),
            type,
            count + 1
        );
        bool waitsForHall = blockedPanel.UpdateActive(!active && hallLevel != int.MaxValue);
        blockedLabel.Text = waitsForHall ? I18.Get("shop.upgradehall", hallLevel) : "";
        // An active lot has no reason. A blocked one names the hall level if a higher hall would
        // help, worded as the first building at a count of 0 and as a further one above that;
        // otherwise it says that the maximum is reached.
        canNotConstructReason =
            active ? null
            : waitsForHall ? I18.Get(count == 0 ? "shop.upgradehall.open" : "shop.upgradehall.more", hallLevel)
            : I18.Get("shop.upgradehall.max");
    }

    /// <summary>
    /// The gold selection background is moved to first sibling at the end, so that it is drawn
    /// behind the rest of the lot and does not cover it.
    /// </summary>
    [Asset("UI/City/Shop/BuildingShopLotRenderer")]
    private Widget Layout() =>
        Offer(
                Tone.Blue,
                ShopLotDescriptive.Layout(
                    out lotDescriptive,
                    Stack(
                            Model(out image, TemplateRenderImageContext.Shop),
                            Tag(Tone.Red, Body("shop.new")).At(Anchor.TopLeft, 0, Gap.Normal).Out(out unshownPanel),
                            Plate(Picture(Icon.Lock, IconSize.Small), Body(out blockedLabel).AsSmall().OneLine())
                                .Spaced(Gap.Small)
                                .Centered()
                                .AlongBottom()
                                .Out(out blockedPanel)
                        )
                        .Grow(),
                    Terms(Clocked(Body(out timeLabel)), Spacer(), Body("shop.built"), Body(out builtLabel))
                        .Padded(Gap.Small, 0)
                ),
                PriceBand(Amount(out price), Body("shop.soldOut").Out(out soldOutLabel))
            )
            .Under(Stack(out selectBackground).On(Skin.Tile(Tone.Gold)))
            .Set(_ => selectBackground.Transform.SetAsFirstSibling());
}
