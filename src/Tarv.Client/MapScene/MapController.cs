using System.Collections;

namespace Tarv.Client.MapScene;

/// <summary>The hub of the map scene: it reports the player's position to the server, and shows what the server finds there.</summary>
public sealed partial class MapController : Component, ITileSource
{
    private const string MAP_VERSION_KEY = "MAP_VERSION_KEY";

    private static bool startWuvoWarningShown;

    public LocationController locationController;
    public WuvoMap wuvoMap;
    public MaterialSwitcher materialSwitcher;
    public WuvoAvatar avatar;
    public WUVOOrbit orbit;
    public WuvoStars wuvoStars;
    public WuvoGpsService wuvoGpsService;

    private readonly Dictionary<IdAndPos, MapEntityController> controllers = [];
    private SceneObject entities;
    private WuvoDebugPanel debugPanel;
    private SceneObject fpsPanel;
    private bool isReloading;
    private bool isRefused;

    /// <summary>Raised after each update from the server has been applied.</summary>
    public EngineEvent onMapUpdated { get; } = new();

    /// <summary>Raised after each position that is sent to the server.</summary>
    public EngineEvent onServerPositionMoved { get; } = new();

    public SceneObject wuvoMapLoader { get; private set; }

    /// <summary>The server's clock. Null before the first update, and so before there is any entity.</summary>
    public TimeProvider timeProvider { get; private set; }

    /// <summary>Whether the server holds the player to be slow enough to use things.</summary>
    public bool walking { get; private set; }
    public Rnd rnd { get; private set; }

    public IReadOnlyCollection<MapEntityController> Views => controllers.Values;

    public string MapUrl() => SharedConfig.i().mapUrl;

    public void DestroyEntity(IdAndPos idAndPos)
    {
        if (!controllers.Remove(idAndPos, out var view))
            return;
        view.SceneObject.Destroy();
        view.UnZoom();
    }

    protected override void OnCreate() => avatar.Enabled = false;

    protected override void OnStart()
    {
        SceneLoader.ShowFirstLoader();
        Enabled = false;
        Plugins.Sensors.IsCompassOn = true;
        if (TutorialHelper.IsActive())
            TutorialHelper.SetInputsEnabled(false);
        StartRoutine(Enter());
    }

    protected override void OnUpdate()
    {
        foreach (var view in controllers.Values)
            view.SceneObject.SetActive(view.IsVisible());
    }

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private static void DropOutdatedTiles()
    {
        var version = SharedConfig.i().mapVersion;
        if (Preferences.GetInt(MAP_VERSION_KEY, 1) == version)
            return;

        Log.Debug("MapVersion cache mismatch: removing TileCache directory");
        if (Directory.Exists(WuvoMapLoader.CacheDirectory))
            Directory.Delete(WuvoMapLoader.CacheDirectory, recursive: true);
        Preferences.SetInt(MAP_VERSION_KEY, version);
    }

    private static void ShowStartWarning()
    {
        startWuvoWarningShown = true;
        ShowWarning("StartWuvoWarning.text", "StartWuvoWarning.ok", null);
    }

    private static LogoAlert ShowWarning(string textKey, string buttonKey, Action? onDismiss) =>
        LogoAlert
            .Show()
            .ContentText(I18.Get(textKey))
            .Button(I18.Get(buttonKey), onDismiss)
            .CloseBackHandler(onDismiss);

    private IEnumerator Enter()
    {
        yield return Services.Authorize();
        isRefused = false;
        yield return Services
            .map.enter(SharedConfig.currentSharedConfigId, I18.lang, I18.langId)
            .handle(this, OnEntered, OnEntryRefused)
            .WaitCompletedRoutine();
        if (isReloading || isRefused)
            yield break;

        debugPanel.SceneObject.SetActive(SharedConfig.devMode);
        fpsPanel.SetActive(SharedConfig.devMode);
        if (AuthorizedUser.tutorialStep is { } step)
        {
            yield return wuvoGpsService.WaitForLocationPermission();
            if (wuvoGpsService.gpsAccessStatus == WuvoGpsService.GpsAccessStatus.DENIED)
            {
                Services.user.skipWuvoTutorialStep(step.name);
                Scenes.OpenCity(loaderType: LoaderType.WHEEL);
                yield break;
            }
        }

        DropOutdatedTiles();
        Log.Trace("WaitPositionInitialized - before");
        yield return Wait.Until(() => locationController.PositionInitialized);
        Log.Trace("WaitPositionInitialized - done");
        StartMap();
    }

    /// <summary>
    /// The server sends nothing of the map to a player who has not entered it, so the map is not started without the
    /// entry: the player would walk an empty town for good. A failure that the server explains in its own words is
    /// tried again once they are read; any other is told on the way home.
    /// </summary>
    private bool OnEntryRefused(ServiceError error)
    {
        isRefused = true;
        return Services.OnEntryRefused(
            this,
            error,
            "map",
            EnterOnceRead,
            "mapEnterError.title",
            "enterError.homeDesc",
            () => Scenes.OpenCity(loaderType: LoaderType.WHEEL)
        );
    }

    private IEnumerator EnterOnceRead()
    {
        yield return Services.WaitUntilServerWordIsRead();
        yield return Enter();
    }

    private void OnEntered(EnterMapResult result)
    {
        // As in the city: the labels made so far hold the old texts.
        if (result.langFileBytes is { } language && I18.ReplaceLang(language))
        {
            isReloading = true;
            Scenes.Reload();
            return;
        }
        SharedConfig.UpdateConfigBytes(result.sharedConfigBytes);
        OnMessage(result.notificationUpdate);
        wuvoStars.Init(result.starsPlayers);
    }

    private void StartMap()
    {
        var position = locationController.currentPos;
        locationController.onPositionMoved.AddAndInvokeListener(OnPositionMoved, position);
        locationController.onInterpolatedPositionMoved.AddAndInvokeListener(OnInterpolatedPositionMoved, position);
        avatar.Enabled = true;
        avatar.InitRotation();
        orbit.Enabled = true;
        Enabled = true;
        AudioController.i.PlayMusic(SceneAssets.defaultMusic, looped: true);
        SceneLoader.Hide();
        Services.onMessage += OnMessage;
        rnd = new Rnd((long)Time.RealNow);
        lastWalkingTime = Time.RealNow;

        if (AuthorizedUser.tutorialStep is { } step)
            ResumeTutorial(step);
        else if (!startWuvoWarningShown)
            ShowStartWarning();
    }

    private void ResumeTutorial(TutorialStepConfig step)
    {
        locationController.Enabled = false;
        avatar.gyroController.Enabled = step.gyroEnabled;
        if (step.name == Lessons.HeliumStep)
            UIAssets.tutorialWuvoHelium.Spawn();
    }

    private void OnPositionMoved(LatLon pos)
    {
        foreach (var view in controllers.Values)
            view.ChangePosition(pos);
        Services.map.update(pos.latitude, pos.longitude, locationController.locationUpdateTime);
        onServerPositionMoved.Invoke();
    }

    private void OnInterpolatedPositionMoved(LatLon pos)
    {
        wuvoMap.ChangePosition(this, pos);
        materialSwitcher.ChangePosition(pos);
        avatar.ChangePosition(pos);
    }

    private void OnRebase()
    {
        foreach (var view in controllers.Values)
            view.Transform.Position = wuvoMap.LatLonToScenePos(view.entity.pos);
        if (avatar.position is not { } position)
            return;

        // A camera that is away at an entity has to move with the world too.
        var before = avatar.Transform.Position;
        avatar.ChangePosition(position);
        orbit.Transform.Position += avatar.Transform.Position - before;
        orbit.UpdateOrbit(firstLaunch: false);
    }
}
