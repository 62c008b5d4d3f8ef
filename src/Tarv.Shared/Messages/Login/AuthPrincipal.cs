namespace Tarv.Shared.Messages.Login;

/// <summary>Who logs in: a device, or an account of a social network.</summary>
[GameSerializable, TextForm]
public sealed partial class AuthPrincipal : FExternalizable
{
    public readonly AuthType type;
    public readonly string id;

    public override bool Equals(object? obj) => obj is AuthPrincipal other && type == other.type && id == other.id;

    // The stream never yields a null id, but a principal made in code may have none, and must hash all the same.
    public override int GetHashCode() => 31 * type.GetHashCode() + (id?.GetHashCode() ?? 0);
}
