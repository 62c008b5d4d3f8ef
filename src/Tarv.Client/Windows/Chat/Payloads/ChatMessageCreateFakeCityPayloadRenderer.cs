/*
 * Renders the offer of a practice city with its remark and a single button. Both the label and the
 * action of that button depend on whether the player sent the message. UpdateMessage keeps the
 * message, so a click on a reused row acts on the one it shows now.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>A copy of a member's city to practise on. Its owner can withdraw it, and the others can attack it.</summary>
public sealed class ChatMessageCreateFakeCityPayloadRenderer
    : BaseChatMessagePayloadRenderer<ChatMessageCreateFakeCityPayload>
{
    private Label text;
    private Label buttonLabel;
    private ChatMessage msg;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageCreateFakeCityPayload payload
    )
    {
        this.msg = msg;
        ShowRemark(text, payload.text);
        buttonLabel.Text = I18.Get(msg.sender.IsPlayer ? "chat.clan.removeFakeCity" : "chat.clan.attackFakeCity");
    }

    private void OnClick()
    {
        // This choice must match the one for the label in UpdateMessage, or the button would do
        // something other than it says. The attack finds its city by the message's number.
        if (msg.sender.IsPlayer)
            Services.clan.removeFakeCity();
        else
            MatcherManager.LoadSimple(() => Services.clan.attackFakeCity(msg.num));
    }

    [Asset("UI/City/Chat/ChatMessageCreateFakeCityPayloadRenderer")]
    private Widget Layout() =>
        Column(
                Remark(out text),
                Row(
                    Picture(Icon.Attack),
                    Body("chat.clan.fakeCity").Bold().Inked(Ink.Link).Grow(),
                    TextButton(out buttonLabel, OnClick, Tone.Orange).Tall(ButtonSize.Small)
                )
            )
            .Spaced(Gap.Small);
}
