/*
 * Shows a profile's completed achievement levels against the total, as a clickable row. Init fills
 * the widgets that Layout captured, and shows the second group, with level, name and bar, only
 * when the profile carries self data.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Achievements;

/// <summary>Sums up a profile's stars, and on another player's the player's own beside them.</summary>
public sealed class AchievementHeader : Component
{
    private const float BarWidth = 360;

    private SceneObject selfBox;
    private I18IntText levelLabel;
    private Label usernameLabel;
    private TextProgressBar selfProgressBar;
    private TextProgressBar progressBar;
    private Button button;

    /// <param name="onClick">Brings the rows below into view, since the header may be all of them that shows.</param>
    public AchievementHeader Init(UserProfile profile, Action? onClick = null)
    {
        // Assigned, not added, so a repeated Init replaces the earlier handler, and null leaves
        // the click without one.
        button.Clicked = onClick;
        int total = profile.achievements.totalLevels;
        progressBar.UpdateState(profile.achievements.completedLevels, total);
        selfBox.SetActive(profile.self is not null);
        if (profile.self is { } self)
        {
            (levelLabel.value, usernameLabel.Text) = (self.economyLevel, self.nickname);
            // The player's count is summed from the stars of each achievement, but measured
            // against the same total as the profile's, so that the two bars can be compared.
            selfProgressBar.UpdateState(self.achievements.Sum(stars => stars.Value), total);
        }
        return this;
    }

    [Asset("UI/City/Achievement/AchievementHeader")]
    private Widget Layout() =>
        Row(
                Picture(Icon.Achievement),
                Heading("ProfileWindow.achievements").OneLine(),
                CountBar(out progressBar, Tone.Gold).Wide(BarWidth),
                Spacer(),
                Row(
                    out selfBox,
                    LevelMedal(out levelLabel, 64),
                    Body(out usernameLabel).Bold().OneLine(),
                    CountBar(out selfProgressBar, Tone.Blue).Wide(BarWidth)
                )
            )
            .Padded(Gap.Large, 0)
            .Clickable(out button, null);
}
