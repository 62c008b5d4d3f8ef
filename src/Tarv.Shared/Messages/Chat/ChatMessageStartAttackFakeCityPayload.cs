namespace Tarv.Shared.Messages.Chat;

/// <summary>The sender is attacking a clan mate's practice city, and the clan can watch.</summary>
[GameSerializable]
public sealed partial class ChatMessageStartAttackFakeCityPayload : ChatMessagePayload
{
    public readonly string opponentName;
}
