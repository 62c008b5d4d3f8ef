namespace Tarv.Shared.Messages.Chat;

/// <summary>A channel's recent messages, and how far the player has read.</summary>
[GameSerializable, ValueConstructor]
public sealed partial class ChatSubscribeResult : FExternalizable
{
    public readonly long serverTime;
    public readonly List<ChatMessage> messages;
    public readonly int lastSeenMessageNum;

    public ChatSubscribeResult(long serverTime, List<ChatMessage> messages)
        : this(serverTime, messages, lastSeenMessageNum: 0) { }
}
