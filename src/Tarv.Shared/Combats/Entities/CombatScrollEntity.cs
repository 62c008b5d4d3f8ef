namespace Tarv.Shared.Combats.Entities;

/// <summary>
/// A used scroll, applying its effect at intervals. It is alive only so that it can own effects: being in no grid, it is
/// never a target.
/// </summary>
public sealed class CombatScrollEntity : CombatAliveEntity, CombatTickableEntity
{
    private readonly ScrollType type;
    private readonly CombatDataScrollInfo info;
    private readonly MilliCellXY pos;
    private long applyTimeLeft;
    private int effectsApplied;

    public CombatScrollEntity(Combat combat, ScrollType type, CombatDataScrollInfo info, MilliCellXY pos)
        : base(combat, int.MaxValue)
    {
        this.type = type;
        this.info = info;
        this.pos = pos;
    }

    public ScrollType getType() => type;

    public CombatDataScrollInfo getInfo() => info;

    public override MilliCellXY getPos() => pos;

    public override int getMaxHp() => int.MaxValue;

    public override AttackData getAttackData() => info.attack;

    public override bool isAttacker() => true;

    public void tick(long dt)
    {
        if (effectsApplied >= info.numberOfEffectApply)
        {
            remove();
            return;
        }
        if (applyTimeLeft <= dt)
            applyEffect();
        applyTimeLeft -= dt;
    }

    private void applyEffect()
    {
        EffectMapper.apply(info.attack.decl.effect, this, pos, null);
        if (effectsApplied == 0)
            combat.getObserver().onAttackApplied(this);
        applyTimeLeft += info.interval;
        effectsApplied++;
    }
}
