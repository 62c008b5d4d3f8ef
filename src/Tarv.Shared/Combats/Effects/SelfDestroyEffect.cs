/*
 * Takes all the owner's remaining hit points, even if it is invulnerable; an owner already dead
 * has none left, so nothing happens.
 */
namespace Tarv.Shared.Combats.Effects;

/// <summary>Kills its own owner.</summary>
public sealed class SelfDestroyEffect : TargetCombatEffectBase<SelfDestroyEffectDecl>
{
    protected override void apply(SelfDestroyEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target) =>
        owner.damage(owner.getHp(), cantKill: false);
}
