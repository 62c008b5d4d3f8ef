/*
 * Holds one player's standing as fixed values. To show another clan, the second constructor builds
 * a new row with the other values carried over, and a null clan given there clears the old one.
 */
namespace Tarv.Shared.Players.Leagues;

/// <summary>A player's row among the top players.</summary>
[GameSerializable, TextForm]
public sealed partial class UserRatingInfo : FExternalizable
{
    public readonly UserInfo userInfo;
    public readonly ClanInfo? clanInfo;
    public readonly int combatRating;
    public readonly int attackWins;
    public readonly int defenceWins;
    public readonly int economyLevel;
    public readonly int league;

    /// <summary>
    /// The order differs from that of the fields: economyLevel and league come before combatRating.
    /// Five ints in a row mean that swapped arguments still compile.
    /// </summary>
    public UserRatingInfo(
        UserInfo userInfo,
        ClanInfo? clanInfo,
        int economyLevel,
        int league,
        int combatRating,
        int attackWins,
        int defenceWins
    )
    {
        this.userInfo = userInfo;
        this.clanInfo = clanInfo;
        this.economyLevel = economyLevel;
        this.league = league;
        this.combatRating = combatRating;
        this.attackWins = attackWins;
        this.defenceWins = defenceWins;
    }

    /// <summary>The same row under another clan.</summary>
    public UserRatingInfo(UserRatingInfo row, ClanInfo? clanInfo)
        : this(row.userInfo, clanInfo, row.economyLevel, row.league, row.combatRating, row.attackWins, row.defenceWins)
    { }
}
