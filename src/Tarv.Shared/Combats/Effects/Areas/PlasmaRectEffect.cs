namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>Applies the inner effect to every enemy on the ground in a strip from its owner through the point aimed at.</summary>
public sealed class PlasmaRectEffect : CombatEffectBase<PlasmaRectEffectDecl>
{
    /// <summary>Milli-cells added to the strip, so that rounding cannot leave the target just beyond its end.</summary>
    private const int EPSILON = 10;

    protected override void apply(
        PlasmaRectEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        var combat = owner.getCombat();
        var from = owner.getPos();
        var length = Math.Max(decl.rectLength, XY.distance(from, targetPos)) + EPSILON;
        var to = XY.pointInDirectionTo(from, targetPos, length);
        var searchRadius = decl.rectLength + decl.widthRadius + combat.getData().maxObstacleSize;
        combat.getGrid(!owner.isAttacker()).visitInRadius(from.x, from.y, searchRadius, burn);

        // This kills in the middle of the walk, which can make the walk miss a neighbour. Stored replays rely on that.
        bool burn(CombatPositionalEntity entity)
        {
            var victim = entity as CombatAliveEntity ?? throw BadException.die("Unexpected target:" + entity);
            if (victim.isAlive() && !victim.isFlying() && XY.isInRect(from, to, decl.widthRadius, victim.getPos()))
                EffectMapper.apply(decl.effect, owner, victim.getPos(), victim);
            return false;
        }
    }
}
