namespace Tarv.Shared.Cities.Bonuses;

/// <summary>What the entities held on the world map add to the city, and when the next of those bonuses runs out.</summary>
[GameSerializable]
public sealed partial class MapEntityBonuses : BonusHolder, FExternalizable
{
    private readonly City city;
    private readonly List<TimedMapEntityBonus> timedBonuses = [];
    private long nextUpdateTime = Dhms.infinity;

    public MapEntityBonuses(City city) => this.city = city;

    public long getNextUpdateTime() => nextUpdateTime;

    public void play()
    {
        if (nextUpdateTime != city.now())
            return;

        clearTimedBonuses();
        updateStates();
    }

    public double getBonusValue(BonusType bonusType)
    {
        var config = SharedConfig.i();
        var counted = 0;
        // Summed rather than multiplied: the two round differently.
        double sum = 0;
        foreach (var bonus in timedBonuses)
        {
            if (bonus.bonusType == bonusType && counted++ < config.mapEntitiesBonusLimit)
                sum += config.mapEntityBonuses.GetOrDefault(bonusType, 0);
        }
        return sum;
    }

    public void update(IEnumerable<TimedMapEntityBonus> newTimedBonuses)
    {
        timedBonuses.Clear();
        // One record listed twice would hash unlike the two that a copy of the city holds.
        timedBonuses.AddRange(
            newTimedBonuses.Select(bonus => new TimedMapEntityBonus(bonus.bonusType, bonus.activeTill))
        );
        clearTimedBonuses();
        updateStates();
    }

    private void clearTimedBonuses() => timedBonuses.RemoveAll(bonus => city.now() >= bonus.activeTill);

    private void updateStates()
    {
        city.onProductionSpeedChanged();
        city.updateCapacity();
        nextUpdateTime = timedBonuses.Count == 0 ? Dhms.infinity : timedBonuses.Min(bonus => bonus.activeTill);
    }
}
