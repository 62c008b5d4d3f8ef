/*
 * Chooses the entity an event belongs to, the owner or the target, and passes its id to the
 * observer.
 */
namespace Tarv.Shared.Combats.Effects;

/// <summary>Has the observer show something on an entity. The combat itself does not change.</summary>
public sealed class TargetEventEffect : CombatEffectBase<TargetEventEffectDecl>
{
    protected override void apply(
        TargetEventEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        // The first match wins, so applyOnSelf works even without a target. A null target, or one
        // whose kind is not enabled, gives null and no event.
        var subject = target switch
        {
            _ when decl.applyOnSelf => owner,
            CombatBuilding when decl.isEffectOnBuilding => target,
            CombatUnit when decl.isEffectOnUnit => target,
            _ => null,
        };
        if (subject != null)
            owner.getCombat().getObserver().onTargetEvent(decl.type, subject.getId());
    }
}
