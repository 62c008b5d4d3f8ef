namespace Tarv.Shared.Config.Effects;

/// <summary>Leaves an area whose buff goes to whoever stands in it.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class CreateAuraEffectDecl : CombatEffectDecl
{
    public required CombatAuraType type;
    public int radius;
    public bool affectsAllies;
    public required CombatBuffDecl buff;

    public override double getDamage(bool percent) => buff.getDamage(percent);

    public override double getDps(bool percent) => buff.getDps(percent);

    public override bool isAoe() => true;
}
