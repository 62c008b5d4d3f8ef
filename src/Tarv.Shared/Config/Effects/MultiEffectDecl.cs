/*
 * Combines the figures of its effects: damage and DPS are summed, and one area effect makes the
 * whole an area effect. With no effects they are 0 and false.
 */
namespace Tarv.Shared.Config.Effects;

/// <summary>Applies several effects in order.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class MultiEffectDecl : CombatEffectDecl
{
    public CombatEffectDecl[] effects = [];

    public MultiEffectDecl() { }

    public MultiEffectDecl(CombatEffectDecl[] effects) => this.effects = effects;

    public override double getDamage(bool percent) => effects.Sum(effect => effect.getDamage(percent));

    public override double getDps(bool percent) => effects.Sum(effect => effect.getDps(percent));

    public override bool isAoe() => effects.Any(effect => effect.isAoe());

    /// <summary>
    /// Values are joined in effect order: damage 50, then a stun of 2000, gives [50, 2000].
    /// </summary>
    public override object[] getDescriptionArgs() => [.. effects.SelectMany(effect => effect.getDescriptionArgs())];
}
