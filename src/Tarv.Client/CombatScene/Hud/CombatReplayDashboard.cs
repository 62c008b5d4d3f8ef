/*
 * Controls the pace of a replay and shows the time left. Layout creates the board and wires its
 * buttons, Init hands over the controller and the end time, and StartReplay starts the countdown.
 * Both buttons only change paused or speedIndex and leave it to ApplyChanges to carry the state
 * over to the clocks and the widgets.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>The time left of a replay, with the buttons for pause and speed.</summary>
public sealed class CombatReplayDashboard : Component
{
    /// <summary>Those below 1 are for developers.</summary>
    private static readonly float[] SPEED_MODES = [0.1f, 0.5f, 1, 2, 4];

    private TimeTillLabel combatStatusTimer;
    private Image pauseResumeButtonImage;
    private Label playSpeedButtonText;
    private CombatController combatController;
    private long duration;
    private bool paused;
    /// <summary>
    /// Starts at index 2, the normal speed.
    /// </summary>
    private int speedIndex = Array.IndexOf(SPEED_MODES, 1);

    public static Widget Layout(out CombatReplayDashboard board)
    {
        board = new CombatReplayDashboard();
        return Plate(
                Column(Caption("combatReplay.timeLeft"), Countdown(out board.combatStatusTimer).AsHeading())
                    .Spaced(Gap.None)
                    .OneLine()
                    .Wide(192),
                ButtonOf(board.OnPauseResumeClick, Tone.Blue, Picture(out board.pauseResumeButtonImage)).Named("Pause"),
                ButtonOf(board.OnPlaySpeedClick, Tone.Green, Heading(out board.playSpeedButtonText))
                    .Named("Speed")
                    .Wide(ButtonSize.Large)
            )
            .Padded(Gap.Normal)
            .With(board);
    }

    public void Init(CombatController controller, long duration) =>
        (combatController, this.duration) = (controller, duration);

    /// <summary>
    /// Needs Init first, as it uses the controller both for the time scale and as the label's
    /// clock.
    /// </summary>
    public void StartReplay()
    {
        ApplyChanges();
        combatStatusTimer.timeProvider = combatController;
        combatStatusTimer.timeTill = duration;
    }

    public void ApplyChanges()
    {
        // The global scale and the combat's own are set together so that they stay in step.
        // Pausing uses 0 but keeps speedIndex, so resuming returns to the chosen speed.
        Time.Scale = combatController.timeScale = paused ? 0 : SPEED_MODES[speedIndex];
        pauseResumeButtonImage.Sprite = (paused ? Icon.Play : Icon.Pause).Sprite();
        playSpeedButtonText.Text = I18.Get("format.time.multiplier", SPEED_MODES[speedIndex]);
    }

    public void OnPauseResumeClick()
    {
        paused = !paused;
        ApplyChanges();
        if (paused)
            Log.Debug("Paused at: " + combatController.tickedTime);
    }

    public void OnPlaySpeedClick()
    {
        // Steps on at least once and wraps around. Without devMode, 4 is followed by 1, since 0.1
        // and 0.5 are skipped.
        do speedIndex = (speedIndex + 1) % SPEED_MODES.Length;
        while (SPEED_MODES[speedIndex] < 1 && !SharedConfig.devMode);
        ApplyChanges();
    }

    /// <summary>
    /// Time.Scale is global, so leaving while paused or sped up would otherwise carry that pace
    /// over into the next scene.
    /// </summary>
    protected override void OnDestroy() => Time.Scale = 1;
}
