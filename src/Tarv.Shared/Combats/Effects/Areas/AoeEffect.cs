namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>Applies the inner effect to everything in the circle.</summary>
public sealed class AoeEffect : AoeCombatEffectBase<AoeEffectDecl>
{
    protected override void applyEachTarget(
        AoeEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY aoeCenter,
        CombatAliveEntity target
    ) => EffectMapper.apply(decl.effect, owner, target.getPos(), target);
}
