namespace Tarv.Shared.Messages.Login;

/// <summary>The answer to a login or a registration.</summary>
[GameSerializable]
public sealed partial class AuthResult : FExternalizable
{
    public readonly UUID userId;

    /// <summary>When set, the client must connect to this address and log in again there.</summary>
    public readonly string? reconnectTcpUrl;
    public readonly string nickname;
    public readonly bool debugUser;
    public readonly UserSettings settings;
}
