/*
 * Builds and fills the panel for one side of a combat. Layout creates the component and assigns
 * its widgets, so it must run before either public Show. Those two take the attacker's or the
 * defender's data and pass the same three values to the private Show.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>Who attacks or defends in a watched combat: league, name and clan.</summary>
public sealed class CombatSidePanel : Component
{
    /// <summary>
    /// Applied with or without a clan, so hiding the clan row does not shrink the panel.
    /// </summary>
    private const float HeightWithClan = 128;

    private Image league;
    private Label subLeague;
    private Label nickname;
    private ClanInfoPanel clan;

    /// <param name="side">The panel.</param>
    /// <param name="roleKey">The text above the name.</param>
    public static Widget Layout(out CombatSidePanel side, string roleKey)
    {
        side = new CombatSidePanel();
        return Row(
                Stack(
                    Picture(out side.league, 80),
                    Body(out side.subLeague).AsSmall().Outlined().At(Anchor.BottomRight)
                ),
                Column(Caption(roleKey), Heading(out side.nickname).Bold().OneLine(), Clan(out side.clan))
                    .Spaced(Gap.None)
                    .Grow()
            )
            .Tall(HeightWithClan)
            .With(side);
    }

    public void Show(CombatDataAttacker attacker) =>
        Show(I18.formatNickname(attacker.nickname), attacker.league, attacker.clanInfo);

    public void Show(CombatDataDefender defender) =>
        Show(I18.formatNickname(defender.nickname), defender.league, defender.clanInfo);

    private void Show(string name, int leagueIndex, ClanInfo? clanInfo)
    {
        nickname.Text = name;
        // One league index yields both the icon and the small text over its corner.
        league.Sprite = UIAssets.GetLeagueIcon(leagueIndex);
        subLeague.Text = I18.GetLeagueSubName(leagueIndex);
        // A null clan hides the row.
        clan.Show(clanInfo);
    }
}
