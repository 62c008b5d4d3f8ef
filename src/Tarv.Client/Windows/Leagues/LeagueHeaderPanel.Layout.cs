/*
 * Lays out the league header: the current league beside a column with the next league and the
 * completed ones. The methods only build widgets and hand them out to fields, so names, icons,
 * bonuses and times have to be set after the layout has been built.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

public sealed partial class LeagueHeaderPanel
{
    /// <summary>
    /// The weights share the room 5 to 4, so the current league gets five ninths of it.
    /// </summary>
    [Asset("UI/City/League/LeagueHeaderPanel")]
    private Widget Layout() => Split(Current().Grow(5), Column(Next(), Completed()).Grow(4));

    private Widget Current() =>
        CardRow(
                Picture(out logoImage, 240),
                Column(
                        Row(Title(out shortNameLabel), Title(out subNameLabel).Inked(Ink.Gold)).OneLine().Outlined(),
                        Row(Picture(Icon.Trophy), Heading(out ratingRangeLabel).OneLine()),
                        WinBonus(out bonusTitan, out bonusHelium),
                        SeasonCountdown(out seasonTimeTillLabel)
                    )
                    .Grow()
            )
            .Toned(Tone.Purple)
            .Under(IconButton(Icon.Info, OnInfoClick).At(Anchor.TopLeft, Gap.Normal));

    /// <summary>
    /// The panel handed out is the whole card, so switching it off takes the caption, names and
    /// bonus along.
    /// </summary>
    private Widget Next() =>
        CardRow(
            out nextPanel,
            Picture(out nextLogoImage, 120),
            Column(
                    Caption("LeagueWindow.next"),
                    Row(Heading(out nextShortNameLabel), Heading(out nextSubNameLabel).Inked(Ink.Gold)).OneLine(),
                    WinBonus(out nextBonusTitan, out nextBonusHelium).AsSmall()
                )
                .Spaced(4)
                .Grow()
        );

    /// <summary>
    /// The list and the note lie in the same place, so whoever fills the list must also switch the
    /// note.
    /// </summary>
    private Widget Completed() =>
        Card(
                Caption("LeagueWindow.completed"),
                Stack(
                        HorizontalList(out completedLeagueScrollList, IconSize.Large),
                        Body("LeagueWindow.noneCompleted").Inked(Ink.Muted).Centered().Out(out noneCompletedNote)
                    )
                    .Grow()
            )
            .Padded(Gap.Large, Gap.Normal)
            .Spaced(4)
            .Grow();
}
