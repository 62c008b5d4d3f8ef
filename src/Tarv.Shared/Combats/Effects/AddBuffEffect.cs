/*
 * Creates the buff through the combat's own buffs with the owner as its source; a target is
 * required, so a bare point throws.
 */
namespace Tarv.Shared.Combats.Effects;

/// <summary>Puts a buff on the target.</summary>
public sealed class AddBuffEffect : CombatEffectBase<AddBuffEffectDecl>
{
    protected override void apply(
        AddBuffEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        BadException.assertNotNull(target, nameof(target));
        target.getBuffs().add(owner.getCombat().getBuffs().create(decl.buff, owner));
    }
}
