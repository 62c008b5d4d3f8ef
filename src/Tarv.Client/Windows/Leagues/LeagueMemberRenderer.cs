using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

public sealed record LeagueMemberRendererModel(int place, UserLeagueInfo member);

/// <summary>A line of the league's table.</summary>
public sealed class LeagueMemberRenderer : PlayerRowRenderer<LeagueMemberRendererModel>
{
    private I18IntText placeLabel;

    public override void UpdateItem(LeagueMemberRendererModel data)
    {
        UserLeagueInfo info = data.member;
        placeLabel.value = data.place;
        ShowPlayer(info.userInfo, info.clanInfo);
        ShowScore(info.combatRating, info.attackWins, info.defenceWins);
    }

    [Asset("UI/City/League/LeagueMemberRenderer")]
    private Widget Layout() => RowAfter(Place(out placeLabel));
}
