/*
 * Lays out the global tab, a message list above a button that asks for a line and sends it to
 * everyone's channel.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

public sealed class GlobalChatTab : Component
{
    public ChatMessageList messageList { get; } = new();

    public void OnWriteClick() => ChatPanel.Write(ChatType.GLOBAL);

    internal Widget Layout(ChatPanel panel) =>
        Column(messageList.Layout(panel, isClan: false), TextButton(Icon.Edit, "chat.write", OnWriteClick)).With(this);
}
