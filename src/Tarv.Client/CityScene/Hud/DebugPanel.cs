/*
 * Shows the city's clock, the client version and the experience beside buttons for the commonest
 * cheats. Layout hands out the labels and the menu's anchor, so it has to run before OnStart,
 * which writes what stays the same, and OnUpdate, which rewrites the clock and the experience only
 * when they have moved on. An attack goes through Attack, either at once or after a prompt for the
 * defender.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Hud;

/// <summary>Clocks and cheats for developers and testers. Its words are not translated.</summary>
public sealed partial class DebugPanel : Component
{
    private const int LongestText = 240;

    /// <summary>
    /// Static, so it outlives the panel and a later one can suggest the same defender; empty until
    /// the first attack.
    /// </summary>
    private static string lastAttacked = "";

    private Label timeLabel;
    private Label revisionLabel;
    private Label experienceLabel;
    private SceneObject menuAnchor;
    private Button menuButton;
    /// <summary>
    /// The city time now on the label, against which UpdateClock measures whether a second has
    /// passed.
    /// </summary>
    private long timeLabelNow;
    private long experienceCurrentNow;
    private int experienceLevelNow;

    public required CityController cityController { get; init; }

    private City City => cityController.city;
    private DebugCityService Cheats => cityController.debugCityService;

    public void OnFinishAllClick() => Cheats.finishAll();

    public void OnFillBankClick()
    {
        Cheats.fillBank();
        DeviceActions.Vibrate();
    }

    public void OnAttackClick()
    {
        string self = AuthorizedUser.nickname ?? "";
        // Holding Control, or running in untrusted mode, skips the prompt and attacks the player's
        // own nickname.
        if (Input.IsHeld(Key.Control) || TARVSettings.untrustedMode)
            Attack(self);
        else
            Alert.ShowPrompt("Defender:", lastAttacked is "" ? self : lastAttacked, Attack, LongestText);
    }

    public void Attack(string query)
    {
        // Kept before the match loads, so the next prompt has it.
        lastAttacked = query;
        MatcherManager.Load(() => Services.debug.attack(query), LoaderType.WARP);
    }

    public Widget Layout() =>
        Plate(
                Column(
                        Row(
                                IconButton(Icon.FastForward, OnFinishAllClick, Tone.Slate).Named("Finish all"),
                                IconButton(Icon.Titan, OnFillBankClick, Tone.Slate).Named("Fill bank"),
                                IconButton(Icon.Skull, OnAttackClick, Tone.Slate).Named("Attack anyone"),
                                IconButton(out menuButton, Icon.Menu, OnMenuClick, Tone.Slate)
                                    .Named("Cheats")
                                    .Out(out menuAnchor)
                            )
                            .Spaced(Gap.Small),
                        Row(Caption(out timeLabel).Grow(), Caption(out revisionLabel)),
                        Caption(out experienceLabel)
                    )
                    .Spaced(Gap.None)
                    .OneLine()
            )
            .Named(nameof(DebugPanel))
            .With(this);

    protected override void OnStart()
    {
        // Untrusted mode hides the menu button only; the other three stay.
        menuAnchor.SetActive(!TARVSettings.untrustedMode);
        revisionLabel.Text = "cver: " + ClientVersion.GetVersion();
    }

    protected override void OnUpdate()
    {
        // The tutorial locks every control, and a tester still needs this one.
        menuButton.Enabled = true;
        UpdateClock();
        UpdateExperience();
        // Ignored while a text field has the focus, or typing an f there would trigger the cheat.
        if (Input.WasPressed(Key.F) && TextField.Focused is null)
            FinishAndFill();
    }

    private void UpdateClock()
    {
        if (City.now() - timeLabelNow < Dhms.s)
            return;

        timeLabelNow = City.now();
        timeLabel.Text = I18.FormatEpochDate(timeLabelNow);
    }

    private void UpdateExperience()
    {
        EconomyExp experience = City.getEconomyExp();
        // Both values are compared because the same points can recur at another level, where the
        // amount needed for the next one differs.
        if (experience.getCurrentLevelExp() == experienceCurrentNow && experience.getLevel() == experienceLevelNow)
            return;

        (experienceCurrentNow, experienceLevelNow) = (experience.getCurrentLevelExp(), experience.getLevel());
        experienceLabel.Text = I18.Format("exp: {0:N0} / {1:N0}", experienceCurrentNow, experience.nextLevelExp());
    }

    private void FinishAndFill()
    {
        Cheats.finishAll();
        // Stores that are exactly full are still filled once more; once either is over its
        // capacity, further presses only finish work.
        if (City.getTitanBank() <= City.getTitanCapacity() && City.getHeliumBank() <= City.getHeliumCapacity())
            Cheats.fillBank();
    }
}
