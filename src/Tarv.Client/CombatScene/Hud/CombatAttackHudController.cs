namespace Tarv.Client.CombatScene.Hud;

/// <summary>The HUD of the player's own attack: what is at stake, the clock, the score and the army to deploy.</summary>
public sealed partial class CombatAttackHudController : CombatWidget
{
    private const int MIN_PRODUCTION_SWAP_ITEM_COUNT = 11;

    /// <summary>In cells: the ground that the first lesson's ring covers, and the open ground around it beyond that.</summary>
    private const float LandingRadius = 3;

    private const float LandingMargin = 0.5f;

    /// <summary>Where the eye falls first, left of the city that the camera frames: the ring stands on open ground nearest to it.</summary>
    private static readonly Vector2 FirstLook = new(0.21f, 0.48f);

    /// <summary>Of the view, the part above the army's bar, below the stakes and left of the guide.</summary>
    private static readonly Rect ClearOfHud = Rect.FromCorners(new(0.04f, 0.25f), new(0.5f, 0.75f));

    private SceneObject preparationPanel;
    private SceneObject starsPanel;
    private SceneObject unitSpawnPanel;
    private SceneObject achievementAnnouncerContainer;
    private SceneObject combatRatingPanel;
    private SceneObject timerPanel;
    private SceneObject heroes;
    private SceneObject lootPanel;
    private SceneObject resourcesPanel;
    private SceneObject nextPanel;
    private SceneObject attackerPanel;
    private SceneObject arenaGoal;
    private Button leaveButton;
    private I18IntText destroyedFraction;
    private FlyingStarsEpaulet stars;
    private Label defenderUserName;
    private ClanInfoPanel defenderClan;
    private Label attackerUserName;
    private ClanInfoPanel attackerClan;
    private I18IntText lootTitan;
    private I18IntText lootHelium;
    private I18IntText lootCombatRating;
    private I18IntText defeatCombatRating;
    private ResourceBankLabel storeTitan;
    private ResourceBankLabel storeHelium;
    private ResourceLabel nextPriceLabel;
    private TimeTillLabel timerLabel;
    private Label timerText;

    private bool isCombatStarted;
    private Alert? endCombatAlert;

    private bool HasLoot => !Defender.isWuvoArena() && !Defender.isFakeCity();
    private bool HasStars => !Defender.isWuvoArena() && !Defender.isAbandonedBase();
    private ResourceAmount? NextPrice => SharedConfig.i().getMatchPrice(Attacker.hallLevel);

    public CombatAttackHudController Init(CombatController controller)
    {
        combatController = controller;
        return this;
    }

    public void OnMatchNextClick()
    {
        if (NextPrice is not { } price)
        {
            MatchNext(null);
            return;
        }

        SpendAntimatterWindow.MakeHaveResources(
            Attacker.bank,
            price,
            () => AnnouncerPanel.Show(I18.GetGameException(GameException.Cause.NOT_ENOUGH_ANTIMATTER)),
            MatchNext,
            () => MatchNext(null),
            null
        );
    }

    public void OnLeaveClick()
    {
        if (!leaveButton.Interactable)
            return;
        if (combatController.combatService is null)
            combatController.OpenHome();
        else
            endCombatAlert = Alert.ShowYesNo(
                I18.Get("combatAttack.endConfirmation.title"),
                I18.Get("combatAttack.endConfirmation.content"),
                Surrender
            );
    }

    protected override void OnStart()
    {
        timerLabel.timeProvider = combatController;
        timerLabel.onTimeIsOver += OnCombatChanged;
        ShowSides();
        ShowStakes();
        ShowArmy();
        OnStartedStatusChanged();
        Follow(combatController);
        combatController.onAchievementFinished.AddListener(OnAchievementFinished);
        if (AuthorizedUser.tutorialStep is MissionCompletedTutorialStepConfig step && !Status.isStarted())
            TeachDeploying(step);
    }

    protected override void Unfollow()
    {
        base.Unfollow();
        combatController.onAchievementFinished.RemoveListener(OnAchievementFinished);
    }

    protected override void OnCombatChanged()
    {
        if (!isCombatStarted && Status.isStarted())
        {
            isCombatStarted = true;
            OnStartedStatusChanged();
        }
        if (HasLoot)
        {
            ShowLoot(Resource.TITAN, lootTitan, storeTitan);
            ShowLoot(Resource.HELIUM, lootHelium, storeHelium);
        }
        destroyedFraction.value = CombatPieces.Percent(Status.getDestroyedFraction());
        if (HasStars && stars.count != Status.getStars())
            stars.UpdateStars(Status.getStars(), showSequence: true);
        if (Status.isCompleted())
            Lock();
    }

    private void TeachDeploying(TutorialStepConfig step)
    {
        // After a restart the player arrives here without the clicks that lead up to it.
        AuthorizedUser.tutorialSubStep = Lessons.DeploySubStep;
        leaveButton.SceneObject.SetActive(false);
        var lesson = Lessons.Deploy(step.name);
        lesson.PointAt(this.Widget, UIAssets.combatTutorialHand);
        lesson.marker!.GetInChildren<TutorialMarker>(includeInactive: true)!.PinTo(OpenLandingSpots());
        combatController.onCombatChanged.AddListener(TutorialFirstUnitSpawned);
    }

    /// <summary>
    /// The view may be zoomed and moved while the lesson waits, so the ring stands on the ground, not on the screen,
    /// where the rule that refuses a landing finds nothing to refuse anywhere inside it: the nearest such ground to
    /// where the eye falls in the view of the moment, with all of the ring in sight if any such ground is. The
    /// ground is judged by the start record, so it is judged once.
    /// </summary>
    private Func<(Vector3 Middle, float Radius)> OpenLandingSpots()
    {
        var open = DeployGround.OpenPatches(Combat);
        return () =>
        {
            Vector3 look = CityCamera.Main.RaycastViewportOnGround(FirstLook);
            // Close by, the ring covers less than its ground, so less open ground will do; from afar, it covers more.
            float least = TutorialMarker.SmallestReach(look);
            float full = Maths.Clamp(LandingRadius, least, TutorialMarker.LargestReach(look));
            var sight = TutorialMarker.Sight.Now();
            var roomy = open.Where(spot => spot.Radius >= least + LandingMargin).ToList();
            var (middle, radius) = new[]
            {
                roomy.Where(spot => spot.Radius >= full + LandingMargin && IsClearOfHud(spot.Middle)),
                roomy.Where(spot => IsClearOfHud(spot.Middle)),
                roomy,
            }
                .Select(spots => spots.Where(spot => sight.Shows(spot.Middle, Shown(spot.Radius))).ToList())
                .Append(roomy)
                .FirstOrDefault(spots => spots.Count > 0, [(Middle: look, Radius: LandingMargin)])
                .MinBy(spot => Vector3.DistanceSquared(spot.Middle, look));
            return (middle, Shown(radius));

            float Shown(float openRadius) => MathF.Min(openRadius - LandingMargin, full);
        };
    }

    private static bool IsClearOfHud(Vector3 spot) =>
        ClearOfHud.Contains(CityCamera.Main.WorldToViewportPoint(spot).XY());

    private void TutorialFirstUnitSpawned()
    {
        TutorialLayer.Clear();
        combatController.onCombatChanged.RemoveListener(TutorialFirstUnitSpawned);
    }

    private void ShowSides()
    {
        defenderUserName.Text = I18.formatNickname(Defender.nickname);
        defenderClan.Show(Defender.clanInfo);
        attackerUserName.Text = I18.formatNickname(Attacker.nickname);
        attackerClan.Show(Attacker.clanInfo);
        attackerPanel.SetActive(Defender.isWuvoArena());
    }

    private void ShowStakes()
    {
        var data = Combat.getData();
        (storeTitan.max, storeHelium.max) = (Attacker.bankCapacity.titan, Attacker.bankCapacity.helium);
        lootCombatRating.value = data.combatRatingWinLose.forWin;
        defeatCombatRating.value = data.combatRatingWinLose.forLose;
        nextPriceLabel.UpdatePrice(NextPrice);
        nextPriceLabel.UpdateEnough(NextPrice is not { } price || Attacker.bank.hasEnough(price));

        lootPanel.SetActive(HasLoot);
        resourcesPanel.SetActive(HasLoot);
        combatRatingPanel.SetActive(Defender.isPvP());
        arenaGoal.SetActive(Defender.isWuvoArena());
        nextPanel.SetActive(Defender.isPvP() && !data.revenge);
        starsPanel.SetActive(HasStars);
    }

    private void ShowArmy()
    {
        unitSpawnPanel.AddArmySlots(combatController, isReplay: false);
        combatController.selectedUnitType ??= unitSpawnPanel.GetInChildren<CombatSpawnItemRenderer>()?.Spawner;
        for (int i = unitSpawnPanel.Transform.ChildCount; i < MIN_PRODUCTION_SWAP_ITEM_COUNT; i++)
            unitSpawnPanel.AddSpawned<CombatSpawnItemRenderer>(UIAssets.combatSpawnItem).InitEmpty();
        foreach (var type in HeroType.values())
            heroes.AddSpawned<CombatHeroPanel>(UIAssets.combatHeroPanel).Init(combatController, type);
    }

    private void OnStartedStatusChanged()
    {
        bool started = Status.isStarted();
        preparationPanel.SetActive(!started);

        long deadline = started ? Status.getFinishTime() : Status.getStartTime();
        if (!timerPanel.UpdateActive(deadline != long.MaxValue))
            return;
        timerText.Text = I18.Get(started ? "combatAttack.timerLabelEnd" : "combatAttack.timerLabelBegin");
        timerLabel.timeTill = Math.Max(Combat.now(), deadline);
    }

    private void ShowLoot(Resource resource, I18IntText available, ResourceBankLabel store)
    {
        available.value = Combat.getAvailableLoot(resource);
        store.value = Math.Min(store.max, Attacker.bank.get(resource) + Combat.getLooted(resource));
    }

    private void Lock()
    {
        UIEffects.BlockInteraction(SceneObject);
        timerLabel.Enabled = false;
        if (!endCombatAlert.IsDestroyed())
            endCombatAlert.Close();

        // No window follows a combat without a result, and the search for the next opponent may find nobody.
        leaveButton.Interactable = Status.getResult() is null;
    }

    private void OnAchievementFinished(string name) =>
        achievementAnnouncerContainer
            .AddSpawned<AchievementAnnouncerRenderer>(UIAssets.achievementAnnouncerRendererLeft)
            .UpdateState(name, Combat.getAchievements()!.getAchievements()[name].completed);

    private void MatchNext(ResourceAmount? resourceToBuy)
    {
        combatController.End(_ => { });
        MatcherManager.Load(() => Services.user.matchNext(resourceToBuy), LoaderType.WARP);
    }

    private void Surrender()
    {
        SceneObject.Destroy();
        combatController.End(combatController.DefaultCombatFinishHandler);
    }
}
