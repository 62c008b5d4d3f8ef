/*
 * Takes messages pushed by the server, and those that came with entering the city, and turns them
 * into announcements, counters or windows. Confirmable notifications are first filtered by id,
 * then split: those that need no window are settled and confirmed together, while the others open
 * windows that confirm them through a callback. lastNotificationId is the state that keeps a
 * repeated notification from being shown twice.
 */
namespace Tarv.Client.CityScene.Hud;

// What the server pushes for the player. It repeats a notification until the client has confirmed it.
public sealed partial class CityHudController
{
    /// <summary>
    /// The highest id taken so far; starting at -1 lets an id of 0 through.
    /// </summary>
    private int lastNotificationId = -1;

    /// <summary>
    /// StartCity calls this directly for what came with the entry, then subscribes it to
    /// Services.onMessage. Messages of other types fall through without effect.
    /// </summary>
    public void OnMessage(object? msg)
    {
        switch (msg)
        {
            case AnnouncerMessage announcement:
                AnnouncerPanel.ShowAnnouncerMessage(announcement);
                break;
            case AchievementRewardsCountUpdate rewards:
                userInfoPanel.UpdateRewardsCount(rewards);
                break;
            case ConfirmableNotificationUpdate update:
                ShowNotifications(TakeUnhandled(update.notifications));
                break;
        }
    }

    private List<ConfirmableNotification> TakeUnhandled(List<ConfirmableNotification> notifications)
    {
        List<ConfirmableNotification> unhandled = [];
        // Where is evaluated lazily, so each id is compared with the value the loop has just
        // stored. With 4 as the last id, a list of 5, 5, 7 yields 5 and 7. This relies on ids
        // arriving in ascending order.
        foreach (ConfirmableNotification notification in notifications.Where(it => it.id > lastNotificationId))
        {
            unhandled.Add(notification);
            lastNotificationId = notification.id;
        }
        return unhandled;
    }

    private void ShowNotifications(List<ConfirmableNotification> notifications)
    {
        // Only the newest league change gets a window; older ones in the batch are settled without
        // one, through the default case of SettleAtOnce.
        LeagueChangeNotification? leagueChange = notifications.OfType<LeagueChangeNotification>().LastOrDefault();
        List<int> settled = [];
        foreach (ConfirmableNotification notification in notifications)
        {
            if (notification != leagueChange && SettleAtOnce(notification))
                settled.Add(notification.id);
        }

        // The window that opens last lies on top, and is read first.
        if (leagueChange is not null)
            LeagueWindow.ShowLeagueChangeNotification(
                cityController,
                leagueChange.lastLeague,
                Confirming(leagueChange)
            );
        // Reversed so that the first hero in the list is opened last and read first. The raid
        // report opens after these, and so lies above them.
        foreach (HeroLevelNotification hero in notifications.OfType<HeroLevelNotification>().Reverse())
            HeroLevelWindow.Show(hero.heroType, hero.level, Confirming(hero));
        if (notifications.OfType<CityWasAttackedNotification>().LastOrDefault() is { } report)
            CityWasAttackedWindow.Show(cityController, report, Confirming(report));

        if (settled.Count > 0)
            Services.user.confirmNotifications(settled);
    }

    /// <summary>Deals with a notification that needs no window, and tells whether it was one. A line meant for
    /// another scene is left unconfirmed, so that the server offers it again where it belongs.</summary>
    private bool SettleAtOnce(ConfirmableNotification notification)
    {
        switch (notification)
        {
            case AnnouncerNotification announcement when announcement.scenes.Contains(Scene.CITY):
                AnnouncerPanel.Show(I18.GameTextKey(announcement.key), announcement.red, announcement.vibrate);
                return true;
            case AchievementsNotification achievements:
                Announce(achievements);
                return true;
            default:
                // True only for a league change that a newer one has replaced, as
                // ShowNotifications doesn't pass the newest here. Types that have a window return
                // false and wait for their own confirmation.
                return notification is LeagueChangeNotification;
        }
    }

    private void Announce(AchievementsNotification achievements)
    {
        foreach ((string name, int completed) in achievements.finished)
        {
            var announcement = UIAssets.achievementAnnouncerRendererRight.Spawn<AchievementAnnouncerRenderer>();
            achievementAnnouncerContainer.AddChild(announcement.SceneObject);
            announcement.UpdateState(name, completed);
        }
    }

    /// <summary>
    /// Sends nothing by itself; the confirmation goes out when the window runs the returned action.
    /// </summary>
    private static Action Confirming(ConfirmableNotification notification) =>
        () => Services.user.confirmNotifications([notification.id]);
}
