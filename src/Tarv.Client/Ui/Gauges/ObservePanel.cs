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
    private CityController cityController;

    /// <summary>The HUD's way back, of which the panel shows the one that says where it leads.</summary>
    public SceneObject homeButton;
    public SceneObject mapButton;

    /// <summary>Whether it defends a place on the map.</summary>
    private bool wuvoMode => cityController.mapEntity is not null;

    private bool IsMadeUp => cityController.observedUserId == UserInfo.FAKER_UUID;

    public void UpdateState(CityController cityController)
    {
        this.cityController = cityController;
        homeButton.SetActive(!wuvoMode);
        mapButton.SetActive(wuvoMode);
        City city = cityController.city;
        userNameLabel.Text = I18.formatNickname(city.getNickname());
        if (userLevelObject.UpdateActive(!IsMadeUp))
            userLevelLabel.value = city.getEconomyExp().getLevel();

        ClanInfo? clan = city.getClanInfo();
        clanLabel.SceneObject.SetActive(clan is not null);
        clanIcon.SceneObject.SetActive(clan is not null);
        if (clan is not null)
            (clanLabel.Text, clanIcon.Sprite) = (clan.name, UIAssets.clanLogos[clan.logo].Sprite());
    }

    public void OnProfileClick()
    {
        // A base on the map, or one that the server made up, has no player behind it.
        if (!wuvoMode && !IsMadeUp)
            ProfileWindow.ShowCity(cityController);
    }

    public void OnHomeClick()
    {
        if (wuvoMode)
            Scenes.OpenGeoMap();
        else
            Scenes.OpenCity(loaderType: LoaderType.WARP);
    }

    public Widget Layout() =>
        Plate(
                LevelMedal(out userLevelLabel).Out(out userLevelObject),
                Column(Heading(out userNameLabel).Outlined(), Caption(out clanLabel)).Spaced(Gap.None).OneLine(),
                Picture(out clanIcon, 72)
            )
            .Named("Profile")
            .Clickable(OnProfileClick)
            .With(this);
}
