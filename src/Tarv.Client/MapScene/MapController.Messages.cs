/*
 * Applies the server's messages to the map. OnMessage sorts them by type; StartMap subscribes it,
 * and OnEntered also calls it directly with the notifications that come with the entry. A map
 * update sets the clock and the walking state first, then creates, updates and removes entity
 * views in the shared controllers dictionary, and at last raises onMapUpdated. Each such update
 * also decides whether the warning about speed is shown or closed.
 */
namespace Tarv.Client.MapScene;

public sealed partial class MapController
{
    private LogoAlert? tooFastAlert;
    private float lastWalkingTime = float.NegativeInfinity;
    /// <summary>
    /// Negative infinity means that no cooldown holds back the first warning.
    /// </summary>
    private float lastPassangerClickTime = float.NegativeInfinity;

    private static void Announce(List<ConfirmableNotification> notifications)
    {
        // Only notifications for this scene are shown and confirmed; the others are left
        // unconfirmed.
        List<int> shown = [];
        foreach (var news in notifications.OfType<AnnouncerNotification>().Where(it => it.scenes.Contains(Scene.WUVO)))
        {
            AnnouncerPanel.Show(I18.GameTextKey(news.key), news.red, news.vibrate);
            shown.Add(news.id);
        }
        if (shown.Count > 0)
            Services.user.confirmNotifications(shown);
    }

    /// <summary>
    /// With 5000 milliseconds since second 12, this turns true just after second 17.
    /// </summary>
    private static bool HasPassed(long milliseconds, float since) => Time.RealNow > since + milliseconds / 1000f;

    private void OnMessage(object? msg)
    {
        // A message of another type, or null, matches no case and is ignored.
        switch (msg)
        {
            case MapUpdate update:
                OnUpdate(update);
                break;
            case AnnouncerMessage announcement:
                AnnouncerPanel.ShowAnnouncerMessage(announcement);
                break;
            case ConfirmableNotificationUpdate news:
                Announce(news.notifications);
                break;
            case ChangeBankMessage bank:
                BankAnnouncerPanel.Show(bank.resource, bank.maxValue, bank.oldValue, bank.newValue);
                break;
        }
    }

    private void OnUpdate(MapUpdate update)
    {
        // Set before the entities are handled, so that a view never exists without a clock.
        timeProvider = new DefaultTimeProvider(update.serverTime);
        walking = update.walking || TutorialHelper.IsActive();
        UpdateTooFastWarning();

        // A known key that is created again is only updated, and an unknown one that is updated is created.
        foreach (var entity in update.created.Concat(update.updated))
        {
            // The key joins id and position, so the same id at another position counts as another
            // entity.
            if (controllers.TryGetValue(entity.getIdAndPos(), out var view))
                view.UpdateEntity(entity, locationController.currentPos);
            else
                controllers[entity.getIdAndPos()] = SpawnMapEnrity(entity);
        }
        // Deletion comes last, so a key that is both updated and deleted ends up removed. Unknown
        // keys are ignored.
        update.deleted.ForEach(DestroyEntity);
        onMapUpdated.Invoke();
        if (update.created.Exists(entity => entity is ContainerMapEntity))
            DeviceActions.Vibrate();
    }

    private MapEntityController SpawnMapEnrity(MapEntity entity) =>
        entities
            .AddChild(new SceneObject($"{entity.type.name()}-{entity.id}"))
            .Add<MapEntityController>()
            .Init(this, entity, locationController.currentPos);

    /// <summary>
    /// Runs only with a map update. The warning needs the player to have been too fast for the
    /// required time, and the cooldown since the last dismissal to be over; walking again closes
    /// it.
    /// </summary>
    private void UpdateTooFastWarning()
    {
        var rules = SharedConfig.i();
        if (walking)
        {
            lastWalkingTime = Time.RealNow;
            if (!tooFastAlert.IsDestroyed())
                tooFastAlert.Close();
        }
        else if (
            tooFastAlert.IsDestroyed()
            && HasPassed(rules.highSpeedDurationRequiredForWarning, lastWalkingTime)
            && HasPassed(rules.highSpeedWarningCooldown, lastPassangerClickTime)
        )
        {
            // ShowWarning gives this action to both the button and the back handler, so either way
            // of dismissing starts the cooldown.
            tooFastAlert = ShowWarning(
                "TooFastWarning.text",
                "TooFastWarning.ok",
                () => lastPassangerClickTime = Time.RealNow
            );
        }
    }
}
