namespace Tarv.Shared.Config.Effects;

/// <summary>Destroys its owner.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class SelfDestroyEffectDecl : CombatEffectDecl;
