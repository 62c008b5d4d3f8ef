/*
 * Drives a training page for one production queue, while subclasses supply the types, queue,
 * capacities and service calls. OnStart fills the order list and ties the queue box's cancel and
 * move events to the abstract handlers. UpdateState then redraws banks, queue, order list and
 * producer buildings from the city. Orders and boosts are handed to SpendAntimatterWindow as
 * callbacks, while finishing passes through InputAntimatterWindow. The split of the queue, its
 * time left and the finish price all rest on AliveSpace, so they have to be taken with the same
 * value.
 */
namespace Tarv.Client.Windows.Army.Training;

/// <summary>The page of one queue: its strip, a button to order each type, and the ways to speed it up.</summary>
public abstract partial class TrainTabBase<T, QueueBox> : ArmyTab
    where T : class, ProductionType
    where QueueBox : ProductionQueueBox<T>, new()
{
    private readonly QueueBox queueBox = new();
    private readonly ProductionBoostButton boostButton = new();
    private TimeTillLabel timeTillLabel;
    private SceneObject timeTillGroup;
    private SceneObject deadOnlyLeftLabel;
    private Label queueHeaderLabel;
    private Label queueTitle;
    /// <summary>
    /// Its text takes two arguments, the base capacity and the room that the total adds to it.
    /// </summary>
    private string queueTitleKey;
    private string emptyKey;
    private string noProducerKey;
    private SceneObject emptyQueuePanel;
    private TimePriceLabel finishTrainingPriceLabel;
    private SceneObject finishNowGroup;
    private SceneObject orderList;
    private ResourceBankLabel heliumBank;
    private ResourceBankLabel antimatterBank;
    private SceneObject bonusPanel;
    private SceneObject bonusColumn;

    protected Widget FinishButton => finishNowGroup.Widget;

    protected CityService cityService => cityController.cityService;

    /// <summary>
    /// Leaves out the extra room that GetTotalCapacity counts. With a base of 100 and 80 used it is
    /// 20, and it drops below zero when more is used than the base holds.
    /// </summary>
    private int AliveSpace => GetBaseCapacity() - city.usedProductionCapacity<T>();

    protected abstract List<T> GetOrderTypes();

    protected abstract ProductionQueue<T> GetProductionQueue();

    protected abstract int GetBaseCapacity();

    protected abstract int GetTotalCapacity();

    protected abstract BType GetProductionBuildingType();

    /// <summary>
    /// OrderItem hands this to the price dialog as its callback instead of calling it directly.
    /// </summary>
    protected abstract void OnOrderProduction(T type);

    protected abstract void OnCancelProduction(int productionNo);

    protected abstract void OnMoveProduction(int productionNoFrom, int countFrom, int productionNoTo);

    protected abstract void OnFinishTrainingClick();

    protected abstract void OnBoostClick();

    protected abstract string GetNoCapableProductionMessageKey();

    protected abstract string GetNoProductionCapacityMessageKey();

    protected override void OnStart()
    {
        OrderProductionItemRenderer.Fill(orderList, GetOrderTypes(), cityController, OrderItem);
        // Both labels run on the city controller's time, which has to match the city.now() that
        // UpdateQueue builds their end time from.
        timeTillLabel.timeProvider = finishTrainingPriceLabel.timeProvider = cityController;
        queueBox.onCancelProductionEvent += OnCancelProduction;
        queueBox.onProductionMoveEvent += OnMoveProduction;
        base.OnStart();
    }

    public override void Initialize(AssetTemplateRef templateRef)
    {
        base.Initialize(templateRef);
        boostButton.Init(cityController, GetProductionQueue());
    }

    protected override void UpdateState()
    {
        (heliumBank.max, heliumBank.value) = (city.getHeliumCapacity(), city.getHeliumBank());
        antimatterBank.value = city.getAntimatterBank();
        UpdateQueue(GetProductionQueue());
        OrderProductionItemRenderer.UpdateOrderList(
            orderList,
            GetNoCapableProductionMessageKey(),
            GetNoProductionCapacityMessageKey(),
            city.hasProductionCapacity
        );
        UpdateBuildings();
    }

    /// <summary>The price stands on the button, so there is no question.</summary>
    protected void FinishIfAffordable(Action finish)
    {
        // Priced by the time without boost, whereas UpdateQueue shows the time with it, so a
        // running boost does not change what is charged here.
        long time = GetProductionQueue().calcAliveProductionTimeLeftWithoutBoost(AliveSpace);
        // The callback runs only if TryShow returns true for this price.
        if (InputAntimatterWindow.TryShow(cityController, SharedConfig.i().calcAntimatterPriceForTime(time)))
            finish();
    }

    protected void ConfirmBoost(string titleKey, string contentKey, Action boost)
    {
        // Price, bonus and duration come from one config, so the question describes the same boost
        // that it asks payment for.
        BoostConfig config = GetProductionQueue().getBoostConfig();
        SpendAntimatterWindow.ConfirmSpendPrice(
            cityController,
            new ResourceAmount(Resource.ANTIMATTER, config.antimatterPrice),
            I18.Get(titleKey),
            I18.Get(contentKey, config.boostBonus, I18.FormatTimeShort(config.boostTime)),
            boost
        );
    }

    private void OrderItem(ProductionType type)
    {
        // The order list is not generic and hands over a plain ProductionType. One that is not a T
        // is ignored without a message.
        if (type is T own)
            SpendAntimatterWindow.ConfirmSpendPrice(
                cityController,
                city.getProductionPrice(own),
                () => OnOrderProduction(own)
            );
    }

    private void UpdateQueue(ProductionQueue<T> queue)
    {
        int used = city.usedProductionCapacity<T>();
        List<ProductionQueueSubItem<T>> subItems = queue.splitToSubItems(AliveSpace);
        queueBox.UpdateState(queue, subItems, GetBaseCapacity(), used);
        // Used and queued space are added up against the total: 80 used and 15 queued out of 150
        // shows 95 of 150.
        queueHeaderLabel.Text = I18.FormatOf(used + queue.getAllocatedSpace(), GetTotalCapacity());
        // The count is against both rooms together, which the store alone would not explain.
        queueTitle.Text = I18.Get(queueTitleKey, GetBaseCapacity(), GetTotalCapacity() - GetBaseCapacity());

        // Counts only what AliveSpace lets survive, so it can be zero while the queue still has
        // items.
        long left = queue.calcAliveProductionTimeLeft(AliveSpace);
        if (emptyQueuePanel.UpdateActive(subItems is []))
            ShowWhyEmpty();
        // Three cases exclude each other here: no items shows the empty panel, items without time
        // left show this label, and time left shows the timer and the finish button.
        deadOnlyLeftLabel.SetActive(subItems is not [] && left <= 0);
        timeTillGroup.SetActive(left > 0);
        if (!finishNowGroup.UpdateActive(left > 0))
            return;

        timeTillLabel.boost = finishTrainingPriceLabel.boost = queue.getBoostBonus();
        // The labels take a point in time, not a duration: at 1000 with 60 left they get 1060.
        // They are left untouched while nothing is running, since their groups are hidden then.
        timeTillLabel.timeTill = finishTrainingPriceLabel.timeTill = city.now() + left;
    }

    /// <summary>Every order is locked until the first producer stands, so the note says what to build instead.</summary>
    private void ShowWhyEmpty() =>
        emptyQueuePanel.GetRequiredComponentInChildren<Label>().Text = I18.Get(
            city.getBuildingsCount(GetProductionBuildingType()) > 0 ? emptyKey : noProducerKey
        );

    private void UpdateBuildings()
    {
        // A producer gets a tile if it is being upgraded or gives a bonus. With neither it is left
        // out, and if none remain the whole column is hidden.
        List<CityBuilding> buildings = city.getBuildings(GetProductionBuildingType())
            .FindAll(building => city.isUpgrading(building.id) || ProductionBuildingRenderer.BonusOf(building) > 0);
        bonusColumn.SetActive(buildings is not []);
        bonusPanel.MakeChilds(
            UIAssets.productionBuildingRenderer,
            buildings,
            (ProductionBuildingRenderer tile, CityBuilding building) => tile.UpdateState(cityController, building)
        );
    }
}
