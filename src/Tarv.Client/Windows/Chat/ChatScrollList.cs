/*
 * Creates the rows of a message list. Each row takes the panel's manager at creation, so
 * ChatPanel.Init must come first.
 */
namespace Tarv.Client.Windows.Chat;

public sealed class ChatScrollList : DynamicItemSizeScrollList<ChatMessage, ChatMessageRenderer>
{
    public required ChatPanel chatPanel { get; init; }
    public required bool isClan { get; init; }

    protected override ChatMessageRenderer CreateItemRenderer() =>
        UIAssets.chatMessageRenderer.Spawn<ChatMessageRenderer>().Init(chatPanel.chatManager, isClan);
}
