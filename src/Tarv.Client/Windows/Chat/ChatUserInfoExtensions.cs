namespace Tarv.Client.Windows.Chat;

public static class ChatUserInfoExtensions
{
    extension(ChatUserInfo info)
    {
        /// <summary>Whether this is the player who is logged in.</summary>
        public bool IsPlayer => info.user.id == AuthorizedUser.userId;
    }
}
