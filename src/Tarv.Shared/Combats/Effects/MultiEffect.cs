namespace Tarv.Shared.Combats.Effects;

/// <summary>Several effects in order. A part that kills the target does not stop the later ones.</summary>
public sealed class MultiEffect : CombatEffectBase<MultiEffectDecl>
{
    protected override void apply(
        MultiEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        foreach (var effect in decl.effects)
            EffectMapper.apply(effect, owner, targetPos, target);
    }
}
