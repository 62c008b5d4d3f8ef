namespace Tarv.Client.CityScene;

public static class CityExtensions
{
    public static bool HasEnoughResource(this City city, ResourceAmount price) =>
        city.HasEnoughResource(price.resource, price.amount);

    public static bool HasEnoughResource(this City city, Resource resource, int amount) =>
        city.getResource(resource) >= amount;

    public static int CalcFreeBuilderHouses(this City city) =>
        city.getBuilderHouses().Count(house => house.getTimeLeft() <= 0);

    /// <summary>How much the mine holds when full. One that is still being built counts as new.</summary>
    public static int MiningStorage(this Mine mine) => mine.getLevelConfig(Math.Max(1, mine.getLevel()))!.miningStorage;

    public static bool IsWorthCollecting(this Mine mine) =>
        mine.getStoredAmount() > mine.MiningStorage() * SharedConfig.i().collectButtonMinPercent;
}
