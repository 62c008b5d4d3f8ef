namespace Tarv.Shared.Messages.Chat;

/// <summary>A text that a player typed.</summary>
[GameSerializable, TextForm]
public sealed partial class ChatMessageTextPayload : ChatMessagePayload
{
    public readonly string text;
}
