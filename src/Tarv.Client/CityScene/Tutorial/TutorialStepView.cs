/*
 * Stages one sub-step of the tutorial. Show takes a view from TutorialLayer, and Init must fill
 * its fields before OnStart reads them to place marker and guide and lock the inputs. A click on
 * the target's button only advances the sub-step; the step itself ends with a tap on the
 * background or a city update that meets its condition. Where a needed gyroscope is missing, a
 * countdown can end the whole tutorial instead. The view may outlast its step, so its handlers
 * compare names first, and OnUpdate keeps asking the scene's tutorial objects to start the next
 * one.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>One moment of the tutorial: the guide with her hint, and a marker on the only control that works.</summary>
public sealed class TutorialStepView : Component
{
    private const float LAST_STEP_FINISH_DELAY = 7;
    private const float SkipButtonDropOnMap = 72;
    private const float SkipButtonDropBelowBanks = 232;

    private readonly Dictionary<string, Mission> emptyMap = [];
    private Image darkness;
    private Button bgBuntton;
    private Button skipButton;
    private WheelLoader wheelLoader;
    private SceneObject stage;
    private CityController? cityController;
    private TutorialStepConfig step;
    private TutorialObject tutorialObject;
    private IlvraPosition ilvraPosition;
    private bool hideDarkness;
    private Widget? markerObject;
    private Button? button;
    /// <summary>
    /// Null except in a step that lacks its gyroscope. Comparing or subtracting leaves null as it
    /// is, so the countdown in OnUpdate does nothing in other steps.
    /// </summary>
    private float? finishStepIn;

    /// <summary>
    /// Compares names only, so it stays true when just the sub-step moves on; the next sub-step's
    /// object then starts itself in its own OnStart.
    /// </summary>
    private bool IsCurrent => TutorialHelper.GetCurrentStepName() == step.name;

    // The corner itself holds the city's banks and a window's close button.
    private float SkipButtonDrop => Scenes.IsSceneActive(Scenes.WUVO) ? SkipButtonDropOnMap : SkipButtonDropBelowBanks;

    public static void Show(
        TutorialObject target,
        TutorialStepConfig step,
        IlvraPosition ilvraPosition,
        bool hideDarkness
    )
    {
        (TutorialStepView? view, CityController? cityController) = TutorialLayer.ShowStep();
        view?.Init(cityController, target, step, ilvraPosition, hideDarkness);
    }

    public void Init(
        CityController? cityController,
        TutorialObject tutorialObject,
        TutorialStepConfig step,
        IlvraPosition ilvraPosition,
        bool hideDarkness
    )
    {
        (this.cityController, this.tutorialObject, this.step) = (cityController, tutorialObject, step);
        (this.ilvraPosition, this.hideDarkness) = (ilvraPosition, hideDarkness);
    }

    public void OnBGClick()
    {
        // A view outlasts its step until the next one has something to point at.
        if (IsCurrent)
            TutorialHelper.CompleteStep();
    }

    public void OnSkipTutorialClick() =>
        Alert
            .ShowYesNo(I18.Get("Tutorial.skip.title"), I18.Get("Tutorial.skip.content"), SkipTutorial)
            .SceneObject.Add<ActiveInTutorial>();

    protected override void OnStart()
    {
        // Y grows upward, so subtracting lowers the button.
        skipButton.Widget.Offset -= new Vector2(0, SkipButtonDrop);
        cityController?.onCityUpdated.AddListener(OnCityUpdated);

        if (TutorialHelper.LacksGyro(step))
        {
            Services.user.setNoGyro(true);
            // This branch shows no marker and leaves the button null. The background is switched
            // on below, so a tap can end the step before the delay does.
            finishStepIn = LAST_STEP_FINISH_DELAY;
        }
        else if (tutorialObject.marker is { IsDestroyed: false } marker)
        {
            ShowMarker(marker);
            TakeOverButton();
        }

        darkness.SceneObject.SetActive(!hideDarkness);
        bgBuntton.SceneObject.SetActive(step.skipByTap || finishStepIn is not null);
        ShowGuide();
        if (!tutorialObject.allowNavigation)
            Lock();
    }

    protected override void OnUpdate()
    {
        if (finishStepIn < 0)
        {
            TutorialHelper.Finish();
            return;
        }

        finishStepIn -= Time.Delta;
        // The next step's object may not exist yet, so the search repeats each frame; once the
        // tutorial is over, it matches nothing.
        if (!IsCurrent)
            TutorialObject.TryStartAll();
    }

    // Windows slide, lists scroll and cameras move, so the marker cannot be placed just once.
    protected override void OnLateUpdate()
    {
        KeepSkipButtonInTitleBar();
        // Without a marker this yields null and leaves as well.
        if (markerObject?.SceneObject.UpdateActive(IsCurrent && tutorialObject.IsActiveAndEnabled) != true)
            return;

        if (tutorialObject.worldUi)
        {
            markerObject.ScreenPosition = Camera.Main!.WorldToScreenPoint(tutorialObject.Transform.Position).ToXY2();
            return;
        }

        Rect target = Reach(tutorialObject.Widget);
        // Screen rectangles are in pixels and widget sizes in canvas units: at a scale of 2, a
        // target 300 pixels wide gets a marker 150 wide.
        markerObject.Sized(target.Width / Canvas.Scale, target.Height / Canvas.Scale).ScreenPosition = target.Center;
    }

    // A building's button wears its price on a band across its top edge: the halo takes the band in, or its edge would
    // cross the price that the player is asked to pay.
    private static Rect Reach(Widget target)
    {
        Rect reach = target.ScreenRect;
        if (target.SceneObject.Get<BuildingMenuButton>()?.band is not { IsActive: true } band)
            return reach;

        Rect price = band.Widget.ScreenRect;
        // The smallest rectangle round both: a button from 100 to 200 in height with a band from
        // 180 to 230 gives 100 to 230.
        return Rect.FromCorners(Vector2.Min(reach.Min, price.Min), Vector2.Max(reach.Max, price.Max));
    }

    protected override void OnDisable()
    {
        cityController?.onCityUpdated.RemoveListener(OnCityUpdated);
        button?.Clicked -= OnButtonClick;
    }

    // In a window the corner is the close button, and below it lies the content: the title bar has room to spare.
    private void KeepSkipButtonInTitleBar()
    {
        if (tutorialObject.GetInParents<Window>()?.closeButton is not { SceneObject.IsActive: true } close)
            return;

        Rect beside = close.Widget.ScreenRect;
        Widget skip = skipButton.Widget;
        Vector2 size = skip.ScreenRect.Size;
        var corner = new Vector2(beside.X - Gap.Normal * Canvas.Scale - size.X, beside.Center.Y - size.Y / 2);
        // ScreenPosition places the pivot, so the pivot's share of the size is added to the lower
        // left corner: with a pivot of (1, 1), the whole size.
        skip.ScreenPosition = corner + skip.Pivot * size;
    }

    private void ShowMarker(SceneObject marker)
    {
        markerObject = stage.AddChild(marker.Copy()).Widget.Pin(Anchor.Center).Named("TutorialMarker");
        // The template was hidden in its object's OnStart, so the search for the cut-out has to
        // include inactive objects.
        darkness.CutOut = markerObject.SceneObject.GetInChildren<CutOutMask>(includeInactive: true);
    }

    private void TakeOverButton()
    {
        button = tutorialObject.Get<Button>();
        // Plain assignment drops the button's own handlers, so it must come before OnButtonClick
        // is added, or that would be lost too. Without an override the button's own handlers stay.
        if (tutorialObject.actionOverride is { } action && action.GetNonPersistentEventCount() > 0)
            button?.Clicked = action.Invoke;
        button?.Clicked += OnButtonClick;
    }

    private void ShowGuide()
    {
        if (ilvraPosition == IlvraPosition.NONE)
            return;

        string[] hints = TutorialHelper.LacksGyro(step) ? step.noGyroHintTextKeys! : step.hintTextKeys;
        bool inShop = tutorialObject.GetInParents<Windows.Shop.ShopWindow>() != null;
        var guide = (
            ilvraPosition == IlvraPosition.RIGHT && inShop ? Ilvra.overCards : UIAssets.tutorialIlvra[ilvraPosition]
        ).Spawn<Ilvra>();
        // As first sibling the guide is drawn behind the marker.
        stage.AddChild(guide.SceneObject).Transform.SetAsFirstSibling();
        if (ilvraPosition == IlvraPosition.RIGHT && !inShop && tutorialObject.GetInParents<ScreenWindow>() == null)
            guide.StandClearOfHud();
        // The sub-step is the index into the hints: sub-step 2 needs a list of at least three.
        guide.Say(I18.Get(hints[tutorialObject.subStep]), step.skipByTap);
    }

    private void Lock()
    {
        TutorialHelper.SetInputsEnabled(false);
        // Has to follow the general lock, which disables this button too.
        button?.Enabled = true;
    }

    /// <summary>
    /// Does nothing if the step has already passed, since CompleteSubStep checks the name.
    /// </summary>
    private void OnButtonClick() => TutorialHelper.CompleteSubStep(step.name);

    private void OnCityUpdated()
    {
        if (IsCurrent && IsCompleted(cityController!.city))
        {
            tutorialObject.postAction?.Invoke();
            // Given a name, CompleteStep moves on without confirming the step to the server.
            TutorialHelper.CompleteStep(step.name);
        }

        // An update may have made new buttons. After the last step they must stay unlocked.
        if (TutorialHelper.IsActive() && IsActiveAndEnabled)
            Lock();
    }

    /// <summary>
    /// A step for which the mapper has no condition counts as not completed.
    /// </summary>
    private bool IsCompleted(City city) =>
        TutorialStepMapper.getStep(step)?.isCompleted(step, city, EnterStatus.IN_CITY, emptyMap) == true;

    // The tutorial may move on while the question is open, so the answer cannot rely on this view.
    private static void SkipTutorial()
    {
        WheelLoader? loader = Stage.Find<TutorialStepView>()?.wheelLoader;
        loader?.StartLoad(null, deactivateContent: false);
        Services.user.skipTutorial().handleAsync(OnSkipped, OnRefused);

        static void OnSkipped(object? _)
        {
            TutorialHelper.Finish();
            Scenes.OpenCity(loaderType: LoaderType.WHEEL, dropChat: true);
        }

        bool OnRefused(ServiceError error)
        {
            // The view and its loader may have gone, or never been found, by the time the refusal
            // arrives.
            if (!loader.IsDestroyed())
                loader.FinishLoad(null);
            return false;
        }
    }

    /// <summary>
    /// Later children lie in front. The stage covers the background, so it is untouchable to let
    /// taps through, and the skip button stays on top.
    /// </summary>
    [Asset("UI/Tutorial/TutorialStep")]
    private Widget Layout() =>
        Stack(
                Dimmer().Out(out darkness),
                Stack()
                    .On(Skin.Blank)
                    .Clickable(out bgBuntton, OnBGClick)
                    .Named("Continue")
                    .With(new ActiveInTutorial()),
                Stack(out stage).Untouchable(),
                TextButton(out skipButton, "Tutorial.skip", OnSkipTutorialClick, Tone.Slate)
                    .With(new ActiveInTutorial())
                    .At(Anchor.TopRight, Gap.Large)
            )
            .With(wheelLoader = new WheelLoader { content = stage });
}
