/*
 * Stores what a client sends with its player: the constructor registers the object for
 * UserService, and each call then writes through `player.Edit()`.
 */
namespace Tarv.LocalServer.Accounts;

/// <summary>What a client tells the server to remember about its player.</summary>
internal sealed class AccountSettings
{
    public AccountSettings(Game game) => game.Routes.Serve<UserService>(this);

    public void updateSettings(Player player, UserSettings settings) => player.Edit().Settings = settings;

    public void updatePushDeviceRegistrationId(Player player, string? deviceRegistrationId) =>
        player.Edit().PushDeviceId = deviceRegistrationId;

    /// <summary>
    /// Ids that match none of the player's notifications have no effect.
    /// </summary>
    public void confirmNotifications(Player player, List<int> notificationIds) =>
        player.Edit().Notifications.RemoveAll(notification => notificationIds.Contains(notification.id));
}
