namespace Tarv.Shared.Combats.Buffs;

/// <summary>Makes its carriers take more damage, the more so the higher its owner's own damage bonus.</summary>
public sealed class IncomingDamageBonusBuff : CombatBuff
{
    public IncomingDamageBonusBuff(IncomingDamageBonusBuffDecl decl, CombatAliveEntity owner)
        : base(decl, owner) { }

    public double getBonus(CombatAliveEntity target) =>
        ((IncomingDamageBonusBuffDecl)getDecl()).bonus * (1 + getOwner().getAttackData()!.getBonusDamage(target));
}
