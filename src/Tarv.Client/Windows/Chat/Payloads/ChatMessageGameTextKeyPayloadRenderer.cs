/*
 * Renders a notice whose payload carries a text key and arguments in place of finished words. The
 * text is resolved through I18 on each update, and nothing else is kept for the row.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>A notice from the game, in the reader's language.</summary>
public sealed class ChatMessageGameTextKeyPayloadRenderer
    : BaseChatMessagePayloadRenderer<ChatMessageGameTextKeyPayload>
{
    private Label text;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageGameTextKeyPayload payload
    ) => text.Text = I18.GameTextKey(payload.key, payload.args);

    [Asset("UI/City/Chat/ChatMessageGameTextKeyPayloadRenderer")]
    private Widget Layout() => Body(out text).Inked(Ink.Link);
}
