/*
 * Fits the general training tab to scrolls. The overrides supply the city's scroll queue,
 * capacities, building type and message keys, and pass the player's orders, cancellations and
 * moves on to the matching calls of cityService. No state is kept here; the tab's behaviour lies
 * in TrainTabBase.
 */
namespace Tarv.Client.Windows.Army.Training;

public sealed class TrainScrollsTab : TrainTabBase<ScrollType, ScrollsQueueBox>
{
    public const string Path = "UI/City/Army/TrainScrollsTab";

    protected override List<ScrollType> GetOrderTypes() => ConfigHelper.GetSortedScrolls();

    protected override ProductionQueue<ScrollType> GetProductionQueue() => city.getScrollQueue();

    protected override int GetBaseCapacity() => city.getScrollCapacity();

    protected override int GetTotalCapacity() => city.getTotalScrollCapacity();

    protected override BType GetProductionBuildingType() => BType.SCROLL_FACTORY;

    protected override void OnOrderProduction(ScrollType type) => cityService.orderScrollProduction(type);

    protected override void OnCancelProduction(int productionNo) => cityService.cancelScrollProduction(productionNo);

    /// <summary>
    /// These are the three numbers of the queue box's move event: the dragged units' number, their
    /// count, and the number to stand behind, which is int.MaxValue for the head.
    /// </summary>
    protected override void OnMoveProduction(int productionNoFrom, int countFrom, int productionNoTo) =>
        cityService.moveScrollProduction(productionNoFrom, countFrom, productionNoTo);

    /// <summary>
    /// The service call is handed over as a delegate, not made here.
    /// </summary>
    protected override void OnFinishTrainingClick() => FinishIfAffordable(cityService.finishScrollsProductionNow);

    protected override void OnBoostClick() =>
        ConfirmBoost(
            "SpendAntimatterWindow.boostScrollProduction.title",
            "SpendAntimatterWindow.boostScrollProduction.content",
            cityService.boostScrollsProduction
        );

    protected override string GetNoCapableProductionMessageKey() => "GameException.NO_CAPABLE_PRODUCER_SCROLL";

    protected override string GetNoProductionCapacityMessageKey() => "GameException.NO_PRODUCTION_CAPACITY_SCROLL";

    /// <summary>
    /// With a single line the gap cancels out, and each button gets the full OrdersHeight of 448.
    /// </summary>
    [Asset(Path)]
    private Widget Layout() => Layout("ArmyWindow.scrollsTab", Icon.Scroll, columns: 3, lines: 1);
}
