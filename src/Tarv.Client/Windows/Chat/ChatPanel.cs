namespace Tarv.Client.Windows.Chat;

/// <summary>The drawer on the left edge, with the global chat and the clan's.</summary>
public sealed partial class ChatPanel : Component
{
    private TabNavigator tabNavigator;

    public GlobalChatTab globalChatTab { get; } = new();
    public ClanChatTab clanChatTab { get; } = new();
    public ChatManager chatManager { get; private set; } = null!;

    /// <summary>A desktop has no keyboard on its screen, so the line is asked for in a prompt.</summary>
    public static void InputTextTouchScreenKeyboard(Action<string> onTyped) =>
        AskForLine("Message", "chat.write.hint", "", onTyped);

    public static void AskForLine(string title, string hintKey, string line, Action<string> onTyped) =>
        Alert.ShowPrompt(title, line, onTyped, SharedConfig.i().maxChatMessageLength, hint: I18.Get(hintKey));

    /// <summary>What is sent is not listed until it comes back from the server.</summary>
    public static void Write(ChatType channel) =>
        InputTextTouchScreenKeyboard(text =>
        {
            if (!string.IsNullOrWhiteSpace(text))
                Services.chat.send(channel, text).onError = Services.ProcessMute;
        });

    public ChatPanel Init(ChatManager chatManager)
    {
        this.chatManager = chatManager;
        if (chatManager.clanSubscriber is not null)
            tabNavigator.selected = clanChatTab.SceneObject;
        return this;
    }

    public void UpdateState(bool clanCitadelRepared, bool inClan) =>
        clanChatTab.UpdateState(clanCitadelRepared, inClan);

    public void OnHideClick() => chatManager.Hide();
}
