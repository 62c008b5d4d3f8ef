/*
 * Fills the header of the current season's table: a countdown on one card, the last season's
 * winners on the other. Layout has to run first, since it sets the labels and, through Winner, the
 * row arrays. Init then asks the viewer for the season's end and for both season names, and has
 * the viewer load again when the time is over.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>Counts the season down, beside the winners of the last one.</summary>
public sealed class TopPlayersHeaderPanel : Component
{
    private const int Podium = 3;

    /// <summary>
    /// The three arrays share one index: entry 0 holds the row, name and rating of the first place.
    /// </summary>
    private readonly SceneObject[] winnersRows = new SceneObject[Podium];
    private readonly Label[] winnersNames = new Label[Podium];
    private readonly I18IntText[] winnersRatings = new I18IntText[Podium];
    private TimeTillLabel seasonTimeTillLabel;
    private Label seasonDate;
    private SceneObject prevSeasonPanel;
    private Label prevSeasonDate;
    private TopPlayersViewer viewer;

    public TopPlayersHeaderPanel Init(TopPlayersViewer viewer, List<UserRatingInfo> winners)
    {
        this.viewer = viewer;
        viewer.CountDownSeason(seasonTimeTillLabel);
        seasonTimeTillLabel.onTimeIsOver += viewer.Refresh;
        seasonDate.Text = viewer.NameSeason("TopPlayers.header.season_date");
        // With no winners the whole card is hidden, its button to the full list included, and the
        // rows are left as they are.
        if (prevSeasonPanel.UpdateActive(winners.Count > 0))
            ShowWinners(winners);
        return this;
    }

    public void OnViewPrevRatingClick() => viewer.ShowPrevSeason();

    private void ShowWinners(List<UserRatingInfo> winners)
    {
        prevSeasonDate.Text = viewer.NameSeason("TopPlayers.header.prevSeasonDate", seasonsAgo: 1);
        for (int i = 0; i < Podium; i++)
        {
            // With 2 winners, rows 0 and 1 are filled and row 2 is hidden; the same test keeps
            // winners[2] from being read. Winners after the third are left out.
            if (winnersRows[i].UpdateActive(i < winners.Count))
                (winnersNames[i].Text, winnersRatings[i].value) = (
                    winners[i].userInfo.nickname,
                    winners[i].combatRating
                );
        }
    }

    [Asset("UI/City/League/TopPlayersHeaderPanel")]
    private Widget Layout() =>
        Split(
            Card(
                    Picture(Icon.Trophy, IconSize.Huge),
                    Heading(out seasonDate).OneLine(),
                    SeasonCountdown(out seasonTimeTillLabel)
                )
                .Centered()
                .Toned(Tone.Purple),
            Card(
                    out prevSeasonPanel,
                    Row(
                        Heading(out prevSeasonDate).OneLine().Grow(),
                        TextButton("TopPlayers.header.viewAll", OnViewPrevRatingClick)
                    )
                )
                .Holding([.. Enumerable.Range(0, Podium).Select(Winner)])
                .Spaced(Gap.Small)
        );

    /// <summary>
    /// The spread in Layout runs this at once for 0, 1 and 2, so that the arrays are full by the
    /// time Init writes to them.
    /// </summary>
    private Widget Winner(int index) =>
        Row(
            out winnersRows[index],
            Medal(index + 1),
            Body(out winnersNames[index]).Bold().OneLine().Grow(),
            Trophies(out winnersRatings[index])
        );
}
