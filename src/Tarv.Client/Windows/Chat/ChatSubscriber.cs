/*
 * Keeps the newest messages of one channel by number and tracks how far the player has read. A
 * routine polls the server from the highest number received, and after the first answer pushed
 * messages and removals arrive through Services.onMessage too. Polled and pushed messages are both
 * stored by OnChatMessage, which also feeds the attached messageList. The seen mark moves locally
 * first and reaches the server only through PersistLastSeen.
 */
using System.Collections;

namespace Tarv.Client.Windows.Chat;

/// <summary>The latest messages of one channel, polled for and pushed, and how far the player has read them.</summary>
public sealed class ChatSubscriber : Component
{
    private const float DelayedRemovalSeconds = 5;

    private readonly LinkedHashMap<int, ChatMessage> messages = new();
    /// <summary>
    /// The highest number received so far, from which the next poll continues. Removing a message
    /// does not lower it.
    /// </summary>
    private int lastMessageNum;

    // Negative until the server has answered for the first time.
    private int lastSeenMessageNum = -1;
    /// <summary>
    /// The mark last received from or sent to the server, which lets PersistLastSeen skip a repeat.
    /// </summary>
    private int lastPersistedSeenMessageNum;
    private Routine? resubscribeRoutine;

    public EngineEvent onMessagesChanged { get; } = new();
    public EngineEvent onUnseenChanged { get; } = new();

    public required ChatManager chatManager { get; init; }
    public required ChatType chatType { get; init; }

    /// <summary>The view that is kept in step with this channel.</summary>
    public ChatMessageList? messageList
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            value?.Clear();
            // A newly attached view is filled from the store, so it also shows what arrived before
            // it was attached.
            foreach (ChatMessage message in messages.Values)
                value?.UpdateMessage(message);
        }
    }

    public ChatMessage? GetMessageByNum(int num) => messages.GetOrNull(num);

    /// <summary>
    /// With the mark at 7 and messages 6 to 9 stored, of which 9 is the player's own, only 8 counts
    /// and the result is 1.
    /// </summary>
    public int UnseenMessageCount() =>
        messages.Values.Count(message => message.num > lastSeenMessageNum && !message.sender.IsPlayer);

    public void MakeSeenLastMessage()
    {
        // A mark set before the first answer would make OnResubscribeResult return early, so it
        // would neither take the server's mark nor listen for pushes.
        if (lastSeenMessageNum < 0)
            return;

        lastSeenMessageNum = lastMessageNum;
        onUnseenChanged.Invoke();
    }

    public void PersistLastSeen()
    {
        // Before the first answer there is no mark, and reporting one would wipe the server's.
        if (lastSeenMessageNum < 0 || lastSeenMessageNum == lastPersistedSeenMessageNum)
            return;

        lastPersistedSeenMessageNum = lastSeenMessageNum;
        Services.chat.markSeenClanMessage(lastSeenMessageNum);
    }

    protected override void OnStart() => resubscribeRoutine = StartRoutine(ResubscribeRoutine());

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private IEnumerator ResubscribeRoutine()
    {
        while (true)
        {
            yield return Services
                .chat.resubscribe(chatType, lastMessageNum)
                .handle(this, OnResubscribeResult, OnResubscribeError)
                .WaitCompletedRoutine();
            yield return Wait.RealSeconds((float)SharedConfig.i().chatResubscribeInterval / Dhms.s);
        }
    }

    private void OnResubscribeResult(ChatSubscribeResult result)
    {
        chatManager.OnServerTimeReceived(result.serverTime);
        result.messages.ForEach(OnChatMessage);
        if (result.messages.Count > 0)
            onMessagesChanged.Invoke();
        // Once a mark is held, a later answer must not replace it, since the local one may be
        // ahead of the server's.
        if (lastSeenMessageNum >= 0)
            return;

        lastSeenMessageNum = lastPersistedSeenMessageNum = result.lastSeenMessageNum;
        onUnseenChanged.Invoke();

        // A channel without a seen mark comes this way after every poll.
        Services.onMessage -= OnMessage;
        Services.onMessage += OnMessage;
    }

    private bool OnResubscribeError(ServiceError error)
    {
        if (!error.isKnown(GameException.Cause.NOT_IN_CLAN))
            return false;

        resubscribeRoutine?.Stop();
        return true;
    }

    private void OnMessage(object? message)
    {
        if (message is ChatMessageUpdate update && update.type == chatType)
            OnPushed(update.message);
        else if (message is ChatMessageRemove removal && removal.type == chatType)
            StartRoutine(RemovalRoutine(removal));
    }

    private void OnPushed(ChatMessage message)
    {
        OnChatMessage(message);
        onMessagesChanged.Invoke();
        // A message that lands in a visible list counts as read. MakeSeenLastMessage raises
        // onUnseenChanged itself once there is a mark, hence the else.
        if (messageList is { IsActiveAndEnabled: true })
            MakeSeenLastMessage();
        else
            onUnseenChanged.Invoke();
    }

    private void OnChatMessage(ChatMessage message)
    {
        // Room is made before the number is looked up, so a replacement in a full store costs its oldest entry too.
        while (messages.Count >= ChatMessageList.MAX_HISTORY)
            messages.Remove(messages.Keys.First());
        // An older message can come again with new content: after 12, an update of 9 leaves this
        // at 12, so the poll position does not move back.
        lastMessageNum = Math.Max(lastMessageNum, message.num);
        messages[message.num] = message;
        messageList?.UpdateMessage(message);
    }

    private IEnumerator RemovalRoutine(ChatMessageRemove removal)
    {
        if (removal.delay)
            yield return Wait.Seconds(DelayedRemovalSeconds);
        RemoveMessage(removal.messageNum);
    }

    private void RemoveMessage(int num)
    {
        // The message may have been dropped to make room while a delayed removal was waiting.
        if (GetMessageByNum(num) is not { } message)
            return;

        messages.Remove(num);
        messageList?.RemoveMessage(message);
        onMessagesChanged.Invoke();
        onUnseenChanged.Invoke();
    }
}
