/*
 * Walks an attack's tree of effects before any fight starts, and faults the node of the part that
 * could not work. CheckAttack tests the attack's own figures and hands its effect to CheckEffect,
 * which calls itself for nested effects and goes through CheckBuff for buffs. The hasTarget flag
 * travels down the tree and tells whether a unit has been picked by that point.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>Finds the attacks that would break a combat in the middle of a fight.</summary>
internal static class AttackChecks
{
    public static void CheckAttack(AttackDecl attack, ContentNode node)
    {
        // The comparison is strict, because equal bounds would leave no distance at which to
        // strike.
        node.At("range").Require(attack.range > attack.minRange, "must be above minRange");
        node.Require(attack.getAttackDuration() > 0, "needs a strikeTime or a relaxTime");
        node.Require(attack.canTargetAirUnits || attack.canTargetGroundUnits, "can target nothing");
        CheckEffect(attack.effect, hasTarget: true, node.At("effect"));
    }

    /// <summary>A scroll, or a shell aimed at the ground, has no target until an area effect finds some.</summary>
    public static void CheckEffect(CombatEffectDecl effect, bool hasTarget, ContentNode node)
    {
        // Wrappers pass this test themselves and are judged by their parts. For a scroll, a multi
        // effect holding a damage effect passes here, then fails one call deeper, at effects 0.
        node.Require(hasTarget || !NeedsTarget(effect), "has no target here: put it inside an area effect");
        switch (effect)
        {
            case MultiEffectDecl multi:
                foreach (var (index, part) in multi.effects.Index())
                    CheckEffect(part, hasTarget, node.At("effects", index));
                break;
            case FilterEffectDecl filter:
                CheckEffect(filter.effect, hasTarget, node.At("effect"));
                break;
            case ProjectileEffectDecl projectile:
                node.Require(projectile.time > 0 || projectile.speed > 0, "needs a time or a speed");
                // A projectile aimed at a position loses the target even if the attack had one.
                // Damage directly inside it is refused, but damage inside an area effect inside it
                // passes.
                CheckEffect(projectile.effect, !projectile.positionTargeted, node.At("effect"));
                break;
            case DelegativeEffectDecl area:
                // An area effect finds its own units, so its inner effect has a target whatever
                // the flag was outside.
                CheckEffect(area.getDelegateEffect(), hasTarget: true, node.At("effect"));
                break;
            case AddBuffEffectDecl add:
                CheckBuff(add.buff, node.At("buff"));
                break;
            case CreateAuraEffectDecl aura:
                CheckBuff(aura.buff, node.At("buff"));
                break;
            case DamageEffectDecl damage:
                node.Require(damage.damage > 0 || damage.damagePercent > 0, "needs a damage or a damagePercent");
                break;
            case HealEffectDecl heal:
                node.Require(
                    heal.absoluteHeal > 0 || heal.percentMaxHpHeal > 0,
                    "needs an absoluteHeal or a percentMaxHpHeal"
                );
                break;
        }
    }

    private static void CheckBuff(CombatBuffDecl buff, ContentNode node)
    {
        // The type must be a subclass: the plain base class is what content yields when it names
        // no kind of buff.
        node.Require(buff.GetType() != typeof(CombatBuffDecl), "needs a tag that says what the buff does");
        if (buff is PeriodicalEffectBuffDecl periodical)
        {
            node.At("period").RequirePositive(periodical.period);
            CheckEffect(periodical.effect, hasTarget: true, node.At("effect"));
        }
    }

    private static bool NeedsTarget(CombatEffectDecl effect) =>
        effect
            is DamageEffectDecl
                or HealEffectDecl
                or StunEffectDecl
                or InvulnerabilityEffectDecl
                or SelfDestroyEffectDecl
                or AddBuffEffectDecl
                or ProjectileEffectDecl { positionTargeted: false };
}
