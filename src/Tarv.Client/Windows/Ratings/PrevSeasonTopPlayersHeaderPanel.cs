/*
 * Shows a card with a trophy above the table of the season before this one; Init asks the viewer
 * for the season's name and writes it below the title.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Ratings;

/// <summary>Names the season whose final table follows.</summary>
public sealed class PrevSeasonTopPlayersHeaderPanel : Component
{
    private Label seasonDate;

    public PrevSeasonTopPlayersHeaderPanel Init(TopPlayersViewer viewer)
    {
        // One season ago is the last one that ended, not the one being played.
        seasonDate.Text = viewer.NameSeason("TopPlayers.header.season_date", seasonsAgo: 1);
        return this;
    }

    [Asset("UI/City/League/PrevSeasonTopPlayersHeaderPanel")]
    private Widget Layout() =>
        Card(Picture(Icon.Trophy, IconSize.Huge), Title("TopPlayers.header.final"), Heading(out seasonDate))
            .Centered()
            .Toned(Tone.Purple);
}
