/*
 * UpdateState copies the city's nickname, level and experience into the widgets that Layout made,
 * and keeps the controller, which a click on the plate hands to the profile window. The count of
 * rewards arrives apart from that, through UpdateRewardsCount. Both only write to widgets and
 * compute nothing themselves.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Gauges;

/// <summary>The player's name, level and experience in the HUD, with a count of the rewards that wait.</summary>
public sealed class UserInfoPanel : Component
{
    private I18IntText level;
    private Label username;
    private ProgressBar progress;
    private CounterPanel achievementRewardsLabel;
    private CityController cityController;

    public void UpdateState(CityController cityController)
    {
        this.cityController = cityController;
        City city = cityController.city;
        EconomyExp experience = city.getEconomyExp();
        username.Text = city.getNickname();
        level.value = experience.getLevel();
        (progress.MaxValue, progress.Value) = (experience.nextLevelExp(), experience.getCurrentLevelExp());
    }

    public void UpdateRewardsCount(AchievementRewardsCountUpdate update) =>
        achievementRewardsLabel.UpdateCount(update.count);

    public void OnProfileClick() => ProfileWindow.ShowCity(cityController);

    /// <summary>
    /// Fills the level, username, progress and counter fields through its out parameters, so it has
    /// to run before either update method.
    /// </summary>
    public Widget Layout() =>
        Plate(
                LevelMedal(out level),
                Column(Body(out username).OneLine().Outlined(), Bar(out progress, Tone.Cyan)).Spaced(4).Grow()
            )
            .Named("Profile")
            .Wide(424)
            .Clickable(OnProfileClick)
            .Badged(out achievementRewardsLabel)
            .With(this);
}
