namespace Tarv.Shared.Messages.Map;

/// <summary>What the map scene needs to start. A file that the client already has is null.</summary>
[GameSerializable]
public sealed partial class EnterMapResult : FExternalizable
{
    public readonly byte[]? sharedConfigBytes;
    public readonly byte[]? langFileBytes;
    public readonly ConfirmableNotificationUpdate notificationUpdate;

    /// <summary>The players whom the map shows as stars in its sky.</summary>
    public readonly List<UserInfo> starsPlayers;
}
