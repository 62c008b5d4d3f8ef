namespace Tarv.Shared.Combats.Entities;

/// <summary>An entity with a place, hit points and buffs, which can own an effect or suffer one.</summary>
public abstract class CombatAliveEntity : CombatEntity, CombatPositionalEntity
{
    private const int MS_PER_SECOND = 1000;

    private int hp;
    private readonly EntityBuffs buffs;

    protected CombatAliveEntity(Combat combat, int hp)
        : base(combat)
    {
        this.hp = hp;
        buffs = new EntityBuffs(this);
    }

    /// <summary>Milliseconds for a straight run or flight at a speed in milli-cells per second; 0 at speed 0.</summary>
    public static long calcMoveTime(MilliCellXY src, MilliCellXY dst, int speed, int height = 0)
    {
        var distance = (int)Math.Sqrt(XY.distance2(src, dst) + height * height);
        return M.div(distance * MS_PER_SECOND, speed);
    }

    public abstract MilliCellXY getPos();

    public abstract int getMaxHp();

    /// <summary>Null only for a building that does not attack.</summary>
    public abstract AttackData? getAttackData();

    public int getHp() => hp;

    public EntityBuffs getBuffs() => buffs;

    public bool isAlive() => hp > 0;

    public virtual bool isFlying() => false;

    public virtual bool isAttacker() => false;

    public virtual bool isInvulnerable() => false;

    /// <summary>Takes no notice of invulnerability: that is for the effect to honour or ignore.</summary>
    public void damage(int amount, bool cantKill)
    {
        if (amount <= 0)
            return;

        // The last hit point is spared only to the living, or a late blow would raise the dead.
        var wasAlive = isAlive();
        hp = Math.Max(cantKill && wasAlive ? 1 : 0, hp - amount);
        onHpChanged();
        if (!wasAlive)
            return;

        if (!isAlive())
        {
            onDie();
            remove();
        }
        combat.getObserver().onEntityUpdated(getId());
    }

    public void heal(int amount)
    {
        if (amount <= 0 || !isAlive())
            return;

        hp = (int)Math.Min(getMaxHp(), (long)hp + amount);
        onHpChanged();
        combat.getObserver().onEntityUpdated(getId());
    }

    public sealed override void remove()
    {
        base.remove();
        buffs.onEntityDelete();
    }

    protected virtual void onHpChanged() { }

    /// <summary>Runs while the entity is still registered.</summary>
    protected virtual void onDie() { }
}
