/*
 * Tells whether the city is shielded and counts down to the shield's end and to the break. Init
 * stores the controller before OnStart hands it to both countdowns as their clock and picks the
 * first page. UpdateState redraws from the city, also when the shield runs out or the player turns
 * the page. The end of the session and the confirmed removal send commands to the city service
 * instead.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>How long the city is still protected, and how long until the player must take a break.</summary>
public sealed partial class ShieldInfoWindow : CityListener
{
    private Label headerLabel;
    private SceneObject activeShieldPanel;
    private SceneObject inactiveShieldPanel;
    private TimeTillLabel shieldTimeLabel;
    private TimeTillLabel breakTimeLabel;
    private SceneObject activeInfoPage;
    private SceneObject inactiveInfoPage;
    /// <summary>
    /// True shows the page about an active shield. It starts from the shield's state but then
    /// changes only in onNext, so a shield that runs out does not turn the page under the reader.
    /// </summary>
    private bool infoPageState;

    /// <summary>
    /// The end is exclusive: at the very moment of getShieldTill the city already counts as
    /// unprotected.
    /// </summary>
    private bool IsShielded => city.now() < city.getShieldTill();

    public static void Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.shieldInfoWindow.Spawn<ShieldInfoWindow>()).Init(cityController);

    public void Init(CityController cityController) => this.cityController = cityController;

    public override void UpdateState()
    {
        bool active = IsShielded;
        headerLabel.Text = I18.Get(active ? "ShieldInfoWindow.header.active" : "ShieldInfoWindow.header.inactive");
        activeShieldPanel.SetActive(active);
        inactiveShieldPanel.SetActive(!active);
        if (active)
            shieldTimeLabel.timeTill = city.getShieldTill();
        activeInfoPage.SetActive(infoPageState);
        inactiveInfoPage.SetActive(!infoPageState);
        breakTimeLabel.timeTill = city.getCitybuilderSessionEndTime();
    }

    protected override void OnStart()
    {
        shieldTimeLabel.timeProvider = breakTimeLabel.timeProvider = cityController;
        shieldTimeLabel.onTimeIsOver += UpdateState;
        breakTimeLabel.onTimeIsOver += OnCitybuilderSessionEnded;
        infoPageState = IsShielded;
        base.OnStart();
    }

    private void onNext()
    {
        infoPageState = !infoPageState;
        UpdateState();
    }

    private void onRemoveClick() =>
        Alert.ShowYesNo(
            I18.Get("ShieldInfoWindow.remove.header"),
            I18.Get("ShieldInfoWindow.remove.content"),
            () => cityController.cityService.removeShield()
        );

    /// <summary>Any command makes the server notice that the time is up.</summary>
    private void OnCitybuilderSessionEnded() => cityController.cityService.sync();
}
