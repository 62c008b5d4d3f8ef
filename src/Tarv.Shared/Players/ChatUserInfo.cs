namespace Tarv.Shared.Players;

/// <summary>The sender of a chat message, or the opponent in a shared replay.</summary>
[GameSerializable, TextForm(nameof(user), nameof(clan))]
public sealed partial class ChatUserInfo : FExternalizable
{
    public readonly UserInfo user;
    public readonly ClanMembership? clan;
    public readonly int league;
}
