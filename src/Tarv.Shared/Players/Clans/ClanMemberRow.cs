namespace Tarv.Shared.Players.Clans;

/// <summary>A row of a clan's member list.</summary>
[GameSerializable]
public sealed partial class ClanMemberRow : FExternalizable
{
    public readonly ClanMemberInfo user;
    public readonly ClanRole role;
    public readonly int donatedArmySpace;
    public readonly int receivedArmySpace;
}
