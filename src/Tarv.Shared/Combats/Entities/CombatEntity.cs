namespace Tarv.Shared.Combats.Entities;

/// <summary>Anything on the battlefield. Ids follow the order of construction, not of registration.</summary>
public abstract class CombatEntity
{
    protected readonly Combat combat;
    private readonly int id;

    protected CombatEntity(Combat combat)
    {
        this.combat = combat;
        id = combat.getIdGen().next();
    }

    public int getId() => id;

    public Combat getCombat() => combat;

    public virtual void remove() => combat.removeEntity(id);

    public override string ToString() => $"{GetType().Name}{{id={id}}}";
}
