/*
 * Finds an entity by its id and damages or moves it directly, refusing with an AssertException
 * when it is of the wrong kind.
 */
namespace Tarv.Shared.Combats.Commands;

/// <summary>Runs the developer commands on one combat.</summary>
public sealed class DebugCombatServiceImpl(Combat combat) : DebugCombatService
{
    public void dealDamage(int entityId, int damage)
    {
        if (combat.getEntity(entityId) is not CombatAliveEntity entity)
            throw AssertException.die("Entity is not CombatAliveEntity");
        entity.damage(damage, cantKill: false);
    }

    public void teleportUnit(int unitId, MilliCellXY pos)
    {
        var entity = combat.getEntity(unitId);
        if (entity is not CombatUnit unit)
            throw AssertException.die("Entity is not CombatUnit " + entity);

        unit.changePos(pos);
        // Drops whatever state the unit was in at its old position, so it begins afresh from idle.
        unit.getBehaviour().changeState(IdleState.INSTANCE);
    }
}
