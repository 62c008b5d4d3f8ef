using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Profile;

/// <summary>A player's standing, army and achievements on one scrolling page.</summary>
public sealed class UserProfilePanel : ScrollPanel<AchievementRow, AchievementRowRenderer>
{
    private const float InfoHeight = 365;
    private const float ArmyHeight = 320;
    private const float AchievementHeaderHeight = 75;
    private const float AchievementHeight = 144;

    /// <summary>After the information and the army.</summary>
    private const int AchievementHeaderIndex = 2;

    private UUID userId;

    /// <summary>The player's own figures, to compare with. Null on the player's own profile.</summary>
    public SelfProfile? selfProfile { get; private set; }

    public static SceneObject Create(UUID userId) =>
        UIAssets.userProfilePanel.Spawn<UserProfilePanel>().Init(userId).SceneObject;

    public UserProfilePanel Init(UUID userId)
    {
        this.userId = userId;
        return this;
    }

    public void UpdateProfileData(UserProfile profile)
    {
        selfProfile = profile.self;
        UpdatePanelItems(
            [
                new(
                    InfoHeight,
                    () => UIAssets.profileInfoPanel.Spawn<ProfileInfoPanel>().Init(profile.city, userId).SceneObject
                ),
                new(
                    ArmyHeight,
                    () => UIAssets.profileArmyPanel.Spawn<ProfileArmyPanel>().Init(profile.city).SceneObject
                ),
                new(
                    AchievementHeaderHeight,
                    () =>
                        UIAssets
                            .achievementHeader.Spawn<AchievementHeader>()
                            .Init(profile, ShowAchievements)
                            .SceneObject
                ),
            ],
            profile.achievements.rows
        );
    }

    /// <summary>Scrolls the header of the achievements to the top of the page, with as many rows as fit below it.</summary>
    private void ShowAchievements() => ScrollTo(AchievementHeaderIndex, 0);

    protected override void OnActivated()
    {
        base.OnActivated();
        Services.user.getUserProfile(userId).handle(this, UpdateProfileData);
    }

    protected override AchievementRowRenderer CreateItemRenderer() =>
        UIAssets.achievementRowRenderer.Spawn<AchievementRowRenderer>().Init(this);

    [Asset("UI/City/Profile/User/UserProfilePanel")]
    private Widget Layout() => VerticalList(this, AchievementHeight);
}
