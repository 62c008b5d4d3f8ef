namespace Tarv.Shared.Combats.Minds;

/// <summary>A mind that knows its owner and, unless told otherwise, reacts to nothing between two thoughts.</summary>
public abstract class MindBase<T> : Mind
    where T : CombatAliveEntity
{
    protected readonly T owner;

    protected MindBase(T owner)
    {
        this.owner = owner;
    }

    protected Combat combat => owner.getCombat();

    public virtual void onSpawned() { }

    public virtual void onEnemyNear() { }

    public virtual void onPathUpdated() { }

    public virtual void tick() { }

    public abstract bool think();

    public override string ToString() => $"{GetType().Name}{{owner={owner}}}";
}
