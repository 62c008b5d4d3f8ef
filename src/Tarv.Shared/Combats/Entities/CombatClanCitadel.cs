/*
 * Watches for living attackers within the aggressive radius and turns garrison groups into units
 * at the citadel's position. A ground intruder brings out every group but the healers, a flying
 * one only those that can hit air; deploy then decides whether healers follow. Released groups are
 * taken out of the list passed in.
 */
namespace Tarv.Shared.Combats.Entities;

/// <summary>Holds the defender's clan troops, and lets them out when attackers that they can fight come near.</summary>
public sealed class CombatClanCitadel : CombatBuilding, CombatTickableEntity
{
    private readonly int clanUnitAggressiveRadius;
    private bool hasAntiAir;

    public CombatClanCitadel(
        Combat combat,
        CombatDataBuildingInfo info,
        List<CombatDataClanUnitInfo> army,
        int clanUnitAggressiveRadius
    )
        : base(combat, info)
    {
        this.clanUnitAggressiveRadius = clanUnitAggressiveRadius;
        hasAntiAir = army.Exists(isAntiAir);
    }

    public void tick(long dt)
    {
        var garrison = combat.getAvailableClanUnits();
        if (garrison.Count == 0)
            return;

        // Ground comes first because that release includes the anti-air groups too, so a mixed
        // attack brings out both kinds.
        if (hasIntruder(flying: false))
            deploy(garrison, onlyAntiAir: false);
        else if (hasAntiAir && hasIntruder(flying: true))
            deploy(garrison, onlyAntiAir: true);
    }

    /// <summary>Healers follow only when they can heal somebody who has just gone out.</summary>
    public void deploy(List<CombatDataClanUnitInfo> army, bool onlyAntiAir)
    {
        var healing = army.Find(isHealer)?.unitInfo.attack;
        var released = release(army, group => !isHealer(group) && (!onlyAntiAir || isAntiAir(group)));
        // Without a healer group healing is null, and this step is skipped.
        if (healing != null && released.Exists(group => healing.canHit(group.unitInfo.isFlying)))
            deployHealers(army);

        // From here on flying attackers alone bring out nothing more, while a ground intruder can
        // still release groups left behind.
        hasAntiAir = false;
        combat.getObserver().onClanCitadelDeployed();
    }

    public void deployHealers(List<CombatDataClanUnitInfo> army) => release(army, isHealer);

    private static bool isHealer(CombatDataClanUnitInfo group) => group.type == TrooperType.HEALER;

    private static bool isAntiAir(CombatDataClanUnitInfo group) => group.unitInfo.attack.decl.canTargetAirUnits;

    private bool hasIntruder(bool flying)
    {
        foreach (var unit in combat.getUnits())
        {
            var isNear = XY.isInRange(unit.getPos(), info.pos, clanUnitAggressiveRadius);
            if (isNear && unit.isAttacker() && unit.isAlive() && unit.isFlying() == flying)
                return true;
        }
        return false;
    }

    // The last group leaves first, and so takes the lowest ids.
    private List<CombatDataClanUnitInfo> release(
        List<CombatDataClanUnitInfo> army,
        Predicate<CombatDataClanUnitInfo> leaves
    )
    {
        // FindAll builds a new list, so reversing it leaves the army's order alone and the groups
        // outlast RemoveAll. With groups A of two and B of one, B's unit is created first, then
        // both of A's.
        var released = army.FindAll(leaves);
        released.Reverse();
        army.RemoveAll(leaves);
        foreach (var group in released)
        {
            for (var i = 0; i < group.count; i++)
                combat.addEntity(new CombatUnit(combat, group.type, group.unitInfo, info.pos, attacker: false));
        }
        return released;
    }
}
