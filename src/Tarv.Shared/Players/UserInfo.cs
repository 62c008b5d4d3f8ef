namespace Tarv.Shared.Players;

/// <summary>Who a player is: the id and the name that others see.</summary>
[GameSerializable]
public sealed partial class UserInfo : FExternalizable
{
    /// <summary>Stands for an opponent that is no real player, and so has no level or profile.</summary>
    public static readonly UUID FAKER_UUID = new(0, 0);

    public readonly UUID id;
    public readonly string nickname;

    public bool isSystemUser() => nickname.StartsWith('$');

    public override bool Equals(object? obj) => obj is UserInfo other && id == other.id && nickname == other.nickname;

    public override int GetHashCode() => 31 * id.GetHashCode() + nickname.GetHashCode();

    public override string ToString() => $"UserInfo{{id='{id}', nickname='{nickname}'}}";
}
