namespace Tarv.Shared.Messages.Notifications;

/// <summary>A line for the announcer, which waits until the player is in one of its scenes.</summary>
[GameSerializable]
public sealed partial class AnnouncerNotification : ConfirmableNotification
{
    public readonly GameTextKey key;
    public readonly HashSet<Scene> scenes;
    public readonly bool red;
    public readonly bool vibrate;

    public AnnouncerNotification(SeqGen idGen, GameTextKey key, bool red, bool vibrate, params Scene[] scenes)
        : base(idGen)
    {
        this.key = key;
        this.scenes = [.. scenes];
        this.red = red;
        this.vibrate = vibrate;
    }
}
