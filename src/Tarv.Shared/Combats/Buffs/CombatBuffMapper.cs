/*
 * Picks the buff class from the declaration's run-time type, for auras and CombatBuffs alike; a
 * declaration type with no arm here throws, so each new kind needs one.
 */
namespace Tarv.Shared.Combats.Buffs;

/// <summary>Makes the buff that a declaration describes.</summary>
public static class CombatBuffMapper
{
    public static CombatBuff buff(CombatBuffDecl decl, CombatAliveEntity owner) =>
        decl switch
        {
            PeriodicalEffectBuffDecl periodical => new PeriodicalEffectBuff(periodical, owner),
            IncomingDamageBonusBuffDecl bonus => new IncomingDamageBonusBuff(bonus, owner),
            _ => throw BadException.die("buff is not registered: " + decl.GetType().FullName),
        };
}
