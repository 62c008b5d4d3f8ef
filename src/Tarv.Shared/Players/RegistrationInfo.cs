namespace Tarv.Shared.Players;

/// <summary>What the way of logging in knows about a new player. What it does not know is empty, never null.</summary>
[GameSerializable]
public sealed partial class RegistrationInfo : FExternalizable
{
    public readonly string email;

    /// <summary>The name of the <see cref="AuthType"/>.</summary>
    public readonly string regType;
    public readonly string socialId;
    public readonly string gender;
    public readonly string age;
}
