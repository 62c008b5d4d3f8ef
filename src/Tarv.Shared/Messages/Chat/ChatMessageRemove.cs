namespace Tarv.Shared.Messages.Chat;

/// <summary>Pushed to take a message out of a channel.</summary>
[GameSerializable]
public sealed partial class ChatMessageRemove : FExternalizable
{
    public readonly ChatType type;
    public readonly int messageNum;

    /// <summary>Leave it for a few seconds, so that its last state can be seen.</summary>
    public readonly bool delay;
}
