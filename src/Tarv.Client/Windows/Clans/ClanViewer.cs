/*
 * Shows a clan's page as one scroll list, with ClanHeaderPanel on top and the member rows below.
 * Each activation runs RefreshClan, which asks the server for the clan that Init named; ShowClan
 * keeps the answer and passes it to ClanScrollPanel. The header and the rows call back into this
 * viewer for editing and for the member menu, which both work on the last loaded clanData.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Clans;

/// <summary>A clan and its members, loaded each time that the page is shown.</summary>
public sealed class ClanViewer : ActivatableBehaviour
{
    private WheelLoader loader;
    private ClanScrollPanel clanScrollPanel;
    private UUID clanId;
    private ViewStackTab viewStackTab;
    private ClanData clanData;

    public Window window { get; private set; } = null!;

    /// <summary>Null outside the player's own city, where nothing may be changed.</summary>
    public CityController? manageableCityController { get; private set; }

    public static SceneObject Create(
        Window window,
        CityController? cityController,
        ViewStackTab viewStackTab,
        UUID otherClanId
    ) => UIAssets.clanViewer.Spawn<ClanViewer>().Init(window, cityController, viewStackTab, otherClanId).SceneObject;

    public ClanViewer Init(Window window, CityController? cityController, ViewStackTab viewStackTab, UUID otherClanId)
    {
        (this.window, this.viewStackTab, clanId) = (window, viewStackTab, otherClanId);
        // The pattern also fails on null, so a missing controller and an observed city both end as
        // null.
        manageableCityController = cityController is { isObserve: false } ? cityController : null;
        return this;
    }

    public void RefreshClan()
    {
        // A kick may be answered after the window has been closed.
        if (IsDestroyed)
            return;

        loader.StartLoad(this);
        Services
            .clan.getClanData(clanId)
            .handle(
                this,
                ShowClan,
                _ =>
                {
                    // Without an answer there is no clan to show, so the window goes; false leaves
                    // the error itself to the request's handler.
                    window.Close();
                    return false;
                }
            );
    }

    /// <summary>
    /// The null-forgiving mark relies on ClanHeaderPanel, which hides the edit button when there is
    /// no manageable city. Back is passed as onFinish, so a successful save leaves the settings
    /// page.
    /// </summary>
    public void OnEditClick() =>
        viewStackTab.Show(ClanSettingsPanel.Create(manageableCityController!, clanData, viewStackTab.Back));

    public void OnMemberItemClick(SceneObject menuAnchor, UserInfo memberUser)
    {
        if (memberUser.id == AuthorizedUser.userId)
            return;

        // Kick and deputy get the controller, which is null outside the player's own city, and
        // RefreshClan, so that the list can be reloaded after a change.
        PopupMenu
            .ShowLeft(menuAnchor)
            .WithViewProfileOption(() => viewStackTab.Show(UserProfilePanel.Create(memberUser.id)))
            .WithObserverOption(memberUser.id)
            .WithKickFromClanOption(manageableCityController, memberUser, clanData, RefreshClan)
            .WithAssignDeputyOption(manageableCityController, memberUser, clanData, RefreshClan);
    }

    protected override void OnActivated() => RefreshClan();

    private void ShowClan(ClanData clan)
    {
        clanData = clan;
        loader.FinishLoad(this);
        clanScrollPanel.UpdateClan(clan);
    }

    [Asset("UI/City/Profile/Clan/ClanViewer")]
    private Widget Layout() =>
        Loading(out loader, VerticalList(clanScrollPanel = new ClanScrollPanel { clanViewer = this }, RowHeight));
}

public sealed class ClanScrollPanel : ScrollPanel<ClanMemberRendererModel, ClanMemberRenderer>
{
    /// <summary>
    /// Told to the list along with the header's factory, so a change to the header's layout has to
    /// be checked against it.
    /// </summary>
    private const float HeaderHeight = 448;

    public required ClanViewer clanViewer { get; init; }

    /// <summary>
    /// The header is passed as a factory that captures the clan, so it is built from the same data
    /// as the rows beneath it.
    /// </summary>
    public void UpdateClan(ClanData clan) =>
        UpdatePanelItems(
            [
                new(
                    HeaderHeight,
                    () => UIAssets.clanHeaderPanel.Spawn<ClanHeaderPanel>().Init(clanViewer, clan).SceneObject
                ),
            ],
            clan.members.Select((member, index) => new ClanMemberRendererModel(index + 1, member))
        );

    protected override ClanMemberRenderer CreateItemRenderer() =>
        UIAssets.clanMemberRenderer.Spawn<ClanMemberRenderer>().Init(clanViewer);
}
