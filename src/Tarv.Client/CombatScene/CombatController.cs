using System.Collections;

namespace Tarv.Client.CombatScene;

/// <summary>
/// Owns the running combat and drives it in real time, whether it is fought or watched. The simulation runs one tick
/// ahead of the picture, so that views can glide from the last tick to the next.
/// </summary>
public sealed partial class CombatController : Component, TimeProvider
{
    private CombatPlayback playback;
    private double lastRealtimeSinceStartup;

    /// <summary>In seconds.</summary>
    private double scaledTime;

    /// <summary>How many milliseconds of the scaled clock whole ticks have covered.</summary>
    private long scaledTimePlayedTill;

    /// <summary>Raised when a frame has changed what a HUD shows, and when something else is selected.</summary>
    public EngineEvent onCombatChanged { get; } = new();
    public EngineGenericEvent<string> onAchievementFinished { get; } = new();

    public Combat combat => playback.combat;
    public CombatPlayMode playMode { get; private set; }

    /// <summary>Runs once, when the combat completes. There is no result if nothing was deployed.</summary>
    public Action<CombatResult?>? combatFinishHandler { get; set; }

    /// <summary>Combat time for each unit of real time. The engine's own scale paces only the visuals.</summary>
    public float timeScale { get; set; } = 1;

    /// <summary>The combat time before the last tick.</summary>
    public long tickedTime { get; private set; }

    /// <summary>How many milliseconds of the last tick have been shown.</summary>
    public long tickDelta { get; private set; }
    public float tickDeltaProgress => (float)tickDelta / TickMs;
    public long playedTime => tickedTime + tickDelta;

    /// <summary>What the player places next.</summary>
    public Spawner? selectedUnitType
    {
        get;
        set
        {
            if (Equals(field, value))
                return;
            field = value;
            onCombatChanged.Invoke();
        }
    }

    /// <summary>Whether the player came here from the map, and so goes back there.</summary>
    public bool IsHomeTheMap =>
        playMode == CombatPlayMode.LIVE
        && combat.getData().defender is var defender
        && (defender.isWuvoArena() || defender.isAbandonedBase());

    private long TickMs => combat.getData().tickLenMs;
    private CombatStatus Status => combat.getStatus();

    public long now() => combat.now();

    /// <summary>Plays the log unseen up to the given time, and from there on screen.</summary>
    public void StartCombat(CombatReplay replay, long tillCombatTime, CombatPlayMode playMode)
    {
        this.playMode = playMode;
        playback = new CombatPlayback(replay, warning => Log.Warn(warning));
        playback.skipTo(tillCombatTime);

        lastRealtimeSinceStartup = Time.RealElapsed;
        scaledTimePlayedTill = tickedTime = combat.now() - TickMs;
        scaledTime = tickedTime / 1000.0;

        ShowGround(replay.data.defender);
        ShowEntities();
        if (playMode == CombatPlayMode.LIVE)
            TakeCommand();
        combatFinishHandler = Status.isCompleted() ? DefaultCombatFinishHandler : DelayedCombatFinishHandler;
        Enabled = true;
    }

    /// <summary>Lets that many milliseconds pass before the combat goes on.</summary>
    public void HoldClock(long duration) => scaledTime -= duration / 1000.0;

    public void AddCommand(CombatServiceCommand cmd) => playback.enqueue([cmd]);

    public IEnumerator WaitReady()
    {
        while (!Enabled)
            yield return null;
    }

    public void OpenHome()
    {
        if (IsHomeTheMap)
            Scenes.OpenGeoMap();
        else
            Scenes.OpenCity(loaderType: playMode == CombatPlayMode.REPLAY ? LoaderType.WHEEL : LoaderType.WARP);
    }

    public void DelayedCombatFinishHandler(CombatResult? result) =>
        Routines.Delay(this, SharedConfig.i().combatFinishDelay / 1000f, () => DefaultCombatFinishHandler(result));

    public void DefaultCombatFinishHandler(CombatResult? result)
    {
        AudioController.i.StopAllLooped();
        if (result is null)
            OpenHome();
        else if (playMode == CombatPlayMode.LIVE)
            CombatResultWindow.Show(this, result);
        else
            CombatReplayResultWindow.Show(this, result);
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnUpdate()
    {
        double realtime = Time.RealElapsed;
        scaledTime += (realtime - lastRealtimeSinceStartup) * timeScale;
        lastRealtimeSinceStartup = realtime;

        long clock = (long)(scaledTime * 1000);
        if (clock - scaledTimePlayedTill >= TickMs)
            PlayTill(clock);
        tickDelta = Math.Max(0, clock - scaledTimePlayedTill);

        if (combat.now() >= nextSyncTime)
            combatService?.sync();
        if (!Status.isCompleted())
            PlayMusic();
        TintSpawnBlock();
    }

    private void PlayTill(long clock)
    {
        bool changed = false;
        while (clock - scaledTimePlayedTill >= TickMs)
        {
            scaledTimePlayedTill += TickMs;
            (tickedTime, tickDelta) = (combat.now(), 0);
            changed |= ApplyEntitiesUpdate();
            Tick();
        }

        if (Status.isCompleted() && combatFinishHandler is { } handler)
            Finish(handler);
        else if (changed)
            onCombatChanged.Invoke();
    }

    private void Tick()
    {
        int commandsLeft = playback.pendingCount;
        playback.tickAndApplyCommandsLeft();

        // The last explosions of a replay are seen at their own pace.
        if (playback.pendingCount < commandsLeft && Status.isFinished())
            Time.Scale = 1;
    }

    private void Finish(Action<CombatResult?> handler)
    {
        // The server runs its combat only up to the last command, so it needs one at the end.
        combatService?.sync();
        (combatService, combatFinishHandler) = (null, null);
        if (Status.getStars() > 0)
            ShowVictory();
        onCombatChanged.Invoke();
        handler(Status.getResult());
    }

    private void PlayMusic() =>
        AudioController.i.PlayMusic(
            Status.isStarted() ? SceneAssets.combatMusic : SceneAssets.preCombatMusic,
            looped: true
        );
}
