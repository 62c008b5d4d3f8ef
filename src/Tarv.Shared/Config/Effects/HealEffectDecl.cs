namespace Tarv.Shared.Config.Effects;

/// <summary>Gives hit points back to the target.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class HealEffectDecl : CombatEffectDecl
{
    public int absoluteHeal;
    public double percentMaxHpHeal;
    public double heroTargetMultiplier = 1;

    /// <summary>Whether the healer's damage bonus raises the absolute part.</summary>
    public bool bonusDamageAsHeal;

    public override double getDamage(bool percent) => percent ? percentMaxHpHeal : absoluteHeal;

    public override object[] getDescriptionArgs() =>
        [absoluteHeal, percentMaxHpHeal, heroTargetMultiplier, bonusDamageAsHeal];
}
