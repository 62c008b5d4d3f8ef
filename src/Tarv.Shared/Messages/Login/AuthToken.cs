namespace Tarv.Shared.Messages.Login;

/// <summary>A principal with its proof. The text form leaves the proof out, so that no log ever holds it.</summary>
[GameSerializable, ValueConstructor, TextForm(nameof(principal))]
public sealed partial class AuthToken : FExternalizable
{
    public const int OPEN_SECRET_LENGTH = 26;

    private static string? openSecret;

    public readonly AuthPrincipal principal;
    public readonly string? credential;

    public AuthToken(AuthType type, string id, string? credential)
        : this(new AuthPrincipal(type, id), credential) { }

    /// <summary>The salt of a device's credential: a setting, which the client must share with its server.</summary>
    public static string OPEN_SECRET
    {
        get => openSecret ?? throw new InvalidOperationException("The device salt is not set");
        set => openSecret = value;
    }
}
