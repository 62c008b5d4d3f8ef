namespace Tarv.Shared.Messages.Notifications;

/// <summary>Pushed to show a line at once. Nothing confirms it, so a player who is away misses it.</summary>
[GameSerializable, ValueConstructor]
public sealed partial class AnnouncerMessage : FExternalizable
{
    public readonly GameTextKey text;
    public readonly object?[] args;
    public readonly bool red;
    public readonly bool vibrate;

    public AnnouncerMessage(GameTextKey text, object?[] args)
        : this(text, args, red: false, vibrate: false) { }
}
