/*
 * Plays a combat that is still running from a log that grows by polling. Init must supply the
 * controller and the entry result before OnStart, which starts the polling routine, then the
 * delayed combat, then the shared HUD. Each poll asks for the commands after commandsTotalCount
 * and adds them to the controller, until the combat completes or a command comes too late.
 */
using System.Collections;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>
/// The HUD of a running combat that is watched. It polls the attacker's commands, and plays the combat further behind
/// the server than the polls are apart, so that each command arrives before it is due.
/// </summary>
public sealed class CombatLiveReplayController : CombatBaseHudController
{
    private const float FETCH_COMMANDS_INTERVAL_SEC = 4;
    private const long CLIENT_BEHIND_SERVER_MS = CombatPlayback.LiveDelayMs;

    private SceneObject leaveButton;
    private EnterCombatResult enter;
    /// <summary>
    /// Commands known so far, counting those that came with the entry result. It tells the server
    /// where the next delta begins, so it must grow by one for each command added.
    /// </summary>
    private int commandsTotalCount;
    private bool hasMissedCommand;

    public void Init(CombatController controller, EnterCombatResult enter) =>
        (combatController, this.enter) = (controller, enter);

    protected override void OnStart()
    {
        // Building the scene takes time, which must not make the first poll late.
        commandsTotalCount = enter.replay.commandLog.Count;
        StartRoutine(FetchCommandsRoutine());

        long serverTime = enter.getCombatServerTime();
        combatController.StartCombat(
            enter.replay,
            CombatPlayback.liveStartTime(serverTime),
            CombatPlayMode.LIVE_REPLAY
        );
        // Holds the clock for whatever the combat's age still lacks of the delay: at 1000 ms short
        // it waits 1000 ms, and from the full delay on it waits 0.
        combatController.HoldClock(Math.Max(0, CLIENT_BEHIND_SERVER_MS - serverTime));
        combatController.combatFinishHandler = OnFinished;

        // Runs after StartCombat because the base class fills the HUD from the combat.
        base.OnStart();
        leaveButton.SetActive(Defender.isFakeCity());
    }

    private IEnumerator FetchCommandsRoutine()
    {
        while (!hasMissedCommand)
        {
            yield return Wait.RealSeconds(FETCH_COMMANDS_INTERVAL_SEC);
            if (Status.isCompleted())
                yield break;
            // Waits for the reply before looping, so polls do not overlap and two of them cannot
            // ask for the same commands.
            yield return Fetch(endReached: false).handle(this, AddCommands).WaitCompletedRoutine();
        }
    }

    private ServiceAsync<LiveReplayLogDelta> Fetch(bool endReached) =>
        Services.user.fetchCombatLogSince(Attacker.userId, enter.replay.getCombatId(), commandsTotalCount, endReached);

    private void AddCommands(LiveReplayLogDelta delta)
    {
        foreach (var command in delta.logDelta)
        {
            // A command earlier than the present combat time can no longer be played in its place.
            // One due exactly now is still accepted.
            hasMissedCommand = command.combatTime < Combat.now();
            if (hasMissedCommand)
            {
                Alert.ShowOk("Network", "Network Error Occured", Scenes.Reload);
                return;
            }
            combatController.AddCommand(command);
            commandsTotalCount++;
        }
    }

    private void OnFinished(CombatResult? result)
    {
        Fetch(endReached: true);
        combatController.DelayedCombatFinishHandler(result);
    }

    [Asset("UI/Combat/CombatLiveReplayHud")]
    private Widget Layout() =>
        Frame(LeaveButton().Out(out leaveButton), Plate(Picture(Icon.Eye), Tag(Tone.Red, Body("combat.live"))));
}
