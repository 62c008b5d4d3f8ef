/*
 * Draws one player row of the table. UpdateItem sets the place, league and level that Layout puts
 * at the row through RowAfter, and leaves the player, clan and scores to ShowPlayer and ShowScore.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>
/// The place counts from 1 and follows the order of the server's list.
/// </summary>
public sealed record TopPlayersMemberRendererModel(int place, UserRatingInfo member);

/// <summary>A line of the top list, with the player's league and level.</summary>
public sealed class TopPlayersMemberRenderer : PlayerRowRenderer<TopPlayersMemberRendererModel>
{
    private I18IntText placeLabel;
    private ImageSwitcher placeImage;
    private Image leagueImage;
    private I18IntText ecomomyLevel;

    public override void UpdateItem(TopPlayersMemberRendererModel data)
    {
        UserRatingInfo info = data.member;
        placeLabel.value = data.place;
        // Place images are indexed from 0, so place 3 takes index 2.
        placeImage.UpdateImage(data.place - 1);
        leagueImage.Sprite = UIAssets.GetLeagueIcon(info.league);
        ecomomyLevel.value = info.economyLevel;
        ShowPlayer(info.userInfo, info.clanInfo);
        ShowScore(info.combatRating, info.attackWins, info.defenceWins);
    }

    [Asset("UI/City/League/TopPlayersMemberRenderer")]
    private Widget Layout() =>
        RowAfter(
            Place(out placeLabel, out placeImage),
            Picture(out leagueImage, BadgeSize),
            LevelMedal(out ecomomyLevel, BadgeSize)
        );
}
