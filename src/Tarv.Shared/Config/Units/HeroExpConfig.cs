namespace Tarv.Shared.Config.Units;

/// <summary>The experience that heroes earn from a combat. The tables are read as step functions.</summary>
[ConfigSerializable]
public sealed partial class HeroExpConfig : FExternalizable
{
    /// <summary>Per destroyed building, by the attacker's hall level less the defender's.</summary>
    public required Interpolator<int, double> hallLevelDeltaToExpInAttack;

    /// <summary>Per building left standing, by the defender's hall level less the attacker's.</summary>
    public required Interpolator<int, double> hallLevelDeltaToExpInDefence;

    /// <summary>A factor on the defender's experience, by the share of its army that the attacker spent.</summary>
    public required Interpolator<double, double> spawnedArmyToExp;

    /// <summary>What each attacking hero adds to that share.</summary>
    public double armyUsedHeroImpact;
}
