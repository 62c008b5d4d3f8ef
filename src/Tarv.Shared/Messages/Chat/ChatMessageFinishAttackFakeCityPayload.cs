/*
 * Carries the outcome of a practice fight together with the id of its replay, and stamps itself
 * with the protocol version of the process that builds it.
 */
namespace Tarv.Shared.Messages.Chat;

/// <summary>How the sender's attack on a practice city ended.</summary>
[GameSerializable]
public sealed partial class ChatMessageFinishAttackFakeCityPayload : ChatMessagePayload
{
    public readonly UUID replayId;
    public readonly long combatCreationTime;
    public readonly string opponentName;
    public readonly int stars;
    public readonly int percent;

    /// <summary>A replay plays only under the protocol version that recorded it.</summary>
    public readonly long protocolVersion;

    public ChatMessageFinishAttackFakeCityPayload(
        UUID replayId,
        long combatCreationTime,
        string opponentName,
        int stars,
        int percent
    )
    {
        this.replayId = replayId;
        this.combatCreationTime = combatCreationTime;
        this.opponentName = opponentName;
        this.stars = stars;
        this.percent = percent;
        // Read from the running serializer, not passed in, so the payload has to be built under
        // the version that recorded the fight.
        protocolVersion = GameSerializer.INSTANCE.getProtocolVersion();
    }

    /// <summary>
    /// A null opponentName prints as nothing between the equals sign and the comma.
    /// </summary>
    public override string ToString() =>
        $"ChatMessageFinishAttackFakeCityPayload{{replayId={replayId}, combatCreationTime={combatCreationTime}, "
        + $"opponentName={opponentName}, stars={stars}, percent={percent}, protocolVersion={protocolVersion}}}";
}
