/*
 * Renders a shared fight: the sender's remark, the opponent, the rating change, the stars, the
 * share destroyed and an emblem for the outcome. UpdateMessage refills all of it when the row is
 * reused and keeps the payload, so that the replay button opens the fight now shown.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Mail.FightPieces;

namespace Tarv.Client.Windows.Chat.Payloads;

/// <summary>A fight that a clan mate has shared, told from their side.</summary>
public sealed class ChatMessageReplayPayloadRenderer : BaseChatMessagePayloadRenderer<ChatMessageReplayPayload>
{
    private Label text;
    private Label opponentNameLabel;
    private Label opponentClanLabel;
    private Image opponentLeagueImage;
    private ImageSwitcher resultImage;
    private I18IntText ratingChangeText;
    private StarsEpaulet starsView;
    private I18IntText destroyedFraction;
    private Button replayButton;
    private ChatMessageReplayPayload payload;

    protected override void UpdateMessage(
        ChatMessageRenderer renderer,
        ChatMessage msg,
        ChatMessageReplayPayload payload
    )
    {
        this.payload = payload;
        ShowRemark(text, payload.text);
        // The row's renderer fills the opponent's labels, which Layout builds with
        // ChatMessageRenderer.User, so the two must stay in step.
        renderer.UpdateUser(
            opponentNameLabel,
            opponentClanLabel,
            opponentLeagueImage,
            payload.opponent,
            showClanRole: false
        );
        ratingChangeText.value = payload.ratingChange;
        starsView.UpdateStars(payload.stars);
        destroyedFraction.value = payload.percent;
        // The index follows the order given to Emblem in Layout: defences at 0 and 1, attacks at 2
        // and 3, the victory second in each pair. A won attack gives 2 + 1 = 3 and a lost defence
        // 0 + 0 = 0. Reordering the emblems without changing this sum would show the wrong
        // outcome.
        resultImage.UpdateImage((payload.isAttack ? 2 : 0) + (IsVictory(payload.isAttack, payload.stars) ? 1 : 0));
        OfferReplay(replayButton, payload.protocolVersion, payload.combatCreationTime);
    }

    private void OnReplayClick() => Scenes.OpenCombatReplay(payload.replayId);

    [Asset("UI/City/Chat/ChatMessageReplayPayloadRenderer")]
    private Widget Layout() =>
        Column(
                Remark(out text),
                Well(
                        Row(
                            ChatMessageRenderer
                                .User(out opponentNameLabel, out opponentClanLabel, out opponentLeagueImage)
                                .Grow(),
                            RatingChange(out ratingChangeText)
                        ),
                        Row(
                            Emblem(out resultImage, DefenceLost, DefenceHeld, AttackFailed, AttackWon),
                            Score(out starsView, out destroyedFraction).Grow(),
                            ReplayButton(out replayButton, OnReplayClick)
                        )
                    )
                    .Spaced(Gap.Small)
            )
            .Spaced(Gap.Small);
}
