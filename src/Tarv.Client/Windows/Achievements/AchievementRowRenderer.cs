/*
 * Fills one row of an achievement list from an AchievementRow and sends the request for its
 * reward. Init must hand over the profile panel before UpdateItem runs, because the panel's
 * selfProfile decides the mode: null means the player's own profile, anything else a comparison
 * with that profile's stars. A click on the take button asks the user service, and the profile in
 * the answer goes back to the panel.
 */
namespace Tarv.Client.Windows.Achievements;

/// <summary>An achievement on a profile: its reward on the player's own, a comparison on anybody else's.</summary>
public sealed partial class AchievementRowRenderer : ScrollItemRenderer<AchievementRow>
{
    private Label nameLabel;
    private Label descriptionLabel;
    private SceneObject compareBox;
    private StarsEpaulet compareStarsEpaulet;
    private StarsEpaulet starsEpaulet;
    private SceneObject rewardBox;
    private I18IntText rewardExpLabel;
    private I18IntText rewardAntimatterLabel;
    private AchievementPostProgress postProgressBig;
    private AchievementPostProgress postProgressSmall;
    private SceneObject progressBox;
    private ProgressBar progressBar;
    private Label progressLabel;
    private SceneObject takeRewardButton;
    private SceneObject finishedBox;
    private UserProfilePanel profilePanel;
    /// <summary>
    /// Kept from the last UpdateItem, because the click handler gets no row and still has to name
    /// the achievement to the service.
    /// </summary>
    private string achievementName;
    /// <summary>
    /// True from the click until either answer handler runs, so that a second click in between
    /// sends no second request.
    /// </summary>
    private bool responseWaiting;

    public AchievementRowRenderer Init(UserProfilePanel userProfileList)
    {
        profilePanel = userProfileList;
        return this;
    }

    public override void UpdateItem(AchievementRow data)
    {
        SelfProfile? self = profilePanel.selfProfile;
        achievementName = data.name;
        nameLabel.Text = I18.AchievementName(data.name);
        descriptionLabel.Text = I18.AchievementDescription(data.name, data.stars, data.finishProgress);
        starsEpaulet.UpdateStars(data.stars);
        compareBox.SetActive(self is not null);
        // An achievement that is missing from the player's own profile counts as 0 stars.
        if (self is not null)
            compareStarsEpaulet.UpdateStars(self.achievements.GetOrDefault(data.name, 0));

        ShowReward(self is null ? data.reward : null);
        ShowProgress(data, isOwn: self is null);
    }

    public void OnTakeRewardClick()
    {
        if (responseWaiting)
            return;

        responseWaiting = true;
        Services
            .user.takeAchievementReward(achievementName)
            .handle(
                this,
                profile =>
                {
                    responseWaiting = false;
                    profilePanel.UpdateProfileData(profile);
                },
                _ =>
                {
                    // A failure has to clear the flag too, or the button would ignore every later
                    // click on this row.
                    responseWaiting = false;
                    return false;
                }
            );
    }

    private void ShowReward(AchievementReward? reward)
    {
        rewardBox.SetActive(reward is not null);
        if (reward is not null)
            (rewardExpLabel.value, rewardAntimatterLabel.value) = (reward.economyExp, reward.antimatter);
    }

    private void ShowProgress(AchievementRow row, bool isOwn)
    {
        // The three conditions exclude one another. A completed row with a pending reward shows
        // only the button on the player's own profile, and none of the three on somebody else's.
        bool mayTake = takeRewardButton.UpdateActive(isOwn && row.pendingReward);
        if (progressBox.UpdateActive(!row.completed && !mayTake))
        {
            (progressBar.MaxValue, progressBar.Value) = (row.finishProgress, row.currentProgress);
            progressLabel.Text = I18.FormatOf(row.currentProgress, row.finishProgress);
        }

        if (!finishedBox.UpdateActive(row.completed && !row.pendingReward))
            return;

        (isOwn ? postProgressSmall : postProgressBig).SceneObject.SetActive(false);
        (isOwn ? postProgressBig : postProgressSmall).UpdateState(row.name, row.currentProgress);
    }
}
