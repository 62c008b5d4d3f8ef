namespace Tarv.Shared.Combats.Entities;

/// <summary>A revealed trap. It strikes once at whoever set it off, and is gone without a ruin when its attack is over.</summary>
public sealed class CombatTrapBuilding : CombatBuilding, CombatTickableEntity
{
    private long timePassed;
    private CombatAliveEntity? triggerTarget;
    private bool applied;

    public CombatTrapBuilding(Combat combat, CombatDataBuildingInfo info)
        : base(combat, info) { }

    /// <summary>Null when the destroyed fraction revealed the trap, which then has nobody to strike.</summary>
    public void setTriggerTarget(CombatAliveEntity? triggerTarget) => this.triggerTarget = triggerTarget;

    public void tick(long dt)
    {
        var attack = info.attack!.decl;
        timePassed += dt;
        if (!applied && timePassed >= attack.strikeTime && triggerTarget != null)
        {
            EffectMapper.apply(attack.effect, this, triggerTarget.getPos(), triggerTarget);
            combat.getObserver().onAttackApplied(this);
            applied = true;
        }
        if (timePassed >= attack.getAttackDuration())
            remove();
    }
}
