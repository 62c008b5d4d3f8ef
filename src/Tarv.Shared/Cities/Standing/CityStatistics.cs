/*
 * Accumulates a player's combat and donation figures. The two win counters start again at each
 * season, while donated and received space keep adding up and the best rating and league can only
 * rise. CombatRating drives the season reset and both records.
 */
namespace Tarv.Shared.Cities.Standing;

/// <summary>The season's and lifetime counters that a profile shows.</summary>
[GameSerializable]
public sealed partial class CityStatistics : FExternalizable
{
    private int seasonAttackWins;
    private int seasonDefenceWins;
    private int donatedArmySpace;
    private int receivedArmySpace;
    private int bestCombatRating;
    private int bestLeague;

    /// <summary>
    /// A shallow clone is enough because the counters are plain ints; a mutable object added as a
    /// field would be shared with the copy.
    /// </summary>
    public CityStatistics copy() => (CityStatistics)MemberwiseClone();

    public void startSeason() => seasonAttackWins = seasonDefenceWins = 0;

    public void incAttackWins() => seasonAttackWins++;

    public void incDefenceWins() => seasonDefenceWins++;

    public void incDonatedArmy(int delta) => donatedArmySpace += delta;

    public void incReceivedDonatedArmy(int delta) => receivedArmySpace += delta;

    public void updateBestCombatRating(int rating) => bestCombatRating = Math.Max(bestCombatRating, rating);

    /// <summary>
    /// With 5 stored, a report of 3 leaves 5 and a report of 6 replaces it.
    /// </summary>
    public void updateBestLeague(int league) => bestLeague = Math.Max(bestLeague, league);

    public int getSeasonAttackWins() => seasonAttackWins;

    public int getSeasonDefenceWins() => seasonDefenceWins;

    public int getDonatedArmySpace() => donatedArmySpace;

    public int getReceivedArmySpace() => receivedArmySpace;

    public int getBestCombatRating() => bestCombatRating;

    public int getBestLeague() => bestLeague;
}
