/*
 * Turns a declared hit into one whole number of hit points and hands it to the target's damage
 * method. The flat amount plus a share of maximum hit points is multiplied by one factor from each
 * helper, and rounded only at the end. rollBonus also draws from the combat's random generator and
 * may notify the observer, so it has to run exactly once per hit.
 */
namespace Tarv.Shared.Combats.Effects;

/// <summary>A hit, with every bonus and protection that bears on it.</summary>
public sealed class DamageEffect : TargetCombatEffectBase<DamageEffectDecl>
{
    protected override void apply(DamageEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target)
    {
        // Leaving before rollBonus means that a hit on an invulnerable target draws no random
        // number and reports no critical.
        if (target.isInvulnerable())
            return;

        // The factors are multiplied in this order on the server too; another could round differently.
        var amount = decl.damage + target.getMaxHp() * decl.damagePercent;
        // Bonuses come as fractions above 1 and reductions as fractions below it: 100 damage with
        // a bonus of 0.5 and a reduction of 0.2 gives 100 * 1.5 * 0.8 = 120.
        amount *= rollBonus(owner, target) + 1;
        amount *= 1 - getReduction(owner, target);
        amount *= getPriorityMultiplier(owner, target);
        amount *= getFalloff(decl, owner, target);
        amount *= target.getBuffs().getIncomingDamageBonus(target) + 1;
        amount *= 1 - getShielding(target);
        target.damage((int)Sys.Round(amount), decl.cantKill);
    }

    private static double rollBonus(CombatAliveEntity owner, CombatAliveEntity target)
    {
        var combat = owner.getCombat();
        var attack = owner.getAttackData()!;
        var bonus = attack.getBonusDamage(target);
        if (!combat.getRnd().nextBoolean(attack.criticalChance))
            return bonus;

        combat.getObserver().onTargetEvent(CombatEventType.CRITICAL_HIT, owner.getId());
        // The critical bonus is added to the ordinary one, not multiplied: 0.2 and 0.5 make 0.7,
        // so the hit is scaled by 1.7.
        return bonus + attack.criticalBonus;
    }

    private static double getReduction(CombatAliveEntity owner, CombatAliveEntity target)
    {
        // A building that does not attack has no attack data, and so takes the hit unreduced.
        if (target.getAttackData() is not { } armour)
            return 0;

        return owner switch
        {
            CombatBuilding => armour.damageReductionBuilding,
            CombatUnit unit => unit.getType() is HeroType ? armour.damageReductionHero : armour.damageReductionUnit,
            _ => 0,
        };
    }

    private static double getPriorityMultiplier(CombatAliveEntity owner, CombatAliveEntity target) =>
        owner is CombatUnit unit
        && target is CombatBuilding building
        && unit.getInfo().attackPriority == building.getInfo().bClass
            ? unit.getInfo().priorityDamageMultiplier
            : 1;

    private static double getFalloff(DamageEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target)
    {
        if (decl.damageInterpolator.isEmpty())
            return 1;

        double distance = XY.distance(owner.getPos(), target.getPos());
        // Distance to a building counts from its bulk, not its centre: an obstacle size of 2000
        // takes off about 1414. The result is negative when the owner is closer than that.
        if (target is CombatBuilding building)
            distance -= building.getObstacleRadius();
        return M.interpolateLinear(decl.damageInterpolator, distance, false, false);
    }

    /// <summary>Shields cover buildings only, and do not add up: the strongest counts.</summary>
    private static double getShielding(CombatAliveEntity target)
    {
        if (target is not CombatBuilding)
            return 0;

        var combat = target.getCombat();
        var strongest = 0.0;
        foreach (var id in combat.getShieldGeneratorIds())
        {
            // An id that no longer finds an entity gives no shield.
            if ((CombatBuilding?)combat.getEntity(id) is not { } generator)
                continue;

            var shield = generator.getInfo().shieldGenerator!;
            if (XY.isInRange(target.getPos(), generator.getPos(), shield.radius))
                strongest = Math.Max(strongest, shield.damageReduction);
        }
        return strongest;
    }
}
