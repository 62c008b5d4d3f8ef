/*
 * Base of the rating pages: it lays out the table, runs the request that fills it and opens
 * further pages in the same tab. A derived page calls Table from its layout, which sets the loader
 * and the two notes that Load needs. Init supplies the window, city and tab, which Push hands on
 * to the next page, so it has to run before a page is pushed or a season countdown is set up.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Ratings;

/// <summary>A page with a table from the server, which it asks for again each time that it is shown.</summary>
public abstract class TableViewer : ActivatableBehaviour
{
    private WheelLoader loader;
    private SceneObject emptyNote;
    private SceneObject failureNote;
    private Window window;
    private ViewStackTab viewStackTab;

    public CityController cityController { get; private set; } = null!;

    public SceneObject Init(Window window, CityController cityController, ViewStackTab viewStackTab)
    {
        (this.window, this.cityController, this.viewStackTab) = (window, cityController, viewStackTab);
        return SceneObject;
    }

    public void OnMemberItemClick(SceneObject anchor, UUID memberUserId, UUID? clanId)
    {
        // The player's own row and rows with the faker id open no menu. The clan callback asserts
        // that clanId is set, so it must not run for a member without a clan.
        if (memberUserId == AuthorizedUser.userId || memberUserId == UserInfo.FAKER_UUID)
            return;

        PopupMenu
            .ShowLeft(anchor)
            .WithViewProfileOption(() => Push(UserProfilePanel.Create(memberUserId)))
            .WithViewClanOption(clanId, () => PushClan(clanId!))
            .WithObserverOption(memberUserId);
    }

    public void CountDownSeason(TimeTillLabel label)
    {
        label.timeProvider = cityController;
        label.timeTill = cityController.GetNextSeasonStartTime();
    }

    protected void Push(SceneObject page) => viewStackTab.Show(page);

    /// <summary>
    /// Init returns a SceneObject, so the outer call takes the other overload and does not recurse.
    /// </summary>
    protected void Push(TableViewer page) => Push(page.Init(window, cityController, viewStackTab));

    protected void PushClan(UUID clanId) => Push(ClanViewer.Create(window, cityController, viewStackTab, clanId));

    /// <param name="request">The call under way.</param>
    /// <param name="fill">Fills the table, and gives the number of its rows.</param>
    protected void Load<T>(ServiceAsync<T> request, Func<T, int> fill)
    {
        loader.StartLoad(request);
        failureNote.SetActive(false);
        request.handle(
            this,
            result =>
            {
                loader.FinishLoad(request);
                // The table is filled first, and its row count then decides the note: 0 rows show
                // it, 1 or more hide it.
                emptyNote.SetActive(fill(result) == 0);
            },
            _ =>
            {
                loader.FinishLoad(request);
                // The empty note lies inside this content and goes with it, while the failure note
                // stands outside and can still be seen.
                loader.content.SetActive(false);
                failureNote.SetActive(true);
                return false;
            }
        );
    }

    /// <summary>For a table under a header, which an empty one still shows.</summary>
    protected Widget Table(Widget list, string emptyKey) =>
        Table(list, EmptyNote(out _, Icon.Trophy, emptyKey).At(Anchor.Bottom, Gap.Wide));

    protected Widget Table(Widget list, Widget whenEmpty) =>
        Stack(
            Loading(out loader, Stack(list, whenEmpty.Out(out emptyNote)).Grow()),
            EmptyNote(out failureNote, Icon.Warning, "table.loadFailed")
        );
}
