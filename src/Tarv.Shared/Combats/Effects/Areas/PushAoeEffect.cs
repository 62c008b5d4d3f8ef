namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>Applies the inner effect to everything in the circle, and throws the units out to its edge.</summary>
public sealed class PushAoeEffect : AoeCombatEffectBase<PushAoeEffectDecl>
{
    protected override void applyEachTarget(
        PushAoeEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY aoeCenter,
        CombatAliveEntity target
    )
    {
        EffectMapper.apply(decl.effect, owner, aoeCenter, target);
        if (target is not CombatUnit unit || !isPushed(decl, unit))
            return;

        // The centre gives no direction to a unit that stands on it, so that one is thrown away from the owner.
        var pos = unit.getPos();
        var eye = pos.Equals(aoeCenter) ? XY.add(pos, XY.sub(pos, owner.getPos())) : pos;
        var destination = XY.nearestPointOnCircle(aoeCenter, decl.radius, eye);
        unit.getBehaviour().changeState(new PushUnitState(unit, destination, decl.duration));
    }

    private static bool isPushed(PushAoeEffectDecl decl, CombatUnit unit) =>
        decl.pushEffectUnitTypes.Count == 0 || decl.pushEffectUnitTypes.Contains(unit.getType());
}
