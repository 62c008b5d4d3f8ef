namespace Tarv.Shared.Config.Attacks;

/// <summary>Makes its carrier take an extra share of all damage.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class IncomingDamageBonusBuffDecl : CombatBuffDecl
{
    public double bonus;

    public override double getDamage(bool percent) => percent ? bonus : 0;
}
