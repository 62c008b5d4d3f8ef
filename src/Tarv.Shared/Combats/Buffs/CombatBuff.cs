namespace Tarv.Shared.Combats.Buffs;

/// <summary>A timed condition that any number of entities carry. Buffs never merge or refresh: each acts on its own.</summary>
public class CombatBuff
{
    private readonly CombatBuffDecl decl;
    private readonly CombatAliveEntity owner;
    private readonly double startTime;

    /// <summary>The carriers, as an ordered set.</summary>
    private readonly LinkedHashMap<CombatAliveEntity, object?> entities = new();

    protected CombatBuff(CombatBuffDecl decl, CombatAliveEntity owner)
    {
        this.decl = decl;
        this.owner = owner;
        startTime = owner.getCombat().now();
    }

    public CombatBuffDecl getDecl() => decl;

    /// <summary>The entity whose effect made the buff.</summary>
    public CombatAliveEntity getOwner() => owner;

    public double getStartTime() => startTime;

    /// <summary>A live view of the carriers, in the order in which they got the buff.</summary>
    public ICollection<CombatAliveEntity> getEntities() => entities.Keys;

    public bool isCarriedBy(CombatAliveEntity entity) => entities.ContainsKey(entity);

    public void onAdd(CombatAliveEntity entity) => entities[entity] = null;

    public void onRemove(CombatAliveEntity entity) => entities.Remove(entity);

    /// <summary>True when the buff has expired and left its carriers.</summary>
    public virtual bool tick()
    {
        if (owner.getCombat().now() - startTime < decl.duration)
            return false;

        foreach (var carrier in getEntities().ToArray())
            carrier.getBuffs().remove(this);
        return true;
    }
}
