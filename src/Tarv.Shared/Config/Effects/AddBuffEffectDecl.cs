/*
 * Takes both damage figures from the buff, while isAoe and the description values keep the base's
 * false and empty list.
 */
namespace Tarv.Shared.Config.Effects;

/// <summary>Puts a buff on the target.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class AddBuffEffectDecl : CombatEffectDecl
{
    public required CombatBuffDecl buff;

    public override double getDamage(bool percent) => buff.getDamage(percent);

    public override double getDps(bool percent) => buff.getDps(percent);
}
