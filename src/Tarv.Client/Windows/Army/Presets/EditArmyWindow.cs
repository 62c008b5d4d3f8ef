/*
 * Edits one fast army in a copy that EditArmyScrollList holds. Order tiles call AddItem and minus
 * buttons call UpdateItem; both end in UpdateQueueState, which replaces the copy and refreshes the
 * labels, the price, the times and the order tiles. OnSaveClick sends the copy to the city service
 * under fastTrainIndex, while going back just closes the window. Init has to run before OnStart,
 * which reaches the city through armyWindow.
 */
namespace Tarv.Client.Windows.Army.Presets;

/// <summary>Edits a copy of a preset, which reaches the city only when it is saved.</summary>
public sealed partial class EditArmyWindow : ScreenWindow
{
    private readonly EditArmyScrollList army = new();
    private Label troopesCountLabel;
    private Label scrollCountLabel;
    private TimeLabel troopersTime;
    private TimeLabel scrollsTime;
    private I18IntText price;
    private SceneObject troopsOrderList;
    private SceneObject scrollsOrderList;
    private Button deleteButton;
    private SceneObject emptyQueueMessage;
    private ArmyWindow armyWindow;
    private int fastTrainIndex;

    private CityController cityController => armyWindow.cityController;

    private City city => cityController.city;

    public EditArmyWindow Init(ArmyWindow armyWindow, int fastTrainIndex)
    {
        (this.armyWindow, this.fastTrainIndex) = (armyWindow, fastTrainIndex);
        return this;
    }

    protected override void OnStart()
    {
        OrderProductionItemRenderer.Fill(troopsOrderList, ConfigHelper.GetSortedTroopers(), cityController, AddItem);
        OrderProductionItemRenderer.Fill(scrollsOrderList, ConfigHelper.GetSortedScrolls(), cityController, AddItem);
        cityController.onCityUpdated.AddListener(UpdateState);
        // This has to come before the UpdateQueueState call below, because the tiles receive the
        // event's handlers at the moment they are filled.
        army.onItemUpdatedEvent += UpdateItem;
        closeButton.Clicked += armyWindow.Close;
        UpdateQueueState(city.getFastArmy(fastTrainIndex).items);
    }

    /// <summary>
    /// The window can be destroyed before Init has set armyWindow, hence the null check.
    /// </summary>
    protected override void OnDestroy() => armyWindow?.cityController.onCityUpdated.RemoveListener(UpdateState);

    /// <summary>
    /// Compares the size of a single unit with the room left: with a capacity of 200 and 197 used,
    /// a type of size 3 fits and one of size 4 does not.
    /// </summary>
    private static Predicate<ProductionType> FitsInto(int leftCapacity) =>
        type => SharedConfig.i().getProduction(type).size <= leftCapacity;

    private int getTroopersUsedCapacity() => PresetSpace.Of<TrooperType>(army.GetItems());

    private int getScrollsUsedCapacity() => PresetSpace.Of<ScrollType>(army.GetItems());

    /// <summary>
    /// Adds the times up as if the units were made one after another: 3 units of 10 s and 2 of 30 s
    /// give 90 s.
    /// </summary>
    private long TimeToMake<T>()
        where T : ProductionType =>
        army.GetItems().Where(item => item.type is T).Sum(item => city.getProductionTime(item.type) * item.count);

    /// <summary>
    /// Changes of the copy go through here, so that what is derived from it follows at once.
    /// </summary>
    private void UpdateQueueState(IEnumerable<FastArmyItem> items)
    {
        army.UpdateItems(items);
        bool empty = army.GetItems() is [];
        UIEffects.SetInteractableGrayscale(deleteButton, !empty);
        emptyQueueMessage.SetActive(empty);
        troopesCountLabel.Text = PresetSpace.Text(getTroopersUsedCapacity(), city.getArmyCapacity());
        scrollCountLabel.Text = PresetSpace.Text(getScrollsUsedCapacity(), city.getScrollCapacity());
        UpdateState();
    }

    /// <summary>
    /// Also runs on onCityUpdated, since capacities, prices and times come from the city. The copy
    /// itself is not touched here, so an update of the city does not undo unsaved edits.
    /// </summary>
    private void UpdateState()
    {
        OrderProductionItemRenderer.UpdateOrderList(
            troopsOrderList,
            "GameException.NO_CAPABLE_PRODUCER_TROOPER",
            "GameException.NO_PRODUCTION_CAPACITY_TROOPER",
            FitsInto(city.getArmyCapacity() - getTroopersUsedCapacity())
        );
        OrderProductionItemRenderer.UpdateOrderList(
            scrollsOrderList,
            "GameException.NO_CAPABLE_PRODUCER_SCROLL",
            "GameException.NO_PRODUCTION_CAPACITY_SCROLL",
            FitsInto(city.getScrollCapacity() - getScrollsUsedCapacity())
        );
        price.value = army.GetItems().Sum(item => city.getProductionPrice(item.type).amount * item.count);
        troopersTime.timeMs = TimeToMake<TrooperType>();
        scrollsTime.timeMs = TimeToMake<ScrollType>();
    }

    /// <summary>
    /// Keeps a single item per type, which UpdateItem relies on because it matches by type: a
    /// second tap on the same type turns 1 into 2 instead of adding another tile.
    /// </summary>
    private void AddItem(ProductionType type)
    {
        if (army.GetItems().Find(item => item.type == type) is { } known)
            UpdateItem(new FastArmyItem(type, known.count + 1));
        else
            UpdateQueueState([.. army.GetItems(), new FastArmyItem(type, 1)]);
    }

    /// <summary>
    /// Replaces the item in its place, so the order of the tiles stays, and drops it once its count
    /// is 0. The query reads the old list lazily; UpdateItems copies the result before it fills the
    /// tiles.
    /// </summary>
    private void UpdateItem(FastArmyItem item) =>
        UpdateQueueState(
            army.GetItems().Select(old => old.type == item.type ? item : old).Where(kept => kept.count > 0)
        );

    private void OnClearClick() => UpdateQueueState([]);

    private void OnSaveClick()
    {
        cityController.cityService.setFastTrainItems(fastTrainIndex, army.GetItems());
        Close();
    }

    private void OnBackClick() => Close();
}
