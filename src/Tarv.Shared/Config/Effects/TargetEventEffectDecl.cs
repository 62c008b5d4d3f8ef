namespace Tarv.Shared.Config.Effects;

/// <summary>Reports an event on the target, or on the owner.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class TargetEventEffectDecl : CombatEffectDecl
{
    public required CombatEventType type;
    public bool applyOnSelf;
    public bool isEffectOnBuilding = true;
    public bool isEffectOnUnit = true;
}
