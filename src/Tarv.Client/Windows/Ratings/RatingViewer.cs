/*
 * Carries what the rating pages share: loading a table with its notes, the menu on a row, and the
 * pages pushed over the current one. A derived page builds its list through Table, which fills the
 * loader and the two notes, and calls Load to fill the list. Init has to run before a page is
 * pushed or a season is counted down, since both use what it stores.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Ratings;

/// <summary>A page with a table from the server, which it asks for again each time that it is shown.</summary>
public abstract class RatingViewer : ActivatableBehaviour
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

    /// <summary>
    /// A click on the player's own row opens no menu.
    /// </summary>
    public void OnMemberItemClick(SceneObject anchor, UUID memberUserId, UUID? clanId)
    {
        if (memberUserId == AuthorizedUser.userId)
            return;

        PopupMenu
            .ShowLeft(anchor)
            .WithViewProfileOption(() => Push(UserProfilePanel.Create(memberUserId)))
            .WithViewClanOption(clanId, () => PushClan(clanId!))
            .WithObserverOption(memberUserId);
    }

    /// <summary>
    /// The city controller gives both the clock and the moment to count to, so the two agree.
    /// </summary>
    public void CountDownSeason(TimeTillLabel label)
    {
        label.timeProvider = cityController;
        label.timeTill = cityController.GetNextSeasonStartTime();
    }

    protected void Push(SceneObject page) => viewStackTab.Show(page);

    /// <summary>
    /// Hands on this page's own window, city and stack, so the new page opens over this one and can
    /// push further pages itself.
    /// </summary>
    protected void Push(RatingViewer page) => Push(page.Init(window, cityController, viewStackTab));

    protected void PushClan(UUID clanId) => Push(ClanViewer.Create(window, cityController, viewStackTab, clanId));

    /// <param name="request">The call under way.</param>
    /// <param name="fill">Fills the table, and gives the number of its rows.</param>
    protected void Load<T>(ServiceAsync<T> request, Func<T, int> fill)
    {
        // The failure note is put away as each load starts, so one left by an earlier attempt does
        // not stay over the new result.
        loader.StartLoad(request);
        failureNote.SetActive(false);
        request.handle(
            this,
            result =>
            {
                loader.FinishLoad(request);
                // The table is filled first, and its row count decides on the note: 0 shows it, 12
                // hides it.
                emptyNote.SetActive(fill(result) == 0);
            },
            _ =>
            {
                loader.FinishLoad(request);
                // Hides the list along with the empty note, so old rows do not show behind the
                // failure note.
                loader.content.SetActive(false);
                failureNote.SetActive(true);
                return false;
            }
        );
    }

    /// <summary>
    /// The empty note lies inside the loader's content and the failure note outside it. That lets
    /// Load hide the content on failure and still show the failure note.
    /// </summary>
    protected Widget Table(Widget list, string emptyKey) =>
        Stack(
            Loading(
                out loader,
                Stack(list, EmptyNote(out emptyNote, Icon.Trophy, emptyKey).At(Anchor.Bottom, Gap.Wide)).Grow()
            ),
            EmptyNote(out failureNote, Icon.Warning, "LeagueWindow.loadFailed")
        );
}
