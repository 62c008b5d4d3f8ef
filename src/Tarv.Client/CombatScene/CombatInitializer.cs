using System.Collections;

namespace Tarv.Client.CombatScene;

/// <summary>Fetches the combat that the scene was opened for, starts it, and puts up the HUD that goes with it.</summary>
public sealed class CombatInitializer : Component
{
    public enum Mode
    {
        /// <summary>The player's own attack.</summary>
        ATTACK,

        /// <summary>The attack that is running on the player's city.</summary>
        DEFENCE,

        /// <summary>Somebody else's running attack.</summary>
        LIVE_REPLAY,

        /// <summary>A recorded combat.</summary>
        REPLAY,
    }

    public required CombatController combatController { get; init; }
    public Mode mode { get; private set; }
    public UUID? liveReplayAttackerId { get; private set; }
    public UUID? replayId { get; private set; }

    /// <summary>Called before the component starts.</summary>
    public void Init(Mode mode, UUID? liveReplayAttackerId, UUID? replayId)
    {
        this.mode = mode;
        this.liveReplayAttackerId = liveReplayAttackerId;
        this.replayId = replayId;
    }

    protected override void OnStart() => StartRoutine(StartWhenLoggedIn());

    /// <summary>
    /// Without a combat the scene has nothing to show and no way out, so no refusal is left to the loading screen: a
    /// combat that is gone leads home, a failure that the server explains in its own words is tried again once they
    /// are read, and any other is told on the way home, where the city finds an attack that still runs.
    /// </summary>
    private bool OnRefused(ServiceError error)
    {
        if (error.isKnown(GameException.Cause.COMBAT_GONE) || error.isKnown(GameException.Cause.REPLAY_NOT_FOUND))
        {
            Alert.ShowOk("Alert", I18.GetGameException(error.cause), GoHome);
            return true;
        }
        return Services.OnEntryRefused(
            this,
            error,
            "combat",
            StartOnceRead,
            "combatEnterError.title",
            "enterError.homeDesc",
            GoHome
        );
    }

    private IEnumerator StartOnceRead()
    {
        yield return Services.WaitUntilServerWordIsRead();
        yield return StartWhenLoggedIn();
    }

    private static void GoHome() => Scenes.OpenCity(loaderType: LoaderType.WHEEL);

    private IEnumerator StartWhenLoggedIn()
    {
        yield return Services.Authorize();
        switch (mode)
        {
            case Mode.ATTACK:
                StartAttackCombat();
                break;
            case Mode.DEFENCE:
                StartDefenceCombat();
                break;
            case Mode.LIVE_REPLAY:
                StartLiveReplayCombat();
                break;
            case Mode.REPLAY:
                StartReplayCombat();
                break;
        }
    }

    private void StartAttackCombat() =>
        Enter(Services.user.enterAttackCombat(SharedConfig.currentSharedConfigId), ShowAttack);

    private void StartDefenceCombat() =>
        Enter(Services.user.enterDefenceCombat(SharedConfig.currentSharedConfigId), ShowLiveReplay);

    private void StartLiveReplayCombat() =>
        Enter(Services.user.enterLiveCombat(liveReplayAttackerId!, SharedConfig.currentSharedConfigId), ShowLiveReplay);

    private void StartReplayCombat() => Services.user.getReplay(replayId!).handle(this, ShowReplay, OnRefused);

    private void Enter(ServiceAsync<EnterCombatResult> call, Action<EnterCombatResult> start) =>
        call.handle(
            this,
            enter =>
            {
                SceneLoader.Hide();
                SharedConfig.UpdateConfigBytes(enter.sharedConfigBytes);
                AuthorizedUser.UpdateByEnterCombat(enter);
                start(enter);
            },
            OnRefused
        );

    private void ShowAttack(EnterCombatResult enter)
    {
        combatController.StartCombat(enter.replay, enter.getCombatServerTime(), CombatPlayMode.LIVE);
        CombatHudLayer.Show<CombatAttackHudController>(UIAssets.combatAttackHud).Init(combatController);
    }

    private void ShowLiveReplay(EnterCombatResult enter) =>
        CombatHudLayer.Show<CombatLiveReplayController>(UIAssets.combatLiveReplayHud).Init(combatController, enter);

    private void ShowReplay(CombatReplay replay)
    {
        SceneLoader.Hide();
        long from = CombatPlayback.watchedStartTime(replay, SharedConfig.i().replayBeforeStart);
        combatController.StartCombat(replay, from, CombatPlayMode.REPLAY);
        CombatHudLayer
            .Show<CombatReplayHudController>(UIAssets.combatReplayHud)
            .Init(combatController, replay.duration)
            .StartReplay();
    }
}
