/*
 * Draws one clan row and opens its menu. UpdateItem writes a clan and its place into the labels
 * and images that Layout made, and OnClick passes the clan last shown to the viewer. Init must
 * therefore have given the viewer, and UpdateItem a clan, before the first click.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>
/// The place counts from 1 and follows the order of the server's list.
/// </summary>
public sealed record TopClansMemberRendererModel(int place, ClanRatingInfo member);

/// <summary>A clan's line in the tournament, lit when it is the player's own.</summary>
public sealed class TopClansMemberRenderer : ScrollItemRenderer<TopClansMemberRendererModel>
{
    private Image panel;
    private I18IntText placeLabel;
    private ImageSwitcher placeImage;
    private Image clanImage;
    private Label clanName;
    private SceneObject menuAnchor;
    private Label membersCount;
    private I18IntText ratingLabel;
    private ClanRatingInfo info;
    private TopClansViewer viewer;

    public TopClansMemberRenderer Init(TopClansViewer viewer)
    {
        this.viewer = viewer;
        return this;
    }

    public override void UpdateItem(TopClansMemberRendererModel data)
    {
        // Kept for OnClick, which reads the field at the time of the click and so follows the row
        // when it is given another clan.
        info = data.member;
        panel.Sprite = info.clanInfo.id == AuthorizedUser.clanId ? panelHighlighted : panelNormal;
        placeLabel.value = data.place;
        // Place images are indexed from 0, so place 1 takes index 0.
        placeImage.UpdateImage(data.place - 1);
        clanImage.Sprite = UIAssets.clanLogos[info.clanInfo.logo].Sprite();
        clanName.Text = info.clanInfo.name;
        membersCount.Text = I18.FormatOf(info.members, SharedConfig.i().clan.maxMembers);
        ratingLabel.value = info.combatRating;
    }

    public void OnClick() => viewer.OnMemberItemClick(menuAnchor, info.clanInfo.id);

    [Asset("UI/City/League/TopClansMemberRenderer")]
    private Widget Layout() =>
        TableRow(
            out panel,
            OnClick,
            Place(out placeLabel, out placeImage),
            Picture(out clanImage, BadgeSize),
            Heading(out clanName).Grow(),
            MenuAnchor(out menuAnchor),
            Statistic("ClanViewer.members", Body(out membersCount).Bold()),
            Trophies(out ratingLabel)
        );
}
