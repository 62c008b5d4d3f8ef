using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

/// <summary>The table of the player's league.</summary>
public sealed class LeagueViewer : TableViewer
{
    private LeagueScrollPanel leagueScrollPanel;

    public static SceneObject Create(Window window, CityController cityController, ViewStackTab viewStackTab) =>
        UIAssets.leagueViewer.Spawn<LeagueViewer>().Init(window, cityController, viewStackTab);

    public void Refresh() =>
        Load(
            Services.user.getLeague(),
            league =>
            {
                leagueScrollPanel.UpdateLeague(league);
                return league.members.Count;
            }
        );

    public void OnInfoClick() => Push(LeagueInfo.Create(noLeague: false));

    protected override void OnActivated() => Refresh();

    [Asset("UI/City/League/LeagueViewer")]
    private Widget Layout() =>
        Table(
            VerticalList(leagueScrollPanel = new LeagueScrollPanel { viewer = this }, RowHeight),
            "LeagueWindow.empty"
        );
}

public sealed class LeagueScrollPanel : ScrollPanel<LeagueMemberRendererModel, LeagueMemberRenderer>
{
    private const float HeaderHeight = 370;

    public required LeagueViewer viewer { get; init; }

    public void UpdateLeague(LeagueMembers league) =>
        UpdatePanelItems(
            [new(HeaderHeight, () => UIAssets.leagueHeaderPanel.Spawn<LeagueHeaderPanel>().Init(viewer).SceneObject)],
            league.members.Select((member, index) => new LeagueMemberRendererModel(index + 1, member))
        );

    protected override LeagueMemberRenderer CreateItemRenderer()
    {
        var row = UIAssets.leagueMemberRenderer.Spawn<LeagueMemberRenderer>();
        row.viewer = viewer;
        return row;
    }
}
