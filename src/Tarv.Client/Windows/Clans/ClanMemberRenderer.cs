/*
 * Draws one clan member per row and forwards clicks to the clan page. ClanScrollPanel numbers the
 * members and spawns the renderers, with Init supplying the viewer. UpdateItem writes a model into
 * the widgets and keeps the member, which OnClick later passes to ClanViewer.OnMemberItemClick
 * along with the anchor for the menu.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Clans;

/// <summary>
/// The place is the one-based position in the clan's member list: ClanScrollPanel passes index + 1,
/// so the first member gets 1.
/// </summary>
public sealed record ClanMemberRendererModel(int place, ClanMemberRow member);

/// <summary>A member's line in a clan, lit when it is the player's own.</summary>
public sealed class ClanMemberRenderer : ScrollItemRenderer<ClanMemberRendererModel>
{
    private static readonly Sprite otherBackground = panelNormal;
    private static readonly Sprite selfBackground = panelHighlighted;

    private Image backgroundImage;
    private I18IntText placeLabel;
    private Image leagueImage;
    private I18IntText economyLevelLabel;
    private Label nameLabel;
    private Label roleLabel;
    private SceneObject menuAnchor;
    private I18IntText donatedArmyLabel;
    private I18IntText receivedArmyLabel;
    private I18IntText combatRatingLabel;
    private ClanMemberRow member;
    private ClanViewer clanViewer;

    public ClanMemberRenderer Init(ClanViewer clanViewer)
    {
        this.clanViewer = clanViewer;
        return this;
    }

    public override void UpdateItem(ClanMemberRendererModel data)
    {
        member = data.member;
        ClanMemberInfo info = member.user;
        // Written in both cases, so that a row which showed the player loses the highlight when it
        // is given somebody else.
        backgroundImage.Sprite = info.getUserId() == AuthorizedUser.userId ? selfBackground : otherBackground;
        placeLabel.value = data.place;
        leagueImage.Sprite = UIAssets.GetLeagueIcon(info.league);
        economyLevelLabel.value = info.economyLevel;
        (nameLabel.Text, roleLabel.Text) = (info.user.nickname, I18.ClanRole(member.role));
        (donatedArmyLabel.value, receivedArmyLabel.value) = (member.donatedArmySpace, member.receivedArmySpace);
        combatRatingLabel.value = info.combatRating;
    }

    /// <summary>
    /// The member's info wraps the UserInfo that the menu needs, hence the double user. The
    /// player's own row calls this too, and the viewer ignores it.
    /// </summary>
    private void OnClick() => clanViewer.OnMemberItemClick(menuAnchor, member.user.user);

    [Asset("UI/City/Profile/Clan/ClanMemberRenderer")]
    private Widget Layout() =>
        TableRow(
            out backgroundImage,
            OnClick,
            Place(out placeLabel),
            Picture(out leagueImage, BadgeSize),
            LevelMedal(out economyLevelLabel, BadgeSize),
            Column(Body(out nameLabel).Bold(), Caption(out roleLabel)).Spaced(Gap.None).Grow(),
            MenuAnchor(out menuAnchor),
            Statistic("ProfileWindow.donated", Number(out donatedArmyLabel)),
            Statistic("ProfileWindow.received", Number(out receivedArmyLabel)),
            Trophies(out combatRatingLabel)
        );
}
