/*
 * Owns the global and clan subscriptions and one chat panel, which lives only as long as the scene
 * that hosts it. A scene calls Integrate with a container, then Show and Hide as needed, and
 * Deintegrate when it leaves. UpdateState is the centre: it follows a change of clan, and once a
 * panel exists it connects the subscribers to the panel's message lists. The manager also keeps
 * the server clock offset and the clan's online counts.
 */
namespace Tarv.Client.Windows.Chat;

/// <summary>Keeps the chat's subscriptions across scenes, and lends its panel to the scene that shows one.</summary>
public sealed class ChatManager : Component
{
    private SceneObject? chatPanelContainer;
    private ChatSubscriber? globalSubscriber;
    /// <summary>
    /// The clan that clanSubscriber was made for; UpdateState compares against it to see whether
    /// the clan has changed.
    /// </summary>
    private UUID? subscribedClanId;
    private ChatPanel? chatPanel;
    private long serverTimeDiff;
    private int clanOnlineCount;
    private int clanTotalCount;

    public static ChatManager instance => Loader.GetOrCreateComponent<ChatManager>();

    public EngineEvent onShownChanged { get; private set; } = new();
    public EngineEvent onClanSubscriptionChanged { get; } = new();

    public bool isShown { get; private set; }

    /// <summary>Null away from the player's own city.</summary>
    public CityController? manageableCityController { get; private set; }

    /// <summary>Null while the player is in no clan.</summary>
    public ChatSubscriber? clanSubscriber { get; private set; }

    /// <summary>Without a controller, the clan that is followed stays as it was.</summary>
    public void Integrate(SceneObject chatPanelContainer, CityController? manageableCityController)
    {
        this.chatPanelContainer = chatPanelContainer;
        this.manageableCityController = manageableCityController;
        // Invoked at once as well, so the clan is followed from the start, before the panel has
        // been shown.
        manageableCityController?.onClanChanged.AddAndInvokeListener(OnClanChangedListener);
    }

    /// <param name="unsubscribe">Ends the subscriptions too, which otherwise go on in the background.</param>
    public void Deintegrate(bool unsubscribe)
    {
        manageableCityController?.onClanChanged.RemoveListener(OnClanChangedListener);
        (chatPanelContainer, manageableCityController) = (null, null);
        // A new event drops the listeners of the old scene before Hide raises it, so they do not
        // hear of this hiding.
        onShownChanged = new();
        Hide();
        // Cleared after Hide, which still needs the panel; the next Show then spawns one in the
        // new container.
        chatPanel = null;
        globalSubscriber?.messageList = null;
        clanSubscriber?.messageList = null;
        if (!unsubscribe)
            return;

        // The clan id is reset together with the subscribers, so that the next update sees a
        // difference and subscribes again.
        globalSubscriber?.DestroyComponentNow();
        clanSubscriber?.DestroyComponentNow();
        (globalSubscriber, clanSubscriber, subscribedClanId) = (null, null, null);
    }

    public void Show()
    {
        if (chatPanelContainer is null || isShown)
            return;

        isShown = true;
        chatPanel ??= SpawnPanel(chatPanelContainer);
        chatPanel.SceneObject.SetActive(true);
        // Passes the clan already followed, so nothing is subscribed anew and only the panel is
        // filled.
        UpdateState(subscribedClanId);
        onShownChanged.Invoke();
    }

    public void Hide()
    {
        if (!isShown)
            return;

        isShown = false;
        chatPanel?.SceneObject.SetActive(false);
        onShownChanged.Invoke();
    }

    public void UpdateState(UUID? currentClanId)
    {
        // Done before the check for a panel, because the clan's messages are needed even while no
        // panel exists.
        if (currentClanId != subscribedClanId)
            FollowClan(currentClanId);
        if (chatPanel is null)
            return;

        chatPanel.UpdateState(AuthorizedUser.clanCitadelRestored, subscribedClanId is not null);
        ShowOnlineCounts();

        // Only the clan's messages count on the button, so the global ones can wait until somebody looks.
        globalSubscriber ??= Subscribe(ChatType.GLOBAL);
        globalSubscriber.messageList = chatPanel.globalChatTab.messageList;
        clanSubscriber?.messageList = chatPanel.clanChatTab.messageList;
    }

    /// <summary>
    /// If server time 1000 arrives at device time 400, the offset is 600, and at device time 450
    /// this gives 1050. Until a server time arrives the offset is zero and the device time is
    /// returned.
    /// </summary>
    public long ServerNow() => serverTimeDiff + DefaultTimeProvider.deviceTime();

    public void OnServerTimeReceived(long serverTime) => serverTimeDiff = serverTime - DefaultTimeProvider.deviceTime();

    protected override void OnStart() => Services.onMessage += OnMessage;

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private ChatPanel SpawnPanel(SceneObject container)
    {
        ChatPanel panel = UIAssets.chatPanel.Spawn<ChatPanel>().Init(this);
        container.AddChild(panel.SceneObject).Name = "ChatPanel";
        return panel;
    }

    private void OnClanChangedListener() => UpdateState(manageableCityController?.city.getClanId());

    private void FollowClan(UUID? clanId)
    {
        // Stored before the event is raised, so a listener that calls UpdateState with the same
        // clan does not start another subscription.
        subscribedClanId = clanId;
        clanSubscriber?.DestroyComponentNow();
        clanSubscriber = clanId is null ? null : Subscribe(ChatType.CLAN);
        onClanSubscriptionChanged.Invoke();
    }

    private ChatSubscriber Subscribe(ChatType type) =>
        SceneObject.Add(new ChatSubscriber { chatManager = this, chatType = type });

    private void OnMessage(object? message)
    {
        if (message is not ClanOnlineMembersUpdate update)
            return;

        // The counts are kept even without a panel, and UpdateState shows them once there is one.
        Log.Debug($"{update}");
        (clanOnlineCount, clanTotalCount) = (update.connected, update.total);
        ShowOnlineCounts();
    }

    private void ShowOnlineCounts() => chatPanel?.clanChatTab.UpdateOnline(clanOnlineCount, clanTotalCount);
}
