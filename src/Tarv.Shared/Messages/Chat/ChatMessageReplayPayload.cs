namespace Tarv.Shared.Messages.Chat;

/// <summary>A fight that a player shares with the clan, told from that player's side.</summary>
[GameSerializable, TextForm(nameof(text), nameof(isAttack), nameof(replayId))]
public sealed partial class ChatMessageReplayPayload : ChatMessagePayload
{
    public readonly string text;
    public readonly bool isAttack;
    public readonly UUID replayId;
    public readonly long combatCreationTime;
    public readonly ChatUserInfo opponent;
    public readonly int stars;
    public readonly int percent;
    public readonly int ratingChange;

    /// <summary>A replay plays only under the protocol version that recorded it.</summary>
    public readonly long protocolVersion;
}
