/*
 * Renders a practice attack in progress, with the opponent's name and a button to watch it. The
 * message is kept by UpdateMessage for the click.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>A practice attack that is under way, and can be watched.</summary>
public sealed class ChatMessageStartAttackFakeCityPayloadRenderer
    : BaseChatMessagePayloadRenderer<ChatMessageStartAttackFakeCityPayload>
{
    private Label text;
    private ChatMessage msg;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageStartAttackFakeCityPayload payload
    )
    {
        this.msg = msg;
        text.Text = I18.Get("chat.clan.startedAttackFakeCity", payload.opponentName);
    }

    /// <summary>
    /// The live fight is looked up by the sender's user id, where a finished one is opened by its
    /// replay id.
    /// </summary>
    private void OnClick() => Scenes.OpenCombatLiveReplay(msg.sender.user.id);

    [Asset("UI/City/Chat/ChatMessageStartAttackFakeCityPayloadRenderer")]
    private Widget Layout() =>
        Row(
            Body(out text).Inked(Ink.Link).Grow(),
            TextButton(Icon.Eye, "chat.clan.watch", OnClick).Tall(ButtonSize.Small)
        );
}
