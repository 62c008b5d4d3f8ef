namespace Tarv.Shared.Combats.Effects;

/// <summary>The one way in which effects are applied, by attacks, projectiles, scrolls, traps, buffs, skills and each other.</summary>
public static class EffectMapper
{
    private static readonly Dictionary<Type, CombatEffect> map = new()
    {
        [typeof(MultiEffectDecl)] = new MultiEffect(),
        [typeof(DamageEffectDecl)] = new DamageEffect(),
        [typeof(ProjectileEffectDecl)] = new ProjectileEffect(),
        [typeof(AoeEffectDecl)] = new AoeEffect(),
        [typeof(PushAoeEffectDecl)] = new PushAoeEffect(),
        [typeof(MagnetStunAoeEffectDecl)] = new MagnetStunAoeEffect(),
        [typeof(AnnihilationEffectDecl)] = new AnnihilationEffect(),
        [typeof(StunEffectDecl)] = new StunEffect(),
        [typeof(HealEffectDecl)] = new HealEffect(),
        [typeof(PositionEventEffectDecl)] = new PositionEventEffect(),
        [typeof(TargetEventEffectDecl)] = new TargetEventEffect(),
        [typeof(InvulnerabilityEffectDecl)] = new InvulnerabilityEffect(),
        [typeof(SelfDestroyEffectDecl)] = new SelfDestroyEffect(),
        [typeof(FilterEffectDecl)] = new FilterEffect(),
        [typeof(AddBuffEffectDecl)] = new AddBuffEffect(),
        [typeof(CreateAuraEffectDecl)] = new CreateAuraEffect(),
        [typeof(PlasmaRectEffectDecl)] = new PlasmaRectEffect(),
    };

    /// <summary>The owner is whoever caused the effect, and may be dead. An effect aimed at a point has no target.</summary>
    public static void apply(
        CombatEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPosition,
        CombatAliveEntity? target
    )
    {
        if (!map.TryGetValue(decl.GetType(), out var effect))
            throw BadException.die("No effect for: " + decl);
        effect.applyEffect(decl, owner, targetPosition, target);
    }
}
