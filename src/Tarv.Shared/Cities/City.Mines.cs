namespace Tarv.Shared.Cities;

public sealed partial class City
{
    /// <summary>The mine keeps what does not fit into the bank.</summary>
    public void collectMined(Mine mine) => mine.take(collect(mine.resource, mine.getStoredAmount(), "collect mine"));

    public void startBoost(Mine mine)
    {
        pay(Resource.ANTIMATTER, getBoostPrice(mine), "boost mine");
        mine.startBoost();
    }

    public int getBoostsPrice(IEnumerable<Mine> mines) => mines.Sum(getBoostPrice);

    /// <summary>A level without a boost costs nothing, and boosting it does nothing.</summary>
    internal static int getBoostPrice(Mine mine) => mine.getBoostConfig()?.antimatterPrice ?? 0;

    public List<Mine> getBoostableBuildings(BType type, bool notBoosted) =>
        [
            .. getBuildings(type)
                .OfType<Mine>()
                .Where(mine => !isUpgrading(mine.id) && getBoostPrice(mine) > 0)
                .Where(mine => !notBoosted || !mine.isBoosted()),
        ];

    /// <summary>The units per hour of all mines of a type together.</summary>
    public int getMiningProductivity(BType type) =>
        getBuildings(type).OfType<Mine>().Sum(mine => mine.getActualSpeed(mine.getCurrentLevelConfig()));
}
