using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Gauges;

/// <summary>Says whose city the player is visiting.</summary>
public sealed class ObservePanel : Component
{
    private Label clanLabel;
    private Image clanIcon;
    private Label userNameLabel;
    private SceneObject userLevelObject;
    private I18IntText userLevelLabel;

    public void UpdateState(City city, UUID? observedUserId)
    {
        userNameLabel.Text = I18.formatNickname(city.getNickname());
        if (userLevelObject.UpdateActive(observedUserId != UserInfo.FAKER_UUID))
            userLevelLabel.value = city.getEconomyExp().getLevel();

        ClanInfo? clan = city.getClanInfo();
        clanLabel.SceneObject.SetActive(clan is not null);
        clanIcon.SceneObject.SetActive(clan is not null);
        if (clan is not null)
            (clanLabel.Text, clanIcon.Sprite) = (clan.name, UIAssets.clanLogos[clan.logo].Sprite());
    }

    public Widget Layout(Action? onProfileClick) =>
        Plate(
                LevelMedal(out userLevelLabel).Out(out userLevelObject),
                Column(Heading(out userNameLabel).Outlined(), Caption(out clanLabel)).Spaced(Gap.None).OneLine(),
                Picture(out clanIcon, 72)
            )
            .Named("Profile")
            .Clickable(onProfileClick)
            .With(this);
}
