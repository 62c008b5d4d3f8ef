namespace Tarv.Shared.Combats.Effects;

/// <summary>Spares buildings of the listed types, and passes every other target on to the inner effect.</summary>
public sealed class FilterEffect : CombatEffectBase<FilterEffectDecl>
{
    protected override void apply(
        FilterEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        if (target is not CombatBuilding building || !decl.buildingsToFilter.Contains(building.getInfo().type))
            EffectMapper.apply(decl.effect, owner, targetPos, target);
    }
}
