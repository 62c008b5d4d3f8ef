/*
 * Draws found clans as rows of a scroll list and reports clicks to the search panel.
 * ClanScrollList spawns each renderer and gives it FindClanPanel.OnViewClan as its handler;
 * UpdateItem then writes a search row into the widgets and remembers the clan's id for the click.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Clans;

/// <summary>A clan that a search has found.</summary>
public sealed class ClanListItemRenderer : ScrollItemRenderer<ClanSearchRow>
{
    private Label nameLabel;
    private Image logoImage;
    private I18IntText ratingLabel;
    private Label membersLabel;
    private Action<UUID> onClickHandler;
    /// <summary>
    /// The click lambda reads this field when it runs instead of capturing a value, so a row that
    /// has been given new data opens the clan it shows now.
    /// </summary>
    private UUID id;

    public ClanListItemRenderer Init(Action<UUID> onClickHandler)
    {
        this.onClickHandler = onClickHandler;
        return this;
    }

    public override void UpdateItem(ClanSearchRow data)
    {
        id = data.clanInfo.id;
        nameLabel.Text = data.clanInfo.name;
        logoImage.Sprite = UIAssets.clanLogos[data.clanInfo.logo].Sprite();
        ratingLabel.value = data.combatRating;
        membersLabel.Text = I18.FormatOf(data.memberCount, SharedConfig.i().clan.maxMembers);
    }

    [Asset("UI/City/Profile/Clan/ClanListItemRenderer")]
    private Widget Layout() =>
        TableRow(
            out _,
            () => onClickHandler(id),
            Picture(out logoImage, BadgeSize),
            Heading(out nameLabel).Grow(),
            Statistic("ClanViewer.members", Body(out membersLabel).Bold()),
            Trophies(out ratingLabel)
        );
}

public sealed class ClanScrollList : ScrollList<ClanSearchRow, ClanListItemRenderer>
{
    /// <summary>
    /// Needed before the first row is made, because CreateRenderer takes the click handler from it.
    /// </summary>
    public required FindClanPanel findClanPanel { get; init; }

    protected override ClanListItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.clanListItemRenderer.Spawn<ClanListItemRenderer>().Init(findClanPanel.OnViewClan);
}
