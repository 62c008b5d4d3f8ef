/*
 * Renders the result of a practice attack: the opponent, the stars, the share destroyed, an emblem
 * and a replay button. UpdateMessage fills these and keeps the payload, from which OnClick takes
 * the replay id. OfferReplay greys the button when the protocol version or the age of the fight
 * rules a replay out.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Mail.FightPieces;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>How a practice attack ended.</summary>
public sealed class ChatMessageFinishAttackFakeCityPayloadRenderer
    : BaseChatMessagePayloadRenderer<ChatMessageFinishAttackFakeCityPayload>
{
    private Label text;
    private ImageSwitcher resultImage;
    private StarsEpaulet starsView;
    private I18IntText destroyedFraction;
    private Button button;
    private ChatMessageFinishAttackFakeCityPayload payload;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageFinishAttackFakeCityPayload payload
    )
    {
        this.payload = payload;
        text.Text = I18.Get("chat.clan.finishedAttackFakeCity", payload.opponentName);
        starsView.UpdateStars(payload.stars);
        destroyedFraction.value = payload.percent;
        // The index follows the order given to Emblem in Layout, AttackFailed and then AttackWon.
        // One star is enough for 1; without stars it is 0, whatever the percentage.
        resultImage.UpdateImage(payload.stars > 0 ? 1 : 0);
        OfferReplay(button, payload.protocolVersion, payload.combatCreationTime);
    }

    private void OnClick() => Scenes.OpenCombatReplay(payload.replayId);

    [Asset("UI/City/Chat/ChatMessageFinishAttackFakeCityPayloadRenderer")]
    private Widget Layout() =>
        Column(
                Body(out text).Inked(Ink.Link),
                Well(
                    Row(
                        Emblem(out resultImage, AttackFailed, AttackWon),
                        Score(out starsView, out destroyedFraction).Grow(),
                        ReplayButton(out button, OnClick)
                    )
                )
            )
            .Spaced(Gap.Small);
}
