namespace Tarv.Shared.Combats.Effects;

/// <summary>Stops a unit where it stands; an attack that has not struck yet is lost.</summary>
public sealed class StunEffect : TargetCombatEffectBase<StunEffectDecl>
{
    protected override void apply(StunEffectDecl decl, CombatAliveEntity owner, CombatAliveEntity target)
    {
        if (target is CombatUnit unit)
            unit.getBehaviour().changeState(new StunState(unit.getBehaviour(), decl.stunTime));
    }
}
