namespace Tarv.Shared.Messages.Chat;

/// <summary>Pushed with a new message, or with the new state of one that the channel already holds.</summary>
[GameSerializable, TextForm]
public sealed partial class ChatMessageUpdate : FExternalizable
{
    public readonly ChatType type;
    public readonly ChatMessage message;
}
