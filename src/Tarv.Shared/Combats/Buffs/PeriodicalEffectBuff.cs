namespace Tarv.Shared.Combats.Buffs;

/// <summary>Applies an effect to its carriers once a period, the first time one period after it was made.</summary>
public sealed class PeriodicalEffectBuff : CombatBuff
{
    // The base holds the owner too; the state hash counts both fields.
    private readonly CombatAliveEntity owner;
    private long lastApplyTime;

    public PeriodicalEffectBuff(PeriodicalEffectBuffDecl decl, CombatAliveEntity owner)
        : base(decl, owner)
    {
        this.owner = owner;
        lastApplyTime = owner.getCombat().now();
    }

    public override bool tick()
    {
        var decl = (PeriodicalEffectBuffDecl)getDecl();
        while (owner.getCombat().now() >= lastApplyTime + decl.period)
        {
            // A copy, since a pulse may kill its carrier.
            foreach (var carrier in getEntities().ToArray())
                EffectMapper.apply(decl.effect, owner, carrier.getPos(), carrier);
            lastApplyTime += decl.period;
        }
        return base.tick();
    }
}
