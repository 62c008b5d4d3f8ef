namespace Tarv.Shared.Players.Leagues;

/// <summary>A player's row in a league's table.</summary>
[GameSerializable, TextForm]
public sealed partial class UserLeagueInfo : FExternalizable
{
    public readonly UserInfo userInfo;
    public readonly ClanInfo? clanInfo;
    public readonly int combatRating;
    public readonly int attackWins;
    public readonly int defenceWins;
}
