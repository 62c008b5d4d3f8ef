using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

/// <summary>A channel's messages in the order in which they arrived, the latest at the bottom.</summary>
public sealed class ChatMessageList : Component
{
    public const int MAX_HISTORY = 100;

    private const float UsualRowHeight = 152;

    private readonly List<ChatMessage> messages = [];
    private ChatScrollList scrollList;
    private SceneObject emptyNote;

    public void UpdateMessage(ChatMessage msg)
    {
        // As in the channel's store, so that the list never holds a row that the store has dropped.
        while (messages.Count >= MAX_HISTORY)
            messages.RemoveAt(0);
        int index = FindMessageIndex(msg.num);
        if (index >= 0)
            messages[index] = msg;
        else
            messages.Add(msg);
        Refresh();
    }

    public void RemoveMessage(ChatMessage message)
    {
        if (messages.Remove(message))
            Refresh();
    }

    public void Clear()
    {
        messages.Clear();
        Refresh();
    }

    /// <summary>The rows are not sorted by number, so the search cannot stop at a smaller one.</summary>
    public int FindMessageIndex(int num) => messages.FindLastIndex(message => message.num == num);

    internal Widget Layout(ChatPanel panel, bool isClan)
    {
        scrollList = new ChatScrollList
        {
            chatPanel = panel,
            isClan = isClan,
            endStationary = true,
        };
        return Stack(
                VerticalList(scrollList, UsualRowHeight),
                EmptyNote(out emptyNote, Icon.Chat, isClan ? "chat.clan.empty" : "chat.global.empty")
            )
            .Grow()
            .With(this);
    }

    private void Refresh()
    {
        scrollList.UpdateItems(messages);
        emptyNote.SetActive(messages is []);
    }
}
