namespace Tarv.Shared.Players;

/// <summary>The owner of a map entity, as the map shows them.</summary>
[GameSerializable]
public sealed partial class WuvoUserInfo : FExternalizable
{
    public readonly UserInfo user;
    public readonly ClanInfo? clan;
    public readonly int economyLevel;

    public override bool Equals(object? obj) =>
        obj is WuvoUserInfo other
        && economyLevel == other.economyLevel
        && user.Equals(other.user)
        && Equals(clan, other.clan);

    public override int GetHashCode() => 961 * user.GetHashCode() + 31 * (clan?.GetHashCode() ?? 0) + economyLevel;
}
