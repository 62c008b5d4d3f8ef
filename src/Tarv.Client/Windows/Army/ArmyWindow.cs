/*
 * Opens the army window for a city and keeps the lock on its fast training tab in step with the
 * hall level. Show spawns the window and sets the controller through Init, which must happen
 * before OnStart subscribes UpdateState to the city's updates. OnDestroy ends that subscription.
 */
namespace Tarv.Client.Windows.Army;

/// <summary>Everything that the city makes for battle: the army as it stands, its two queues and its presets.</summary>
public sealed partial class ArmyWindow : ScreenWindow
{
    private TabNavigator tabNavigator;
    private SceneObject trainTroopersTab;
    private SceneObject trainScrollTab;
    private ButtonQuacker fastTrainingTabButton;
    private SceneObject fastTrainingLock;

    public CityController cityController { get; private set; } = null!;

    public static ArmyWindow Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.armyWindow.Spawn<ArmyWindow>()).Init(cityController);

    public ArmyWindow Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public void OpenTrainTroopersTab() => tabNavigator.selected = trainTroopersTab;

    public void OpenTrainScrollsTab() => tabNavigator.selected = trainScrollTab;

    protected override void OnStart() => cityController.onCityUpdated.AddAndInvokeListener(UpdateState);

    /// <summary>
    /// The controller is still null if the window goes before Init has run, and then there is no
    /// listener to remove.
    /// </summary>
    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);

    private void UpdateState()
    {
        int neededLevel = SharedConfig.i().fastTrainingHallLevel;
        // The needed level itself unlocks the tab: if 5 is needed, a hall at 5 opens it and a hall
        // at 4 gets the message.
        bool unlocked = cityController.city.getHall().getLevel() >= neededLevel;
        fastTrainingLock.SetActive(!unlocked);
        if (unlocked)
            fastTrainingTabButton.UpdateEnabled();
        else
            fastTrainingTabButton.UpdateDisabledMessage(
                I18.Get("ArmyWindow.fastTrainingRequiresHallLevel", neededLevel)
            );
    }
}
