/*
 * Lists the login kinds as shared instances with fixed ordinals; the private constructor keeps
 * other classes from creating more.
 */
namespace Tarv.Shared.Messages.Login;

/// <summary>The ways to log in.</summary>
[GameSerializable]
public sealed class AuthType : EnumBase<AuthType>
{
    public static readonly AuthType DEVICE = new(0, nameof(DEVICE));
    public static readonly AuthType FACEBOOK = new(1, nameof(FACEBOOK));
    public static readonly AuthType GOOGLE = new(2, nameof(GOOGLE));

    private AuthType(int ordinal, string name)
        : base(ordinal, name) { }
}
