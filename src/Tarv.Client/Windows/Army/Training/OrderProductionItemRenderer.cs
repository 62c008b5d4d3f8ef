using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>The button that orders a unit of one type, over and over while it is held.</summary>
public sealed class OrderProductionItemRenderer : Component
{
    private static readonly Insets AboveName = new(0, 0, 0, 76);

    private UnitPicture image;
    private Label nameLabel;
    private ResourceLabel priceLabel;
    private LevelBadge levelPanel;
    private SceneObject lockPanel;
    private Label lockLabel;
    private ButtonSound buttonSound;
    private ButtonRepeater repeater;
    private CityController cityController;
    private Action<ProductionType> onOrderClick;
    private string? canNotOrderReason;
    private bool grayscaled;

    public ProductionType productionType { get; private set; } = null!;

    /// <summary>Fills a list with a button for each type.</summary>
    public static void Fill(
        SceneObject list,
        IEnumerable<ProductionType> types,
        CityController cityController,
        Action<ProductionType> onOrderClick
    )
    {
        foreach (ProductionType type in types)
        {
            var row = UIAssets.orderProductionItemRenderer.Spawn<OrderProductionItemRenderer>($"Order {type}");
            list.AddChild(row.SceneObject);
            row.Init(cityController, onOrderClick).UpdateState(type, null);
        }
    }

    /// <summary>Redraws a list's buttons, and refuses the types that nothing can make or for which there is no room.</summary>
    public static void UpdateOrderList(
        SceneObject orderList,
        string noCapableProductionMessageKey,
        string noProductionCapacityMessageKey,
        Predicate<ProductionType> hasRoom
    )
    {
        foreach (
            OrderProductionItemRenderer row in orderList.GetAllInChildren<OrderProductionItemRenderer>(
                includeInactive: true
            )
        )
        {
            ProductionType type = row.productionType;
            string? reason =
                !row.cityController.city.canOrderProductionType(type)
                    ? I18.Get(noCapableProductionMessageKey, SharedConfig.i().getProduction(type).minProducerLevel)
                : hasRoom(type) ? null
                : I18.Get(noProductionCapacityMessageKey);
            row.UpdateState(type, reason);
        }
    }

    public OrderProductionItemRenderer Init(CityController cityController, Action<ProductionType> onOrderClick)
    {
        (this.cityController, this.onOrderClick) = (cityController, onOrderClick);
        return this;
    }

    public void UpdateState(ProductionType type, string? canNotOrderReason)
    {
        (productionType, this.canNotOrderReason) = (type, canNotOrderReason);
        City city = cityController.city;
        ResourceAmount price = city.getProductionPrice(type);
        image.Show(type);
        nameLabel.Text = I18.ProductionName(type);
        priceLabel.UpdatePrice(price);
        priceLabel.UpdateEnough(city.HasEnoughResource(price));
        levelPanel.UpdateLevel(type, city.getResearchLevel(type));
        UpdateLock(city, type);
        grayscaled = UIEffects.SetGrayscale(SceneObject, grayscaled, canNotOrderReason is not null);
        buttonSound.forceError = grayscaled;
        // Greyed, the small texts could not be read.
        UIEffects.ClearMaterial(nameLabel.SceneObject);
        UIEffects.ClearMaterial(priceLabel.label.SceneObject);
        UIEffects.ClearMaterial(lockPanel);
        if (
            AuthorizedUser.tutorialStep is OrderedTroopsTutorialStepConfig step
            && step.type == type
            && Get<TutorialObject>() is null
        )
            Lessons
                .OrderTroops(step.name, () => Order(step.count))
                .PointAt(this.Widget, UIAssets.orderProductionTutorialMask);
    }

    /// <summary>
    /// A type that no producer is high enough for says on its face which level it waits for, as the shop's offers do;
    /// a producer that is only busy with its upgrade leaves the type unlocked.
    /// </summary>
    private void UpdateLock(City city, ProductionType type)
    {
        if (!lockPanel.UpdateActive(!city.hasProductionBuilding(type)))
            return;

        SharedConfigDecl config = SharedConfig.i();
        lockLabel.Text = I18.Get(
            "ArmyWindow.order.locked",
            I18.BuildingName(config.getProductionBuildingType(type)),
            config.getProduction(type).minProducerLevel
        );
    }

    private void Order(int count)
    {
        for (int i = 0; i < count; i++)
            onOrderClick(productionType);
    }

    private void OnOrderClick()
    {
        if (canNotOrderReason is null)
        {
            onOrderClick(productionType);
            return;
        }

        AnnouncerPanel.Show(canNotOrderReason);
        repeater.StopRepeat();
    }

    private void OnInfoClick() => ProductionInfoWindow.Show(cityController, productionType, upgradeMode: false);

    [Asset("UI/City/Army/OrderProductionItemRenderer")]
    private Widget Layout() =>
        UnitPicture
            .Layout(
                out image,
                AboveName,
                LevelBadge.Layout(out levelPanel).At(Anchor.TopLeft),
                // The saved army's cards are too narrow for the lock and the building's name side by side, so the
                // lock stands above it, in the middle of the picture, and the name wraps between its words; the
                // language file binds the level to the word before it.
                Column(
                        Picture(Icon.Lock, IconSize.Small),
                        Plate(Body(out lockLabel).AsSmall().Centered()).Padded(Gap.Small)
                    )
                    .Centered()
                    .Spaced(Gap.None)
                    .Stretch(Anchor.Left, Anchor.Right)
                    .Set(it =>
                        (it.Offset, it.Margin) = (new Vector2(0, AboveName.Bottom / 2), new Insets(Gap.Small, 0))
                    )
                    .Out(out lockPanel)
                    .Hidden(),
                Column(Body(out nameLabel).AsSmall().Centered().Outlined(), TileFoot(Amount(out priceLabel)))
                    .Spaced(Gap.None)
                    .AlongBottom()
            )
            .Sized(null, null)
            .Clickable(OnOrderClick)
            .Out(out buttonSound)
            .With(out repeater)
            .Holding(CornerButton(out _, Icon.Info, OnInfoClick, Tone.Slate));
}
