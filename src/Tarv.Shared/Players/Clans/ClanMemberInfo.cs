namespace Tarv.Shared.Players.Clans;

/// <summary>What anybody may know about a clan's member.</summary>
[GameSerializable]
public sealed partial class ClanMemberInfo : FExternalizable
{
    public readonly UserInfo user;
    public readonly int economyLevel;
    public readonly int league;
    public readonly int combatRating;

    public UUID getUserId() => user.id;
}
