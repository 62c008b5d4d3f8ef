/*
 * Keeps an entity's list of buffs in step with the carrier set inside each buff: adding and
 * removing change both, then tell the combat's observer.
 */
namespace Tarv.Shared.Combats.Buffs;

/// <summary>The buffs that one entity carries, in the order it got them. A buff added twice is listed twice.</summary>
public sealed class EntityBuffs
{
    private readonly CombatAliveEntity entity;
    private readonly List<CombatBuff> buffs = [];

    public EntityBuffs(CombatAliveEntity entity)
    {
        this.entity = entity;
    }

    public List<CombatBuff> getBuffs() => buffs;

    public void add(CombatBuff buff)
    {
        buffs.Add(buff);
        buff.onAdd(entity);
        reportUpdate();
    }

    public void remove(CombatBuff buff)
    {
        // A buff that is not listed changes nothing and sends no update.
        if (!buffs.Remove(buff))
            return;

        buff.onRemove(entity);
        reportUpdate();
    }

    public void onEntityDelete()
    {
        // Calls the buff directly, since remove would alter the list during the loop.
        foreach (var buff in buffs)
            buff.onRemove(entity);
        buffs.Clear();
    }

    /// <summary>
    /// Bonuses add up: 0.2 and 0.3 give 0.5, and no such buff gives 0.
    /// </summary>
    public double getIncomingDamageBonus(CombatAliveEntity target)
    {
        var sum = 0.0;
        foreach (var buff in buffs)
        {
            if (buff is IncomingDamageBonusBuff bonus)
                sum += bonus.getBonus(target);
        }
        return sum;
    }

    private void reportUpdate() => entity.getCombat().getObserver().onEntityUpdated(entity.getId());
}
