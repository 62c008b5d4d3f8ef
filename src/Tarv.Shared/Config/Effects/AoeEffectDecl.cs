/*
 * Adds an inner effect to the circle of its base class. Damage figures and description values are
 * the inner effect's own, not multiplied by targets, and isAoe stays true whatever it carries.
 */
namespace Tarv.Shared.Config.Effects;

/// <summary>Applies an effect to everything in a circle.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class AoeEffectDecl : AoeEffectBaseDecl, DelegativeEffectDecl
{
    public required CombatEffectDecl effect;

    public CombatEffectDecl getDelegateEffect() => effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDps(percent);

    public override object[] getDescriptionArgs() => effect.getDescriptionArgs();
}
