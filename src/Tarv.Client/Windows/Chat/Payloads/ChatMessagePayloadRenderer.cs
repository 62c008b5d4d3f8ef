namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>The part of a chat row that shows one class of payload. It is reused for further messages of that class.</summary>
public interface ChatMessagePayloadRenderer
{
    ChatMessagePayloadRenderer Init(ChatManager chatManager);

    void UpdateMessage(ChatMessageRenderer renderer, ChatMessage msg, ChatMessagePayload payload);

    void Destroy();
}

public abstract class BaseChatMessagePayloadRenderer<T> : Component, ChatMessagePayloadRenderer
    where T : ChatMessagePayload
{
    protected ChatManager chatManager { get; private set; } = null!;

    public ChatMessagePayloadRenderer Init(ChatManager chatManager)
    {
        this.chatManager = chatManager;
        return this;
    }

    public void UpdateMessage(ChatMessageRenderer renderer, ChatMessage msg, ChatMessagePayload payload) =>
        UpdateMessage(renderer, msg, (T)payload);

    /// <summary>Leaves the row at once, since the row is measured in this very frame.</summary>
    public void Destroy() => SceneObject.DestroyDetach();

    protected abstract void UpdateMessage(ChatMessageRenderer renderer, ChatMessage msg, T payload);

    /// <summary>A player's words. An overlong one is broken, where another text would shrink.</summary>
    protected static Widget Remark(out Label label)
    {
        Widget remark = Vocabulary.Body(out label);
        label.MinFontSize = null;
        return remark;
    }

    /// <summary>Shows the line that a player sent along, which takes no room when it is blank.</summary>
    protected static void ShowRemark(Label label, string remark)
    {
        label.Text = remark;
        label.SceneObject.SetActive(!string.IsNullOrWhiteSpace(remark));
    }

    protected void OfferReplay(Button button, long protocolVersion, long combatCreationTime) =>
        UIEffects.SetInteractableGrayscale(
            button,
            MailItemRenderer.isReplayAvailable(protocolVersion, combatCreationTime, chatManager.ServerNow())
        );
}
