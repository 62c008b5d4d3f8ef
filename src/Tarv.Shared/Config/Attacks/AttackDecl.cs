namespace Tarv.Shared.Config.Attacks;

/// <summary>
/// An attack: whom it reaches (in milli-cells), its rhythm (in milliseconds) and what its strike does.
/// </summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class AttackDecl : FExternalizable
{
    public int range;
    public int minRange;

    /// <summary>From the start of the attack to the strike.</summary>
    public long strikeTime;

    /// <summary>From the strike to the end of the attack.</summary>
    public long relaxTime;
    public bool reselectTarget;
    public bool canTargetAirUnits = true;
    public bool canTargetGroundUnits = true;
    public bool allyTarget;
    public required CombatEffectDecl effect;

    public long getAttackDuration() => strikeTime + relaxTime;

    public int getDps() => (int)Sys.Round(effect.getDamage(false) / getAttackDuration() * 1000.0);
}
