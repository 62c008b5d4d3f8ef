/*
 * Keeps the HUD in step with the city and opens the windows behind its buttons. Layout fills the
 * widget fields, then CityController calls StartCity, which shows the layer for an own or a
 * visited city and subscribes to server messages and to onCityUpdated. From then on UpdateCity
 * copies the figures out of the current city each time that event is raised, and the click
 * handlers read the city afresh when they run. OnDestroy undoes the subscriptions.
 */
namespace Tarv.Client.CityScene.Hud;

/// <summary>The figures and buttons round the edges of the city. Hidden until the city has started.</summary>
public sealed partial class CityHudController : Component
{
    /// <summary>
    /// These widget fields are assigned by the out parameters and assignments in Layout, so nothing
    /// here may be used before it has run.
    /// </summary>
    private ResourceBankLabel titanBank;
    private ResourceBankLabel heliumBank;
    private ResourceBankLabel antimatterBank;
    private UserInfoPanel userInfoPanel;
    private I18IntText combatRatingLabel;
    private CounterPanel unseenDefencedCounter;
    private Image leagueIcon;
    private Label buildersLabel;
    private TimeTillLabel shieldLabel;
    private SceneObject achievementAnnouncerContainer;
    private ObservePanel observePanel;
    private SceneObject myCityOnly;
    private SceneObject observeOtherCity;
    private SceneObject builderPanelShopButton;
    private DebugPanel debugPanel;
    private SceneObject fpsPanel;
    private CounterPanel shopCounter;
    private SceneObject titaniumBubbleAnchor;
    private SceneObject heliumBubbleAnchor;
    private SceneObject economyExpBubbleAnchor;

    public required CityController cityController { get; init; }

    /// <summary>
    /// Read through the controller each time, because reconciliation replaces the city object and a
    /// stored one would go stale.
    /// </summary>
    private City City => cityController.city;

    /// <param name="enter">Null in a city that is only being visited.</param>
    /// <param name="isObserve">Whether it is somebody else's city.</param>
    public void StartCity(EnterCityResult? enter, bool isObserve)
    {
        SceneObject.SetActive(true);
        if (enter is not null)
        {
            // What came with the entry goes through the same handler as later pushes, so its ids
            // are recorded and a repeat of the same notification is dropped.
            OnMessage(enter.rewardsCountUpdate);
            OnMessage(enter.notificationUpdate);
            unseenDefencedCounter.UpdateCount(enter.unseenDefenceCount);
        }

        Services.onMessage += OnMessage;
        myCityOnly.SetActive(!isObserve);
        if (observeOtherCity.UpdateActive(isObserve))
            observePanel.UpdateState(cityController);

        // A cheat would be worked out on the visited city, and sent as a change to the player's own.
        debugPanel.SceneObject.SetActive(SharedConfig.devMode && !isObserve);
        fpsPanel.SetActive(SharedConfig.devMode);
        // The immediate call is needed: CityController.StartCity has already recorded this city as
        // announced, so its OnUpdate raises nothing until something changes, and the figures would
        // stay blank until then.
        cityController.onCityUpdated.AddAndInvokeListener(UpdateCity);
    }

    public void UpdateCity()
    {
        // Taken once, so that the figures read from it below come from the same state.
        City city = City;
        (titanBank.max, titanBank.value) = (city.getTitanCapacity(), city.getTitanBank());
        (heliumBank.max, heliumBank.value) = (city.getHeliumCapacity(), city.getHeliumBank());
        antimatterBank.value = city.getAntimatterBank();

        userInfoPanel.UpdateState(cityController);
        combatRatingLabel.value = city.getCombatRating().getRating();
        leagueIcon.Sprite = UIAssets.GetLeagueIcon(city.getCombatRating().getLeague());

        // Free builders out of all builder houses; a house counts as free when it has no time
        // left. With three houses and one at work, the two numbers are 2 and 3.
        buildersLabel.Text = I18.FormatOf(city.CalcFreeBuilderHouses(), city.getBuilderHouses().Count);
        // More builders are offered only below the hall's limit: with a limit of 4, the button
        // shows at 3 houses and goes at 4.
        builderPanelShopButton.SetActive(
            city.getBuildingsCount(BType.BUILDER_HOUSE) < city.getHall().getBLimits(BType.BUILDER_HOUSE).quantity
        );
        // The controller is the clock here, so the countdown runs on the city's own time, the same
        // time that getShieldTill is measured against.
        shieldLabel.timeProvider = cityController;
        shieldLabel.timeTill = city.getShieldTill();
        // One badge for two reasons to visit the shop: 1 free product and 2 unshown buildings make
        // 3.
        shopCounter.UpdateCount(ShopWindow.GetFreeProductsCount(city) + ShopWindow.GetUnshownBuildingsCount(city));
    }

    /// <summary>The back key first lets go of a building being placed or moved, then of a selected one, as a click on
    /// the ground does; only with nothing in hand does it offer to leave the game.</summary>
    private void OnBack(ExitAppController exit)
    {
        if (cityController.buildingMover is not null)
            cityController.StopMoveBuilding();
        else if (cityController.selectedBuildingId != CityController.NoBuilding)
            cityController.SelectBuilding(CityController.NoBuilding);
        else
            exit.OnExitByBackButton();
    }

    public void OnArmyClick() => ArmyWindow.Show(cityController);

    /// <summary>
    /// Used by the lesson on the army button and by CityController.ResumeTutorial, which calls it
    /// directly when the tutorial resumes at a step about troops.
    /// </summary>
    public void OnTutorialArmyClick() => ArmyWindow.Show(cityController).OpenTrainTroopersTab();

    public void OnLeagueClick() => LeagueWindow.Show(cityController);

    public void OnCombatClick() => AttackWindow.Show(cityController);

    public void OnShopClick() => ShopWindow.Show(cityController);

    public void OnAntimatterClick() => ShopWindow.Show(cityController, ShopPage.TREASURE);

    public void OnShieldShopClick() => ShopWindow.Show(cityController, ShopPage.SHIELD);

    public void OnBuilderShopClick() => ShopWindow.Show(cityController, BType.BUILDER_HOUSE, isSelect: false);

    /// <summary>
    /// Unlike the builder shortcut, this passes isSelect as true, with the barracks as the
    /// building.
    /// </summary>
    public void OnTutorialShopClick() => ShopWindow.Show(cityController, BType.BARRACKS, isSelect: true);

    public void OnArtifactClick() => ArtifactWindow.Show(cityController);

    public void OnInventoryClick() => InventoryWindow.Show(landscape: true);

    public void OnSettingsClick() => SettingsWindow.Show();

    public void OnGeomapClick()
    {
        // Reported before the scene change, which comes last in this handler.
        TutorialHelper.CompleteJourney(EnterStatus.IN_WUVO_MAP);
        Scenes.OpenGeoMap();
    }

    public void OnBuilderInfoClick() => BuilderInfoWindow.Show(cityController);

    public void OnShieldInfoClick() => ShieldInfoWindow.Show(cityController);

    public void OnMailboxClick()
    {
        // Cleared at once without waiting for the server; the count is set again from the server's
        // figure at the next entry.
        unseenDefencedCounter.UpdateCount(0);
        Services.user.markSeenDefences();
        MailWindow.Show(cityController);
    }

    public void OnTitanClick() => ShowBankBubble(titaniumBubbleAnchor, Resource.TITAN, BType.TITAN_MINE);

    public void OnHeliumClick() => ShowBankBubble(heliumBubbleAnchor, Resource.HELIUM, BType.HELIUM_MINE);

    public void OnEconomyExpClick()
    {
        // The bubble gets plain text made at the click, so it doesn't follow experience gained
        // while it is open.
        EconomyExp experience = City.getEconomyExp();
        PopupMenu
            .ShowLeft(economyExpBubbleAnchor)
            .Text(I18.Get("format.of", experience.getCurrentLevelExp(), experience.nextLevelExp()));
    }

    protected override void OnStart()
    {
        // Reads the city and the building controllers, so it depends on CityController.StartCity
        // having made the replicator and started the container. On a visited city it only shows
        // the damage and sends no repair.
        cityController.RepairBuildings();
        SceneObject.AddChild(UIAssets.buildingMenu.Spawn<BuildingMenu>().Init(cityController).SceneObject);
    }

    /// <summary>
    /// Paired with HudClearance.Forget in OnDestroy.
    /// </summary>
    protected override void OnCreate() => HudClearance.Watch(this);

    protected override void OnDestroy()
    {
        HudClearance.Forget(this);
        // Without this the delegate would keep the destroyed HUD reachable and go on calling it.
        // In C#, removing a handler that was not added does nothing, so this also holds if
        // StartCity was not reached.
        Services.onMessage -= OnMessage;
        cityController.onCityUpdated.RemoveListener(UpdateCity);
    }

    /// <summary>
    /// Capacity is looked up by resource but productivity by mine type, so callers must pass a
    /// matching pair, such as TITAN with TITAN_MINE.
    /// </summary>
    private void ShowBankBubble(SceneObject anchor, Resource resource, BType mine) =>
        PopupMenu
            .ShowRight(anchor)
            .DoubleLabeledText(
                "city.resourceBubble.max",
                $"{City.getBankCapacity().get(resource)}",
                "city.resourceBubble.productivity",
                $"{City.getMiningProductivity(mine)}"
            );
}
