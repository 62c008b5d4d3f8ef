/*
 * Holds the real building back and adds it to the combat only on reveal. Each tick tests the
 * destroyed fraction, then looks for a unit that sets the trap off. Either cause leads to reveal,
 * which adds the building, hands a CombatTrapBuilding its target and removes the trigger.
 */
namespace Tarv.Shared.Combats.Entities;

/// <summary>Stands in for a hidden building, and reveals it when an attacker comes near or enough of the city has fallen.</summary>
public sealed class CombatTrapTriggerEntity : CombatEntity, CombatTickableEntity
{
    private readonly CombatBuilding spawnEntity;
    private readonly double destroyedFractionForTrigger;

    public CombatTrapTriggerEntity(Combat combat, CombatBuilding spawnEntity)
        : base(combat)
    {
        this.spawnEntity = spawnEntity;
        // Without trap data the threshold is infinite, so no destroyed fraction can reach it.
        destroyedFractionForTrigger = getInfo().trapData?.destroyedFractionForTrigger ?? double.PositiveInfinity;
    }

    public CombatDataBuildingInfo getInfo() => spawnEntity.getInfo();

    public CombatBuilding getSpawnEntity() => spawnEntity;

    public void tick(long dt)
    {
        var status = combat.getStatus();
        if (status.isCompleted())
            return;

        // Tested before the units, so when both causes hold in one tick the trap is revealed
        // without a target.
        if (status.getDestroyedFraction() >= destroyedFractionForTrigger)
            reveal(null);
        else if (findTriggerTarget() is { } target)
            reveal(target);
    }

    /// <summary>
    /// Takes the first match in the combat's unit order, which need not be the nearest.
    /// </summary>
    public CombatUnit? findTriggerTarget()
    {
        var trap = getInfo().trapData!;
        var pos = spawnEntity.getPos();
        foreach (var unit in combat.getUnits())
        {
            if (XY.isInRange(unit.getPos(), pos, trap.activationRadius) && setsOff(unit, trap))
                return unit;
        }
        return null;
    }

    /// <summary>
    /// A flier forced to the ground counts as a ground unit, because isFlying also looks at its
    /// state.
    /// </summary>
    private static bool setsOff(CombatUnit unit, CombatDataTrap trap) =>
        unit.isAttacker()
        && (unit.isFlying() ? trap.triggeredByAirUnits : trap.triggeredByGroundUnits)
        && !trap.ignoredUnitTypes.Contains(unit.getType());

    private void reveal(CombatUnit? target)
    {
        combat.addEntity(spawnEntity);
        combat.getObserver().onTrapTriggered(spawnEntity.getId());
        if (spawnEntity is CombatTrapBuilding trap)
            trap.setTriggerTarget(target);
        remove();
    }
}
