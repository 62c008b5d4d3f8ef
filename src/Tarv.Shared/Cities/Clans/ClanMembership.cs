namespace Tarv.Shared.Cities.Clans;

/// <summary>The clan that a city belongs to, and its owner's role there.</summary>
[GameSerializable]
public sealed partial class ClanMembership : FExternalizable
{
    public readonly ClanInfo info;
    public readonly ClanRole role;
}
