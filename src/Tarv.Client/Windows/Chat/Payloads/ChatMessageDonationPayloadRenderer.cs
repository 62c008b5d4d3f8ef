/*
 * Renders a request for troops as a bar of donated space against capacity. Each UpdateMessage
 * works out the row afresh for the logged-in player, who sees either the donate button or the
 * reward for giving, and neither on a request of their own. The message is kept so that a click
 * can pass it to DonationWindow.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>A request for troops: how full it is, and a way to give or else what the player earned by giving.</summary>
public sealed class ChatMessageDonationPayloadRenderer : BaseChatMessagePayloadRenderer<ChatMessageDonationPayload>
{
    private Label text;
    private ProgressBar progressBar;
    private Label progressBarLabel;
    private Button donateButton;
    private SceneObject expRecievedPanel;
    private I18IntText expRecievedValue;
    private ChatMessage message;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageDonationPayload payload
    )
    {
        message = msg;
        // Without any words, a bare bar would not tell what it counts.
        text.Text = string.IsNullOrWhiteSpace(payload.text) ? I18.Get("chat.clan.donationRequest") : payload.text;
        // Fullness is measured in the space the troops take: an army of space 15 in a capacity of
        // 40 sets Value to 15 and MaxValue to 40.
        int filled = payload.army.getTotalSpace();
        (progressBar.MaxValue, progressBar.Value) = (payload.maxCapacity, filled);
        progressBarLabel.Text = I18.FormatOf(filled, payload.maxCapacity);

        UUID player = AuthorizedUser.userId!;
        // Closed for this player, either because the request is full or because they have reached
        // their own limit; others may still be able to give.
        bool isClosed = payload.isFull() || !payload.canDonateByMaxCount(player);
        donateButton.SceneObject.SetActive(!msg.sender.IsPlayer && !isClosed);
        // Without a city to give from, the button is greyed and not hidden.
        UIEffects.SetInteractableGrayscale(donateButton, chatManager.manageableCityController is not null);
        expRecievedPanel.SetActive(!msg.sender.IsPlayer && isClosed);
        // This is 0 for a player who gave nothing, as when others filled the request.
        expRecievedValue.value = payload.userToDonated.GetOrNull(player)?.getTotalSpace() ?? 0;
    }

    private void OnDonateClick()
    {
        // The subscription or the city may be gone by the time of the click, and then nothing
        // opens.
        if (chatManager is { clanSubscriber: { } subscriber, manageableCityController: { } controller })
            DonationWindow.Show(subscriber, controller, message);
    }

    [Asset("UI/City/Chat/ChatMessageDonationPayloadRenderer")]
    private Widget Layout() =>
        Column(
                Remark(out text),
                Row(
                    Picture(Icon.Donate),
                    Bar(out progressBar, Tone.Green, Body(out progressBarLabel)).Grow(),
                    TextButton(out donateButton, "chat.clan.donate", OnDonateClick, Tone.Green).Tall(ButtonSize.Small),
                    Number(out expRecievedValue, "chat.clan.expReceived").Inked(Ink.Good).Out(out expRecievedPanel)
                )
            )
            .Spaced(Gap.Small);
}
