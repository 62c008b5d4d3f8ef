namespace Tarv.Shared.Combats.Entities;

/// <summary>
/// An effect on its way. It has a flight time but no position, since only the view draws the flight, and it lands even
/// when its shooter has died.
/// </summary>
public abstract class CombatProjectile : CombatEntity, CombatTickableEntity
{
    protected readonly ProjectileEffectDecl decl;
    protected readonly CombatAliveEntity owner;
    private readonly long duration;
    private long timePassed;

    protected CombatProjectile(ProjectileEffectDecl decl, CombatAliveEntity owner, MilliCellXY aim)
        : base(owner.getCombat())
    {
        this.decl = decl;
        this.owner = owner;
        duration =
            decl.time > 0 ? decl.time : CombatAliveEntity.calcMoveTime(owner.getPos(), aim, decl.speed, decl.height);
    }

    public ProjectileEffectDecl getDecl() => decl;

    public CombatAliveEntity getOwner() => owner;

    public long getDuration() => duration;

    public long getTimePassed() => timePassed;

    public virtual void tick(long dt)
    {
        timePassed += dt;
        if (timePassed < duration)
            return;

        apply();
        combat.getObserver().onProjectileApplied(owner);
        remove();
    }

    protected abstract void apply();
}
