namespace Tarv.Shared.Combats.Data;

/// <summary>
/// The start record of a combat. Every value that influences play travels here, so client and server build the same
/// fight from it whatever configuration they hold. Times are milliseconds, distances milli-cells.
/// </summary>
[GameSerializable]
public sealed partial class CombatData : FExternalizable
{
    public readonly UUID combatId;

    /// <summary>Server time of creation, and the seed of the combat's random generator.</summary>
    public readonly long creationTime;
    public readonly long tickLenMs;
    public readonly long readyTimeout;
    public readonly long startTimeout;
    public readonly long finishTimeout;
    public readonly CombatDataAttacker attacker;
    public readonly CombatDataDefender defender;
    public readonly long clanUnitSpawnInterval;

    /// <summary>The destroyed fraction that earns the whole league bonus.</summary>
    public readonly double leagueBonusMaxDestroyedFraction;
    public readonly int leagueTitanBonusLoot;
    public readonly int leagueHeliumBonusLoot;
    public readonly int leagueMaxCombatRating;
    public readonly int nextLeagueTitanBonusLoot;
    public readonly int nextLeagueHeliumBonusLoot;
    public readonly HeroExpConfig heroExpConfig;
    public readonly WeightMap<int> scannersAwardWeights;
    public readonly int ordinalWallExtraCost;
    public readonly int selectedWallExtraCost;
    public readonly int healerTargetSelectRange;
    public readonly CombatRatingWinLose combatRatingWinLose;
    public readonly bool revenge;

    /// <summary>Widens area searches, so that a large building whose centre lies outside is still found.</summary>
    public readonly int maxObstacleSize;

    public long getCombatMaxDuration() => M.addTime(readyTimeout, M.addTime(startTimeout, finishTimeout));
}
