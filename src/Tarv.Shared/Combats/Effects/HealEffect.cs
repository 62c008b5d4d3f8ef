namespace Tarv.Shared.Combats.Effects;

/// <summary>Restores a fixed amount, to which bonuses apply, plus a share of the maximum, to which they do not.</summary>
public sealed class HealEffect : TargetCombatEffectBase<HealEffectDecl>
{
    protected override void apply(HealEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target)
    {
        double amount = decl.absoluteHeal;
        if (target is CombatUnit unit)
        {
            if (decl.bonusDamageAsHeal)
                amount *= owner.getAttackData()!.bonusDamageUnit + 1;
            if (unit.getType() is HeroType)
                amount *= decl.heroTargetMultiplier;
        }
        target.heal((int)Sys.Round(amount + target.getMaxHp() * decl.percentMaxHpHeal));
    }
}
