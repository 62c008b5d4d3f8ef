/*
 * Opens the profile window for a player and decides which tabs that player's viewer gets. ShowCity
 * works out whose city is on screen and goes through ShowObserve, which spawns the window and
 * passes the ids to Init. OnStart then reads those ids to name the tabs and hide the ones that do
 * not apply, so Init has to come first. The tab components and the layout share this object and
 * read its properties.
 */
namespace Tarv.Client.Windows.Profile;

/// <summary>A player and that player's clan, with the ways to find or found one.</summary>
public sealed partial class ProfileWindow : Component
{
    public Window window;

    private TabNavigator tabNavigator;
    private Label userProfileTabLabel;
    private SceneObject clanProfileTabButton;
    private Label clanProfileTabLabel;
    private SceneObject clanProfileTab;
    private SceneObject findClanTabButton;
    private Label findClanTabLabel;
    private SceneObject findClanTab;
    private SceneObject createClanTabButton;
    private SceneObject userProfileTab;

    /// <summary>Null outside the player's own city, where nothing may be changed.</summary>
    public CityController? manageableCityController { get; private set; }
    /// <summary>
    /// Null until Init has run, whatever the type says.
    /// </summary>
    public UUID viewedUserId { get; private set; } = null!;
    public UUID? viewedClanId { get; private set; }

    /// <summary>Shows the owner of the city on screen.</summary>
    public static ProfileWindow ShowCity(CityController currentCityController)
    {
        // In an observed city the controller is left out, which marks the window as read-only, and
        // the city's own user id stands in when observedUserId is null. In the player's own city
        // the id is the authorized user's.
        City city = currentCityController.city;
        return currentCityController.isObserve
            ? ShowObserve(null, currentCityController.observedUserId ?? city.getUserInfo().id, city.getClanId())
            : ShowObserve(currentCityController, AuthorizedUser.userId!, city.getClanId());
    }

    public static ProfileWindow ShowObserve(CityController? manageableCityController, UUID userId, UUID? clanId) =>
        WindowLayer.Show(UIAssets.profileWindow.Spawn<ProfileWindow>()).Init(manageableCityController, userId, clanId);

    public ProfileWindow Init(CityController? manageableCityController, UUID currentUserId, UUID? currentClanId)
    {
        (this.manageableCityController, viewedUserId, viewedClanId) = (
            manageableCityController,
            currentUserId,
            currentClanId
        );
        return this;
    }

    /// <summary>
    /// Needs Init first, because viewedClanId decides the page: a player without a clan gets the
    /// search instead.
    /// </summary>
    public void OpenClanPage() => tabNavigator.selected = viewedClanId is null ? findClanTab : clanProfileTab;

    protected override void OnStart()
    {
        bool isSelf = viewedUserId == AuthorizedUser.userId;
        // False without a controller, so joining and founding are offered only from a city that
        // can be managed and has no clan.
        bool mayJoin = manageableCityController is { } own && own.city.getClanId() is null;

        userProfileTabLabel.Text = I18.Get(isSelf ? "ProfileWindow.myprofile" : "ProfileWindow.playerprofile");
        clanProfileTabButton.SetActive(viewedClanId is not null);
        // Two null ids would also compare as equal here, but the button is hidden in that case.
        clanProfileTabLabel.Text = I18.Get(
            viewedClanId == AuthorizedUser.clanId ? "ProfileWindow.myclan" : "ProfileWindow.playerclan"
        );
        // While observing, the search is offered only if the authorized user's clan citadel is
        // restored.
        findClanTabButton.SetActive(manageableCityController is not null || AuthorizedUser.clanCitadelRestored);
        findClanTabLabel.Text = I18.Get(mayJoin ? "ProfileWindow.joinclan" : "ProfileWindow.findclan");
        createClanTabButton.SetActive(mayJoin && isSelf);
        UpdateTitle();
    }

    /// <summary>
    /// The title depends on the selected tab, and nothing here is told when that changes, so it is
    /// worked out again on each update.
    /// </summary>
    protected override void OnUpdate() => UpdateTitle();

    /// <summary>The window opens on a clan as often as on a player, and says which of the two it shows.</summary>
    private void UpdateTitle()
    {
        // No selection yet counts as the player's tab. The other three tabs all get the clan
        // title.
        string title = I18.Get(
            tabNavigator.selected is null || tabNavigator.selected == userProfileTab
                ? "ProfileWindow.title"
                : "ProfileWindow.clanTitle"
        );
        // Written only when it differs, since this runs on every update.
        if (window.title != title)
            window.title = title;
    }
}
