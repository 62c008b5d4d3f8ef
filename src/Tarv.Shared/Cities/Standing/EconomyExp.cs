namespace Tarv.Shared.Cities.Standing;

/// <summary>The player's level and the experience within it, earned by building and donating.</summary>
[GameSerializable]
public sealed partial class EconomyExp : FExternalizable
{
    private int level = 1;
    private long currentLevelExp;
    private readonly City city;

    public EconomyExp(City city) => this.city = city;

    /// <summary>A negative amount may take the experience below 0, but never takes a level away.</summary>
    public void incExp(long amount)
    {
        while (currentLevelExp + amount >= nextLevelExp())
        {
            amount -= nextLevelExp() - currentLevelExp;
            levelUp();
        }
        currentLevelExp += amount;
    }

    /// <summary>The experience that completes the current level; out of reach at the last one.</summary>
    public long nextLevelExp()
    {
        var table = SharedConfig.i().economyExpByLevelInterpolator;
        return level < table.getHighest().getKey()
            ? (long)M.interpolateLinear(table, level, false, false)
            : long.MaxValue;
    }

    public int getLevel() => level;

    public long getCurrentLevelExp() => currentLevelExp;

    private void levelUp()
    {
        var newLevel = ++level;
        var environment = city.getEnvironment();
        var statistics = city.getStatistics();
        environment.emitDadEvent(events => events.userLevelUp(city.getUserId(), newLevel));
        environment.notifyNewLevel(
            newLevel,
            newLevel - 1,
            statistics.getSeasonAttackWins(),
            statistics.getSeasonDefenceWins()
        );
        currentLevelExp = 0;
    }
}
