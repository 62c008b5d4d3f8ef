/*
 * Decides at each update of a building which word, if any, hangs over it. OnUpdateBuilding rules
 * out a building that is being upgraded, moved or selected, then asks KeyFor for a text key, where
 * null means no word. The sign is spawned when a word is first needed, and from then on is hidden
 * and shown again.
 */
namespace Tarv.Client.CityScene.Signs;

/// <summary>The word over a building that is full or stands idle.</summary>
public sealed class NotificationComponent : BuildingComponent, BuildingUpdateAware
{
    private const string Full = "notification.full";

    private SceneObject? sign;
    private bool wasMoved;

    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        var view = buildingController;
        // wasMoved still holds the value of the previous update here, so the word stays away for
        // one more update after a move ends.
        bool isBusy = view.IsUpgrading || view.IsMoving || view.IsSelected || wasMoved;
        wasMoved = view.IsMoving;
        if (isBusy || KeyFor(city, building) is not { } key)
        {
            sign?.SetActive(false);
            return;
        }
        sign ??= SpawnSign(SceneAssets.notificationLabel);
        sign.SetActive(true);
        sign.GetRequiredComponentInChildren<Label>().Text = I18.Get(key);
    }

    private static string? KeyFor(City city, CityBuilding building) =>
        building switch
        {
            Storage storage when storage.getStoredAmount() >= storage.getCapacity(storage.resource) => Full,
            ArmyCamp camp when camp.isFull() => Full,
            _ when building.getType() == BType.BARRACKS => ForBarracks(city),
            _ when building.getType() == BType.SCROLL_FACTORY => ForScrollFactory(city),
            _ when building.getType() == BType.LABORATORY && city.getCurrentResearch() is null =>
                "notification.research",
            _ => null,
        };

    private static string? ForBarracks(City city)
    {
        var queue = city.getArmyQueue();
        return queue.getCurrent() is null && queue.getAllocatedSpace() < city.getArmyCapacity()
            ? "notification.train"
            : null;
    }

    private static string? ForScrollFactory(City city)
    {
        var queue = city.getScrollQueue();
        if (queue.getCurrent() is not null)
            return null;
        // With a capacity of 10, an idle factory that has 10 in use is reported as full; with 6 in
        // use and an empty queue it gets the word for creating.
        if (city.usedProductionCapacity<ScrollType>() >= city.getScrollCapacity())
            return Full;
        return queue.getAllocatedSpace() < city.getScrollCapacity() ? "notification.create" : null;
    }
}
