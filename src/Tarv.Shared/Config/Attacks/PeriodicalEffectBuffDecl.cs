namespace Tarv.Shared.Config.Attacks;

/// <summary>Applies an effect to its carrier once every period of milliseconds.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class PeriodicalEffectBuffDecl : CombatBuffDecl
{
    public long period = 100;
    public required CombatEffectDecl effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDamage(percent) * 1000.0 / period;
}
