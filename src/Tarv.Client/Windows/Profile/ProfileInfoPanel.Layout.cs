/*
 * Lays out the player's information as three cards side by side: who the player is, the league and
 * trophies now, and the record. The out parameters fill the fields that Init, ShowClan and
 * ShowStatistics write to, so a widget taken out here needs its lines there removed too.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Profile;

public sealed partial class ProfileInfoPanel
{
    [Asset("UI/City/Profile/User/ProfileInfoPanel")]
    private Widget Layout() => Split(Identity(), Standing(), Record()).Spaced(Gap.Small);

    /// <summary>
    /// The clan's data and the note for having no clan lie in one stack, in the same place, and
    /// ShowClan makes just one of them active.
    /// </summary>
    private Widget Identity() =>
        Card(
            Row(LevelMedal(out level, IconSize.Large), Title(out username).OneLine().Grow()),
            Stack(
                    Row(
                        out clanData,
                        Picture(out clanLogo, IconSize.Large),
                        Column(Heading(out clanName), Caption(out clanRole)).Spaced(Gap.None).OneLine().Grow()
                    ),
                    Body("ProfileWindow.noClan").Inked(Ink.Muted).Centered().Out(out noClanNote)
                )
                .Grow(),
            TextButton(Icon.Eye, "ProfileWindow.visit", OnVisitClick).Out(out visitButton)
        );

    private Widget Standing() =>
        Card(Picture(out leagueIcon, IconSize.Huge), Heading(out league).OneLine(), Trophies(out combatExp).Centered())
            .Centered()
            .Toned(Tone.Purple);

    /// <summary>
    /// The last entry holds two values, the icon of the best league and the best rating, both from
    /// the player's statistics.
    /// </summary>
    private Widget Record() =>
        Card(
                Entry(Icon.Attack, "ProfileWindow.attackWins", Number(out attackWins)),
                Entry(Icon.Defence, "ProfileWindow.defenceWins", Number(out defenceWins)),
                Entry(Icon.Donate, "ProfileWindow.donated", Number(out donatedTroops)),
                Entry(Icon.Army, "ProfileWindow.received", Number(out receivedTroops)),
                Entry(Icon.Trophy, "ProfileWindow.best", Picture(out bestLeague), Number(out bestCombatExp))
            )
            .Spaced(Gap.Small);
}
