namespace Tarv.Shared.Messages.Chat;

/// <summary>The two chat channels: everybody's, and the player's own clan's.</summary>
[GameSerializable]
public sealed class ChatType : EnumBase<ChatType>
{
    public static readonly ChatType GLOBAL = new(0, nameof(GLOBAL));
    public static readonly ChatType CLAN = new(1, nameof(CLAN));

    private ChatType(int ordinal, string name)
        : base(ordinal, name) { }
}
