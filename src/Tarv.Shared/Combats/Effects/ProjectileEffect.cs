/*
 * Adds a projectile to the combat and returns; the inner effect runs later, from the projectile's
 * own tick. The declaration decides whether it flies to a fixed point or follows an entity.
 */
namespace Tarv.Shared.Combats.Effects;

/// <summary>Launches a projectile, which applies the inner effect when it arrives.</summary>
public sealed class ProjectileEffect : CombatEffectBase<ProjectileEffectDecl>
{
    protected override void apply(
        ProjectileEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        var combat = owner.getCombat();
        if (decl.positionTargeted)
        {
            var aim = decl.selfPositionTargeted ? owner.getPos() : targetPos;
            combat.addEntity(new CombatProjectilePositionTargeted(decl, owner, aim));
            return;
        }

        // A target is required only here, since a projectile aimed at a point may be launched
        // without one.
        BadException.assertNotNull(target, nameof(target));
        combat.addEntity(new CombatProjectileEntityTargeted(decl, owner, target));
    }
}
