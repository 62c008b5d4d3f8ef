namespace Tarv.Shared.Messages.Chat;

/// <summary>A message in a channel. One that is sent again under the same number replaces the earlier.</summary>
[GameSerializable, TextForm(nameof(num), nameof(sender), nameof(payload))]
public sealed partial class ChatMessage : FExternalizable
{
    public readonly int num;
    public readonly long time;
    public readonly ChatUserInfo sender;
    public readonly ChatMessagePayload payload;
}
