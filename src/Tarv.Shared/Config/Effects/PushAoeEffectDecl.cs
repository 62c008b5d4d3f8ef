namespace Tarv.Shared.Config.Effects;

/// <summary>Applies an effect to everything in a circle, and throws the units out to its edge.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class PushAoeEffectDecl : AoeEffectBaseDecl, DelegativeEffectDecl
{
    public required CombatEffectDecl effect;
    public long duration;

    /// <summary>The kinds that are thrown. An empty list means all.</summary>
    public List<UnitType> pushEffectUnitTypes = [];

    public CombatEffectDecl getDelegateEffect() => effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDps(percent);

    public override object[] getDescriptionArgs() => effect.getDescriptionArgs();
}
