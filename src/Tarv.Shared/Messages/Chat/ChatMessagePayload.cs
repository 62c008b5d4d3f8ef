namespace Tarv.Shared.Messages.Chat;

/// <summary>What a chat message says.</summary>
[GameSerializable]
public abstract partial class ChatMessagePayload : FExternalizable
{
    public override string ToString() => GetType().Name + "{}";
}
