namespace Tarv.Shared.Combats.Entities;

/// <summary>A projectile that follows its target, and is lost when the target dies first.</summary>
public sealed class CombatProjectileEntityTargeted : CombatProjectile
{
    private readonly CombatAliveEntity target;

    public CombatProjectileEntityTargeted(ProjectileEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target)
        : base(decl, owner, target.getPos())
    {
        this.target = target;
    }

    public CombatAliveEntity getTarget() => target;

    public override void tick(long dt)
    {
        if (target.isAlive())
            base.tick(dt);
        else
            remove();
    }

    protected override void apply() => EffectMapper.apply(decl.effect, owner, target.getPos(), target);
}
