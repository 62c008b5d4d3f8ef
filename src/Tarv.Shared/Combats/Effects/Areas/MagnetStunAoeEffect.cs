/*
 * Replaces the behaviour state of each flying unit in the circle with a MagnetStunState that
 * carries its destination and the three times; buildings and ground units are passed over.
 */
namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>Drags the flying units in the circle towards its centre and down to the ground.</summary>
public sealed class MagnetStunAoeEffect : AoeCombatEffectBase<MagnetStunAoeEffectDecl>
{
    protected override void applyEachTarget(
        MagnetStunAoeEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY aoeCenter,
        CombatAliveEntity target
    )
    {
        if (target is not CombatUnit unit || !unit.isFlying())
            return;

        var pos = unit.getPos();
        // A unit already within magnetRadius keeps its place. With a radius of 1000, one 3000 away
        // is sent to the circle's edge, not to the centre.
        var destination = XY.isInRange(pos, aoeCenter, decl.magnetRadius)
            ? pos
            : XY.nearestPointOnCircle(aoeCenter, decl.magnetRadius, pos);
        unit.getBehaviour()
            .changeState(new MagnetStunState(unit, destination, decl.totalTime, decl.downTime, decl.upTime));
    }
}
