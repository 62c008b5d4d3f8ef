using System.Collections;

namespace Tarv.Client.CityScene;

/// <summary>
/// Owns the city on show: the player's own, which it predicts and plays forward, or a still one of somebody else.
/// Views and windows hold no state of the game; they read <see cref="city"/> whenever <see cref="onCityUpdated"/> is raised.
/// </summary>
public sealed partial class CityController : Component, TimeProvider
{
    public const int NoBuilding = CityGrid.EMPTY;

    public CityHudController hud;
    public CityContainer container;

    private City? announcedCity;
    private bool onCityUpdatedDirty;

    /// <summary>Raised at most once a frame, after a change to the city or to the selection.</summary>
    public EngineEvent onCityUpdated { get; } = new();
    public EngineEvent onClanChanged { get; } = new();

    public CityReplicator cityReplicator { get; private set; }
    public UUID? observedUserId { get; set; }

    /// <summary>The place on the map whose defences are on show.</summary>
    public MapEntity? mapEntity { get; set; }
    public bool isObserve => observedUserId is not null || mapEntity is not null;

    /// <summary>A new object after every reconciliation, so keep ids rather than its parts.</summary>
    public City city => cityReplicator.getPredictedState();
    public CityGrid cityGrid => city.getCityGrid();
    public CityService cityService => cityReplicator.cityService;
    public DebugCityService debugCityService => cityReplicator.debugCityService;

    /// <summary>Call before the scene starts. With neither, it shows the player's own city.</summary>
    public void Init(UUID? observeUserId, MapEntity? mapEntity) =>
        (observedUserId, this.mapEntity) = (observeUserId, mapEntity);

    public long now() => city.now();

    public void RequestOnCityUpdated() => onCityUpdatedDirty = true;

    /// <summary>For a city that has been in no season yet, the start of next month in the server's time zone.</summary>
    public long GetNextSeasonStartTime()
    {
        long start = city.getCombatRating().getNextSeasonStartTime();
        if (start != long.MaxValue)
            return start;

        var today = I18.FromMillisecondTime(now() + I18.serverTimeZoneOffset);
        var nextMonth = new DateTimeOffset(today.Year, today.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1);
        return nextMonth.ToUnixTimeMilliseconds() - I18.serverTimeZoneOffset;
    }

    /// <summary>Shows what the last raid damaged, and lets it mend.</summary>
    public void RepairBuildings()
    {
        var damaged = city.getBuildingIdToDamagedFraction();
        foreach (var (id, mended) in damaged)
        {
            if (city.getBuilding(id) is not null)
                container.GetBuildingController(id).ShowDamage(mended);
        }
        if (!isObserve && damaged.Count > 0)
            cityService.repairBuildings();
    }

    protected override void OnStart()
    {
        Enabled = false;
        StartRoutine(Enter());
    }

    protected override void OnUpdate()
    {
        if (!isObserve)
            cityReplicator.play();
        if (!onCityUpdatedDirty && city == announcedCity)
            return;

        (onCityUpdatedDirty, announcedCity) = (false, city);
        onCityUpdated.Invoke();
        if (!isObserve)
            AuthorizedUser.UpdateByCity(city);
    }

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private IEnumerator Enter()
    {
        SceneLoader.ShowFirstLoader();
        if (mapEntity is not null)
        {
            asteroidBg.SetActive(false);
            towerBg.SetActive(true);
            Services.map.viewEntityDefender(mapEntity.id, mapEntity.pos).handle(this, OnObserved, GoBack);
        }
        else if (observedUserId is not null)
        {
            Services.user.observe(observedUserId).handle(this, OnObserved, GoBack);
        }
        else
        {
            yield return Services.Authorize();
            Services
                .user.enterCity(SharedConfig.currentSharedConfigId, I18.lang, I18.langId)
                .handle(this, OnEntered, OnEntryRefused);
        }
    }

    private void OnObserved(City observed) => StartCity(null, new(0, null, observed));

    /// <summary>A refused visit leaves a scene with nothing to show and no way out.</summary>
    private bool GoBack(ServiceError error)
    {
        string reason = I18.GetOrNull("GameException." + error.cause, error.args) ?? I18.Get("observeError.desc");
        Alert.ShowOk(
            I18.Get("observeError.title"),
            reason,
            mapEntity is null ? () => Scenes.OpenCity(loaderType: LoaderType.WHEEL) : Scenes.OpenGeoMap
        );
        return true;
    }

    /// <summary>
    /// A refused entry would leave the loading screen up for good, with no city behind it, so it is told and tried
    /// again. A refusal that leads elsewhere of itself is left to the common handling.
    /// </summary>
    private bool OnEntryRefused(ServiceError error) =>
        Services.OnEntryRefused(
            this,
            error,
            "city",
            EnterOnceRead,
            "enterError.title",
            "enterError.desc",
            () => StartRoutine(Enter())
        );

    private IEnumerator EnterOnceRead()
    {
        yield return Services.WaitUntilServerWordIsRead();
        yield return Enter();
    }

    private void OnEntered(EnterCityResult enter)
    {
        AuthorizedUser.tutorialStep = SharedConfig.i().getTutorialStep(enter.tutorialStep);
        AuthorizedUser.tutorialSubStep = 0;
        // The labels made so far hold the old texts. A file that could not be kept changes nothing, so this is done once.
        if (enter.langFileBytes is { } language && I18.ReplaceLang(language))
        {
            Scenes.Reload();
            return;
        }
        I18.serverTimeZoneOffset = enter.timeZoneOffset;
        StartCity(enter, enter.cityUpdate);
        AuthorizedUser.UpdateByCity(city);
        if (AuthorizedUser.tutorialStep is { } step)
            ResumeTutorial(step);
    }

    private void StartCity(EnterCityResult? enterCityResult, StateReplicatorFullUpdate<City, byte[]> state)
    {
        cityReplicator = new CityReplicator(RequestOnCityUpdated);
        cityReplicator.receiveFullUpdate(state);
        announcedCity = city;
        Services.onMessage += OnMessage;
        container.StartCity();
        CityCamera.Rig.Frame(city);
        hud.StartCity(enterCityResult, isObserve);
        ChatManager.instance.Integrate(hud.SceneObject, isObserve ? null : this);
        Enabled = true;
        AudioController.i.PlayMusic(SceneAssets.defaultMusic, looped: true);
        SceneLoader.Hide();
        PushNotificationManager.Start();
    }

    private void ResumeTutorial(TutorialStepConfig step)
    {
        TutorialLayer.Clear();
        Log.Trace($"Current step: {step.name} subStep: {AuthorizedUser.tutorialSubStep}");
        TutorialHelper.SetInputsEnabled(false);
        if (step.isWuvoStep)
            Scenes.OpenGeoMap();
        if (step is ConstructBuildingTutorialStepConfig construction && FindSite(construction.type) is { } site)
            SelectBuilding(site.id);
        if (step is HasTroopsTutorialStepConfig)
            hud.OnTutorialArmyClick();
    }

    private CityBuilding? FindSite(BType type) =>
        city.getBuilderHouses().Select(house => house.getBuilding()).FirstOrDefault(site => site?.getType() == type);

    private void OnMessage(object? msg)
    {
        // What the server pushes is about the player's own city, never the watched one.
        if (isObserve)
            return;

        var clanId = city.getClanId();
        if (msg is CityInternalUpdate change)
            cityReplicator.receiveInternalUpdate(change.update);
        else if (msg is CityFullUpdate replacement)
            cityReplicator.receiveFullUpdate(replacement.update);
        else
            return;

        RequestOnCityUpdated();
        if (Equals(clanId, city.getClanId()))
            return;

        // Windows hide a citadel's guard from a user of another clan, so the two must not differ even for a frame.
        AuthorizedUser.UpdateByCity(city);
        onClanChanged.Invoke();
    }
}
