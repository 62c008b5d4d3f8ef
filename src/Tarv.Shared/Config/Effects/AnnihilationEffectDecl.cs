namespace Tarv.Shared.Config.Effects;

/// <summary>Destroys enemy units around the owner for as long as their sizes fit into its space.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class AnnihilationEffectDecl : CombatEffectDecl
{
    public int space;
    public int radius;

    public override bool isAoe() => true;

    public override object[] getDescriptionArgs() => [space, radius];
}
