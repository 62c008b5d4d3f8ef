namespace Tarv.Shared.Cities.Standing;

/// <summary>The rating won and lost in combats, the league it falls into, and the start of the next season.</summary>
[GameSerializable]
public sealed partial class CombatRating : FExternalizable
{
    private readonly City city;
    private int rating;
    private int league;
    private long nextSeasonStartTime;

    public CombatRating(City city, long nextSeasonStartTime)
    {
        this.city = city;
        this.nextSeasonStartTime = nextSeasonStartTime;
    }

    public void changeCombatRating(int deltaCombatRating, bool byAttack)
    {
        rating = Math.Max(0, rating + deltaCombatRating);
        // League 0 holds those who have not attacked yet this season, whatever their rating.
        if (league > 0 || byAttack)
            moveToFittingLeague();
        city.getStatistics().updateBestCombatRating(rating);
    }

    /// <summary>Starts the season when the clock stands on its start time.</summary>
    public void play()
    {
        if (city.now() != nextSeasonStartTime)
            return;

        var config = SharedConfig.i();
        nextSeasonStartTime = Dhms.infinity;
        league = 0;
        rating = Math.Min(rating, config.getLeague(config.leagues.Length - 2).maxCombatRating);
        city.getStatistics().startSeason();
    }

    public void setNextSeasonStartTime(long time) => nextSeasonStartTime = time;

    public int getRating() => rating;

    public int getLeague() => league;

    public long getNextSeasonStartTime() => nextSeasonStartTime;

    private void moveToFittingLeague()
    {
        var config = SharedConfig.i();
        while (league > 0 && rating < config.getLeague(league).minCombatRating)
            league--;
        while (league < config.leagues.Length - 1 && rating >= config.getLeague(league).maxCombatRating)
            city.getStatistics().updateBestLeague(++league);
    }
}
