namespace Tarv.Shared.Combats.Effects;

/// <summary>What one kind of effect declaration does to a combat. Effects keep no state; one of each serves every combat.</summary>
public interface CombatEffect
{
    void applyEffect(CombatEffectDecl decl, CombatAliveEntity owner, MilliCellXY targetPos, CombatAliveEntity? target);
}

/// <summary>An effect that handles the declarations of class <typeparamref name="T"/>.</summary>
public abstract class CombatEffectBase<T> : CombatEffect
    where T : CombatEffectDecl
{
    public void applyEffect(
        CombatEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    ) => apply((T)decl, owner, targetPos, target);

    protected abstract void apply(T decl, CombatAliveEntity owner, MilliCellXY targetPos, CombatAliveEntity? target);
}

/// <summary>An effect on one entity, which cannot be aimed at a bare point.</summary>
public abstract class TargetCombatEffectBase<T> : CombatEffectBase<T>
    where T : CombatEffectDecl
{
    protected sealed override void apply(
        T decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        BadException.assertNotNull(target, nameof(target));
        apply(decl, owner, target);
    }

    protected abstract void apply(T decl, CombatAliveEntity owner, CombatAliveEntity target);
}
