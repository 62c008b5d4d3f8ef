/*
 * Fills in the training page for troopers: the base class decides when to order, cancel, move,
 * finish or boost, and this class forwards those to the trooper methods of the city service. Queue
 * and capacities are read from the city at each call, so a refresh shows its current state. The
 * layout comes from the base too, with a tutorial lesson attached to the finish button.
 */
namespace Tarv.Client.Windows.Army.Training;

public sealed class TrainTroopersTab : TrainTabBase<TrooperType, TroopersQueueBox>
{
    public const string Path = "UI/City/Army/TrainTroopersTab";

    /// <summary>
    /// Handed to the finish lesson as its callback, and closes all windows, not just this one.
    /// </summary>
    public void TutorialStepPostAction() => WindowLayer.closeAllWindows();

    protected override List<TrooperType> GetOrderTypes() => ConfigHelper.GetSortedTroopers();

    protected override ProductionQueue<TrooperType> GetProductionQueue() => city.getArmyQueue();

    protected override int GetBaseCapacity() => city.getArmyCapacity();

    protected override int GetTotalCapacity() => city.getTotalArmyCapacity();

    protected override BType GetProductionBuildingType() => BType.BARRACKS;

    protected override void OnOrderProduction(TrooperType type) => cityService.orderTrooperProduction(type);

    protected override void OnCancelProduction(int productionNo) => cityService.cancelTrooperProduction(productionNo);

    protected override void OnMoveProduction(int productionNoFrom, int countFrom, int productionNoTo) =>
        cityService.moveTrooperProduction(productionNoFrom, countFrom, productionNoTo);

    /// <summary>
    /// The service method is passed on, not called, so it runs only after the price check in
    /// FinishIfAffordable.
    /// </summary>
    protected override void OnFinishTrainingClick() => FinishIfAffordable(cityService.finishTroopersProductionNow);

    protected override void OnBoostClick() =>
        ConfirmBoost(
            "SpendAntimatterWindow.boostTroopersProduction.title",
            "SpendAntimatterWindow.boostTroopersProduction.content",
            cityService.boostTroopersProduction
        );

    protected override string GetNoCapableProductionMessageKey() => "GameException.NO_CAPABLE_PRODUCER_TROOPER";

    protected override string GetNoProductionCapacityMessageKey() => "GameException.NO_PRODUCTION_CAPACITY_TROOPER";

    /// <summary>
    /// Calls the inherited overload with arguments, then adds the lesson to the button that this
    /// call has laid out.
    /// </summary>
    [Asset(Path)]
    private Widget Layout() =>
        Layout("ArmyWindow.troopersTab", Icon.Army, columns: 6, lines: 2)
            .Set(_ => FinishButton.Teaching(Lessons.FinishTraining(TutorialStepPostAction)));
}
