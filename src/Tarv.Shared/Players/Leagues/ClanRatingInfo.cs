namespace Tarv.Shared.Players.Leagues;

/// <summary>A clan's row among the top clans.</summary>
[GameSerializable]
public sealed partial class ClanRatingInfo : FExternalizable
{
    public readonly ClanInfo clanInfo;
    public readonly int combatRating;
    public readonly int members;
}
