/*
 * Carries an effect to a point fixed at launch; the base class counts the flight time, calls apply
 * on arrival and then removes the projectile.
 */
namespace Tarv.Shared.Combats.Entities;

/// <summary>A projectile aimed at a point, which always lands.</summary>
public sealed class CombatProjectilePositionTargeted : CombatProjectile
{
    private readonly MilliCellXY target;

    public CombatProjectilePositionTargeted(ProjectileEffectDecl decl, CombatAliveEntity owner, MilliCellXY target)
        : base(decl, owner, target)
    {
        this.target = target;
    }

    public MilliCellXY getTarget() => target;

    /// <summary>
    /// There is no target to pass, so an inner effect built on TargetCombatEffectBase fails its
    /// assertion here.
    /// </summary>
    protected override void apply() => EffectMapper.apply(decl.effect, owner, target, null);
}
