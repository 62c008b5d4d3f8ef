namespace Tarv.Shared.Combats.Effects;

/// <summary>Leaves an aura at the point aimed at.</summary>
public sealed class CreateAuraEffect : CombatEffectBase<CreateAuraEffectDecl>
{
    protected override void apply(
        CreateAuraEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    ) => owner.getCombat().addEntity(new CombatAuraEntity(owner, targetPos, decl));
}
