namespace Tarv.Client.Windows.Antimatter;

/// <summary>
/// Says what to build when a price is more than the storages can hold: no antimatter buys that room, so a player who
/// is only told that it is lacking meets a dead end.
/// </summary>
public static class StorageRoom
{
    /// <summary>Whether the city's storages hold the whole price, as they must before it can be paid.</summary>
    public static bool Holds(City city, ResourceAmount price) => city.getBankCapacity().hasEnough(price);

    /// <summary>
    /// The storage to build or upgrade, or the hall level that allows storages of that size; none when the storages
    /// hold the price already, or when no storage keeps its resource.
    /// </summary>
    public static string? Advice(City city, ResourceAmount price)
    {
        if (Holds(city, price) || StorageFor(price.resource) is not { } storage)
            return null;

        string wanted = $"{I18.NumberBig(price.amount)} {I18.GetDeclensionResourceName(price.resource)}";
        string held = I18.NumberBig(city.getCapacity(price.resource));
        Hall hall = city.getHall();
        if (RoomAt(hall.getLevel(), price.resource) < price.amount)
        {
            int level = FirstHallHolding(price);
            return level == int.MaxValue ? null : I18.Get("storage.makeRoom.hall", level, wanted, held);
        }

        BLimits limits = hall.getBLimits(storage);
        bool mayBuildOne = city.getBuildingsCount(storage) < limits.quantity;
        return I18.Get(
            mayBuildOne ? "storage.makeRoom.build" : "storage.makeRoom.upgrade",
            I18.BuildingName(storage),
            wanted,
            held
        );
    }

    private static BType? StorageFor(Resource resource) =>
        resource == Resource.TITAN ? BType.TITAN_STORAGE
        : resource == Resource.HELIUM ? BType.HELIUM_STORAGE
        : null;

    /// <summary>The most that a hall of this level and all the storages that it allows hold, at their top level.</summary>
    private static long RoomAt(int hallLevel, Resource resource)
    {
        var rules = SharedConfig.i();
        if (rules.getBuilding(BType.HALL).getLevel(hallLevel) is not HallLevelConfig hall)
            return 0;

        BType storage = StorageFor(resource)!;
        BLimits limits = hall.getLimits(storage);
        long each = rules.getBuilding(storage).getLevel(limits.level) is StorageLevelConfig top ? top.capacity : 0;
        long own = resource == Resource.TITAN ? hall.titanCapacity : hall.heliumCapacity;
        return own + limits.quantity * each;
    }

    private static int FirstHallHolding(ResourceAmount price) =>
        SharedConfig
            .i()
            .getBuilding(BType.HALL)
            .levels.Keys.Where(level => RoomAt(level, price.resource) >= price.amount)
            .DefaultIfEmpty(int.MaxValue)
            .Min();
}
