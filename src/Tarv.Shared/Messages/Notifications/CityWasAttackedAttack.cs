namespace Tarv.Shared.Messages.Notifications;

/// <summary>Who attacked the player's city, and when.</summary>
[GameSerializable]
public sealed partial class CityWasAttackedAttack : FExternalizable
{
    public readonly int level;
    public readonly string name;
    public readonly long attackTime;
}
