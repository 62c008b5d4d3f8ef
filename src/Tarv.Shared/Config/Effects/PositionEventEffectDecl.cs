namespace Tarv.Shared.Config.Effects;

/// <summary>Reports an event at the target position, or at the owner's.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class PositionEventEffectDecl : CombatEffectDecl
{
    public required CombatEventType type;
    public int radius;
    public bool isApplyAoeAroundOwner;
}
