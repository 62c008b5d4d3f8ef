namespace Tarv.Shared.Config.Effects;

/// <summary>Applies an effect unless the target is a building of a listed type.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class FilterEffectDecl : CombatEffectDecl
{
    public HashSet<BType> buildingsToFilter = [];
    public required CombatEffectDecl effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDps(percent);

    public override bool isAoe() => effect.isAoe();

    public override object[] getDescriptionArgs() => effect.getDescriptionArgs();
}
