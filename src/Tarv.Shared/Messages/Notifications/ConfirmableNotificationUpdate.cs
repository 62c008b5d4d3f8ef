namespace Tarv.Shared.Messages.Notifications;

/// <summary>Notifications that await confirmation: pushed as they arise, and handed over on entering a scene.</summary>
[GameSerializable, TextForm]
public sealed partial class ConfirmableNotificationUpdate : FExternalizable
{
    public readonly List<ConfirmableNotification> notifications;
}
