namespace Tarv.Shared.Config.Effects;

/// <summary>Takes hit points from the target.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class DamageEffectDecl : CombatEffectDecl
{
    public int damage;

    /// <summary>A share of the target's full hit points, dealt on top.</summary>
    public double damagePercent;
    public bool cantKill;

    /// <summary>A factor on the damage by the distance to the target. An empty table means 1.</summary>
    public Interpolator<double, double> damageInterpolator = new(new SortedDictionary<double, double>());

    public override double getDamage(bool percent) => percent ? damagePercent : damage;

    public override object[] getDescriptionArgs() => [damage];
}
