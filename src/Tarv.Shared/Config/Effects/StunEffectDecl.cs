namespace Tarv.Shared.Config.Effects;

/// <summary>Keeps the target from acting for a while.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class StunEffectDecl : CombatEffectDecl
{
    public long stunTime;

    public override object[] getDescriptionArgs() => [stunTime];
}
