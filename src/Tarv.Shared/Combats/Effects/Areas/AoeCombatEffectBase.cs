/*
 * Picks the centre of the circle, collects the living victims of one side from that side's grid,
 * and hands them one by one to applyEachTarget(), which a subclass defines. Filters for kind,
 * distance and layer all run while collecting, so subclasses receive only entities that passed
 * them.
 */
namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>
/// An effect on everything of one side within a circle. Set off on a target, it stays in that target's layer, air or
/// ground; set off at a point, it reaches the layers that its owner can attack.
/// </summary>
public abstract class AoeCombatEffectBase<T> : CombatEffectBase<T>
    where T : AoeEffectBaseDecl
{
    protected sealed override void apply(
        T decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        var centre = decl.isApplyAoeAroundOwner ? owner.getPos() : targetPos;
        var victims = findVictims(decl, owner, centre, target);
        // Victims are listed before any is affected, so an effect that changes the grid cannot
        // disturb the search. They are handled from the last found to the first.
        for (var i = victims.Count - 1; i >= 0; i--)
            applyEachTarget(decl, owner, centre, victims[i]);
    }

    protected abstract void applyEachTarget(
        T decl,
        CombatAliveEntity owner,
        MilliCellXY aoeCenter,
        CombatAliveEntity target
    );

    private static List<CombatAliveEntity> findVictims(
        T decl,
        CombatAliveEntity owner,
        MilliCellXY centre,
        CombatAliveEntity? target
    )
    {
        var combat = owner.getCombat();
        var victims = new List<CombatAliveEntity>();
        // The comparison picks the side: an attacker's effect on enemies gives true == false, the
        // defenders' grid, and a defender's gives false == false, the attackers' grid.
        combat
            .getGrid(owner.isAttacker() == decl.affectsAllies)
            .visitInRadius(centre.x, centre.y, decl.radius + combat.getData().maxObstacleSize, collect);
        return victims;

        bool collect(CombatPositionalEntity entity)
        {
            if (
                isCaught(decl, centre, entity)
                && entity is CombatAliveEntity victim
                && victim.isAlive()
                && isInLayer(victim)
            )
                victims.Add(victim);
            return false;
        }

        // Without a target the owner must have attack data, because its reach decides the layer.
        bool isInLayer(CombatAliveEntity victim) =>
            target != null ? victim.isFlying() == target.isFlying() : owner.getAttackData()!.canHit(victim);
    }

    /// <summary>
    /// Units are measured to their centre, buildings to their edge: with radius 2000 and an
    /// obstacle radius of 1500, a building is caught up to 3500 away, a unit only up to 2000.
    /// </summary>
    private static bool isCaught(T decl, MilliCellXY centre, CombatPositionalEntity entity) =>
        entity switch
        {
            CombatUnit unit => decl.affectsUnits
                && XY.isInRange(unit.getPos(), centre, decl.radius)
                && !decl.ignoredUnitTypes.Contains(unit.getType()),
            CombatBuilding building => decl.affectsBuildings
                && XY.isInRange(building.getPos(), centre, (int)(decl.radius + building.getObstacleRadius())),
            _ => throw BadException.die("Unexpected target:" + entity),
        };
}
