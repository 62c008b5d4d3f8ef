/*
 * Shows the handle that opens the chat, hidden while the chat is shown, with a badge for unread
 * clan messages. OnStart follows two events of ChatManager: one switches the handle on and off,
 * the other moves the badge to the current clan subscriber. OnDestroy lets go of both and of the
 * subscriber's event.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

/// <summary>The handle of the closed chat, with the number of clan messages that the player has not seen.</summary>
public sealed class OpenChatButton : Component
{
    private CounterPanel unseenCounter;
    private ChatManager? chatManager;
    /// <summary>
    /// Kept apart from the manager because clanSubscriber may already be another one, or null, when
    /// the listener has to be removed.
    /// </summary>
    private EngineEvent? subscribedUnseenChangedEvent;

    /// <summary>Places itself on the left edge of a HUD.</summary>
    public Widget Layout() =>
        Handle(Icon.Chat, OnClick).Named("OpenChat").Badged(out unseenCounter).At(Anchor.Left).With(this);

    public void OnClick() => chatManager?.Show();

    internal static Widget Handle(Icon icon, Action onClick) =>
        IconButton(icon, onClick, Tone.Blue, ButtonSize.Normal).Tall(ButtonSize.Large);

    protected override void OnStart()
    {
        chatManager = ChatManager.instance;
        chatManager.onShownChanged.AddAndInvokeListener(UpdateVisibility);
        chatManager.onClanSubscriptionChanged.AddAndInvokeListener(FollowSubscription);
    }

    protected override void OnDestroy()
    {
        chatManager?.onShownChanged.RemoveListener(UpdateVisibility);
        chatManager?.onClanSubscriptionChanged.RemoveListener(FollowSubscription);
        subscribedUnseenChangedEvent?.RemoveListener(UpdateBadge);
    }

    private void UpdateVisibility() => SceneObject.SetActive(chatManager is { isShown: false });

    private void FollowSubscription()
    {
        subscribedUnseenChangedEvent?.RemoveListener(UpdateBadge);
        subscribedUnseenChangedEvent = chatManager?.clanSubscriber?.onUnseenChanged;
        subscribedUnseenChangedEvent?.AddListener(UpdateBadge);
        UpdateBadge();
    }

    /// <summary>
    /// Without a clan subscription the count is 0.
    /// </summary>
    private void UpdateBadge() => unseenCounter.UpdateCount(chatManager?.clanSubscriber?.UnseenMessageCount() ?? 0);
}
