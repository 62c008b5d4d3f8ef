/*
 * Shows the player rating for one of two seasons, chosen by isCurrentSeason. That flag picks both
 * the request in Refresh and the header in the scroll panel, and it is set when the page is
 * spawned. Activation loads the table; the current season's header can load it again when its
 * countdown ends, or push a second viewer for the season before. NameSeason words the season for a
 * header from the city's next season start.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>The best players of this season or of the last.</summary>
public sealed class TopPlayersViewer : TableViewer
{
    private TopPlayersScrollPanel scrollPanel;

    public bool isCurrentSeason { get; private set; }

    public static SceneObject Create(
        Window window,
        CityController cityController,
        ViewStackTab viewStackTab,
        bool isCurrentSeason
    ) => Spawn(isCurrentSeason).Init(window, cityController, viewStackTab);

    public void Refresh() =>
        Load(
            isCurrentSeason ? Services.user.getTopUsersRating() : Services.user.getPrevSeasonRating(),
            top =>
            {
                scrollPanel.UpdateTop(top);
                return top.members.Count;
            }
        );

    /// <summary>
    /// This overload of Push runs Init on the new page, which gives it the same window, city and
    /// tab as this one.
    /// </summary>
    public void ShowPrevSeason() => Push(Spawn(isCurrentSeason: false));

    /// <summary>A season is told by the month that ends it, which starts the next one.</summary>
    public string NameSeason(string key, int seasonsAgo = 0)
    {
        // The end is midnight in the server's zone, and is dated there: east of Greenwich its UTC date would still be
        // the last day of the month before.
        long zonedEnd = cityController.GetNextSeasonStartTime() + I18.serverTimeZoneOffset;
        // Both terms of the sum are in milliseconds. Months are taken from the whole date, so the
        // year follows: an end on 1 January with seasonsAgo 1 gives 1 December of the year before.
        DateTime end = I18.FromMillisecondTime(zonedEnd).AddMonths(-seasonsAgo);
        return I18.Get(key, end.Year, I18.GetMonth(end.Month));
    }

    protected override void OnActivated() => Refresh();

    private static TopPlayersViewer Spawn(bool isCurrentSeason)
    {
        var viewer = UIAssets.topPlayersViewer.Spawn<TopPlayersViewer>();
        // Set before the page is returned and initialised, because the first load already depends
        // on it.
        viewer.isCurrentSeason = isCurrentSeason;
        return viewer;
    }

    [Asset("UI/City/League/TopPlayersViewer")]
    private Widget Layout() =>
        Table(VerticalList(scrollPanel = new TopPlayersScrollPanel { viewer = this }, RowHeight), "TopPlayers.empty");
}

public sealed class TopPlayersScrollPanel : ScrollPanel<TopPlayersMemberRendererModel, TopPlayersMemberRenderer>
{
    private const float HeaderHeight = 378;

    public required TopPlayersViewer viewer { get; init; }

    /// <summary>
    /// The winners are read only when the header is made, and only the current season's header
    /// takes them. Index 0 of the members becomes place 1.
    /// </summary>
    public void UpdateTop(TopPlayersMembers top) =>
        UpdatePanelItems(
            [new(HeaderHeight, () => CreateHeader(top.winners).SceneObject)],
            top.members.Select((member, index) => new TopPlayersMemberRendererModel(index + 1, member))
        );

    protected override TopPlayersMemberRenderer CreateItemRenderer()
    {
        var row = UIAssets.topPlayersMemberRenderer.Spawn<TopPlayersMemberRenderer>();
        // The row has no Init of its own, so the viewer is set here, before the row is handed out.
        row.viewer = viewer;
        return row;
    }

    private Component CreateHeader(List<UserRatingInfo> winners) =>
        viewer.isCurrentSeason
            ? UIAssets.topPlayersHeaderPanel.Spawn<TopPlayersHeaderPanel>().Init(viewer, winners)
            : UIAssets.prevSeasonTopPlayersHeaderPanel.Spawn<PrevSeasonTopPlayersHeaderPanel>().Init(viewer);
}
