/*
 * Lays out the buttons for the city and the menu, with a hint to walk between them. Layout builds
 * the widgets, attaches this component and routes the back button to the exit controller. From
 * then on OnUpdate decides in each frame whether the hint shows, while OnStart and OnDestroy
 * switch the phone's bars as a pair.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Hud;

/// <summary>The map's fixed controls. While it exists, a phone shows its status and navigation bars.</summary>
public sealed class WuvoHudController : Component
{
    /// <summary>
    /// Filled by Layout, which has to run before the first OnUpdate.
    /// </summary>
    private SceneObject walkHint;

    public required MapController mapController { get; init; }

    public static void setupStatusAndNavigationBars(bool wuvoMapScene) =>
        AndroidNative.PlayerActivity.Call("setupStatusAndNavigationBarsSafe", wuvoMapScene);

    public void OnCityClick()
    {
        // The journey is completed first, before the request that leaves for the city scene.
        TutorialHelper.CompleteJourney(EnterStatus.IN_CITY);
        Scenes.OpenCity(loaderType: LoaderType.WHEEL);
    }

    public void OnMenuClick() => WuvoMenuWindow.Show(mapController);

    public Widget Layout() =>
        Vocabulary
            .Hud(
                HudButton(Icon.Home, "WuvoHud.city", OnCityClick, Tone.Green, ButtonSize.Huge)
                    .Teaching(Lessons.ReturnHome())
                    .At(Anchor.BottomLeft),
                Plate(Picture(Icon.Walk, IconSize.Small), Body("WuvoHud.walkHint").OneLine())
                    .Untouchable()
                    .At(Anchor.Bottom)
                    .Out(out walkHint),
                HudButton(Icon.Menu, "WuvoHud.menu", OnMenuClick, Tone.Blue, ButtonSize.Huge).At(Anchor.BottomRight)
            )
            .Named("WuvoHud")
            .With(this)
            .With(out ExitAppController exit)
            .With(out BackButtonHandler back)
            .Set(_ => back.onBack += exit.OnExitByBackButton);

    protected override void OnStart() => setupStatusAndNavigationBars(true);

    /// <summary>
    /// Polled, so the hint follows both conditions without events: a single child in the window
    /// layer is enough to hide it, and so is a disabled location controller.
    /// </summary>
    protected override void OnUpdate() =>
        walkHint.SetActive(mapController.locationController.Enabled && WindowLayer.instance.Transform.ChildCount == 0);

    protected override void OnDestroy() => setupStatusAndNavigationBars(false);
}
