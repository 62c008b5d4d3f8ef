namespace Tarv.Shared.Combats.Effects;

/// <summary>Has the observer show something at a point. The combat itself does not change.</summary>
public sealed class PositionEventEffect : CombatEffectBase<PositionEventEffectDecl>
{
    protected override void apply(
        PositionEventEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        var pos = decl.isApplyAoeAroundOwner ? owner.getPos() : targetPos;
        owner.getCombat().getObserver().onPositionEvent(decl.type, pos, decl.radius);
    }
}
