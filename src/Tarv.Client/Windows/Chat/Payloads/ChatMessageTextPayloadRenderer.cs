/*
 * Puts the typed text into a label built by Remark. Unlike a remark beside another payload, it is
 * not hidden when blank.
 */
namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>What a player typed.</summary>
public sealed class ChatMessageTextPayloadRenderer : BaseChatMessagePayloadRenderer<ChatMessageTextPayload>
{
    private Label text;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageTextPayload payload
    ) => text.Text = payload.text;

    [Asset("UI/City/Chat/ChatMessageTextPayloadRenderer")]
    private Widget Layout() => Remark(out text);
}
