namespace Tarv.Shared.Players.Clans;

/// <summary>A clan that a search found.</summary>
[GameSerializable]
public sealed partial class ClanSearchRow : FExternalizable
{
    public readonly ClanInfo clanInfo;
    public readonly int memberCount;
    public readonly int combatRating;
}
