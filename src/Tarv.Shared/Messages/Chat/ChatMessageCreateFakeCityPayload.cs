namespace Tarv.Shared.Messages.Chat;

/// <summary>The sender offers a copy of their city for clan mates to practise on.</summary>
[GameSerializable, TextForm]
public sealed partial class ChatMessageCreateFakeCityPayload : ChatMessagePayload
{
    public readonly string text;
}
