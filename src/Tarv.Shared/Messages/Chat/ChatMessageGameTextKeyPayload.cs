namespace Tarv.Shared.Messages.Chat;

/// <summary>A notice from the game itself, which each reader sees in their own language.</summary>
[GameSerializable]
public sealed partial class ChatMessageGameTextKeyPayload : ChatMessagePayload
{
    public readonly GameTextKey key;
    public readonly object?[] args;

    public override string ToString() => $"ChatMessageGameTextKeyPayload{{key='{key}', args={RecordText.of(args)}}}";
}
