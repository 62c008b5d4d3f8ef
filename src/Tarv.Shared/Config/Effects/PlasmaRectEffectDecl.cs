namespace Tarv.Shared.Config.Effects;

/// <summary>Applies an effect to everything on the ground in a strip from the owner toward the target.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class PlasmaRectEffectDecl : CombatEffectDecl, DelegativeEffectDecl
{
    public int rectLength;
    public int widthRadius;
    public required CombatEffectDecl effect;

    public CombatEffectDecl getDelegateEffect() => effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDps(percent);

    public override bool isAoe() => true;

    public override object[] getDescriptionArgs() => effect.getDescriptionArgs();
}
