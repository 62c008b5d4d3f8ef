/*
 * Gives the rows for players their common look and click, whatever type of item they show. A
 * derived row calls RowAfter to build the widgets, with its own badges in front, then ShowPlayer
 * and ShowScore to fill them. ShowPlayer also keeps the ids that OnClick hands to the viewer, so
 * the menu opens for the player last shown.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>A player's line in a league or in the top list, lit when it is the player's own.</summary>
public abstract class PlayerRowRenderer<T> : ScrollItemRenderer<T>
{
    private Image panel;
    private Label nameLabel;
    private SceneObject clanBlock;
    private Image clanImage;
    private Label clanName;
    private SceneObject menuAnchor;
    private I18IntText attackWinLabel;
    private I18IntText defenceWinLabel;
    private I18IntText ratingLabel;
    private UUID userId;
    private UUID? clanId;

    /// <summary>
    /// Has to be set before the row can be clicked, as OnClick uses it without a check.
    /// </summary>
    public TableViewer viewer { get; set; } = null!;

    public void OnClick() => viewer.OnMemberItemClick(menuAnchor, userId, clanId);

    /// <summary>
    /// Sets the panel and the clan block in both cases, so a row filled a second time keeps neither
    /// the highlight nor the clan of the player before.
    /// </summary>
    protected void ShowPlayer(UserInfo user, ClanInfo? clan)
    {
        (userId, clanId) = (user.id, clan?.id);
        panel.Sprite = user.id == AuthorizedUser.userId ? panelHighlighted : panelNormal;
        nameLabel.Text = user.nickname;
        clanBlock.SetActive(clan is not null);
        if (clan is not null)
            (clanImage.Sprite, clanName.Text) = (UIAssets.clanLogos[clan.logo].Sprite(), clan.name);
    }

    /// <summary>
    /// The parameters are all whole numbers, so a wrong order would still compile: rating comes
    /// first here, though it stands last in the row.
    /// </summary>
    protected void ShowScore(int combatRating, int attackWins, int defenceWins) =>
        (ratingLabel.value, attackWinLabel.value, defenceWinLabel.value) = (combatRating, attackWins, defenceWins);

    /// <summary>
    /// The badges are spread in ahead of the name, and the menu's anchor sits between the name and
    /// the figures, so the menu opens there wherever the row was clicked.
    /// </summary>
    protected Widget RowAfter(params Widget[] badges) =>
        TableRow(
            out panel,
            OnClick,
            [
                .. badges,
                Column(
                        Body(out nameLabel).Bold(),
                        Row(out clanBlock, Picture(out clanImage, 32), Caption(out clanName)).Spaced(Gap.Small)
                    )
                    .Spaced(Gap.None)
                    .Grow(),
                MenuAnchor(out menuAnchor),
                Statistic("ProfileWindow.attackWins", Number(out attackWinLabel)),
                Statistic("ProfileWindow.defenceWins", Number(out defenceWinLabel)),
                Trophies(out ratingLabel),
            ]
        );
}
