/*
 * Keeps a unit's position, its invulnerability and the attack spot it has reserved, and leaves
 * decisions to its behaviour. Each constructor ends in the private one, which pairs the unit with
 * a mind chosen by type and side, or with the hero's own mind for a defending hero. On each tick
 * the invulnerability runs down first and then the behaviour thinks and moves. Minds and states
 * act back on the unit through changePos and updateStartAttackPos, which keep the grid and the
 * disperser in step with it.
 */
namespace Tarv.Shared.Combats.Entities;

/// <summary>A mobile fighter of either side: a trooper, a hero or a clan unit.</summary>
public sealed class CombatUnit : CombatAliveEntity, CombatTickableEntity, CombatUpdatablePositionalEntity
{
    /// <summary>The room that every unit reserves at its attack spot, whatever its own radius.</summary>
    private const int ATTACK_SPOT_RADIUS = 10;

    private readonly UnitType type;
    private readonly CombatDataUnitInfo info;
    private readonly CombatEntityBehaviour behaviour;
    private readonly bool attacker;
    private MilliCellXY pos;
    private MilliCellXY? startAttackPos;
    private long invulnerabilityLeft;

    public CombatUnit(Combat combat, UnitType type, CombatDataUnitInfo info, MilliCellXY pos, bool attacker)
        : this(combat, type, info, pos, attacker, createMind) { }

    public CombatUnit(Combat combat, HeroType type, CombatDataAttackerHeroInfo hero, MilliCellXY pos)
        : this(combat, type, hero.unitInfo, pos, attacker: true) { }

    public CombatUnit(Combat combat, CombatDataDefenderHeroInfo hero)
        : this(
            combat,
            hero.type,
            hero.unitInfo,
            hero.basePos,
            attacker: false,
            unit => new DefenderHeroMind(unit, hero.basePos, hero.aggressiveRadius, hero.visionRadius, hero.roamRadius)
        ) { }

    private CombatUnit(
        Combat combat,
        UnitType type,
        CombatDataUnitInfo info,
        MilliCellXY pos,
        bool attacker,
        Func<CombatUnit, Mind> mindFor
    )
        : base(combat, info.hp)
    {
        this.type = type;
        this.info = info;
        this.pos = pos;
        this.attacker = attacker;
        // Must come last: the behaviour reads the unit's position and createMind reads its type
        // and side, so those fields have to be set by now.
        behaviour = new CombatEntityBehaviour(this, mindFor(this));
    }

    public UnitType getType() => type;

    public CombatDataUnitInfo getInfo() => info;

    public CombatEntityBehaviour getBehaviour() => behaviour;

    public override MilliCellXY getPos() => pos;

    public override int getMaxHp() => info.maxHp;

    public override AttackData getAttackData() => info.attack;

    public override bool isAttacker() => attacker;

    /// <summary>
    /// Can change during the fight, whereas info.isFlying, which the minds use to choose how to
    /// move, stays the same.
    /// </summary>
    public override bool isFlying() => info.isFlying && !behaviour.getState().isForceGrounded();

    public override bool isInvulnerable() => invulnerabilityLeft > 0;

    /// <summary>
    /// Distance is measured to the building's centre, so its obstacle radius is added to the range;
    /// the cast drops any fraction.
    /// </summary>
    public int getAttackRange(CombatBuilding target) => (int)(info.attack.decl.range + target.getObstacleRadius());

    public SimplePathFinding getPathFinding() => combat.getPathFindingFor(type, info.attackPriority, info);

    public void tick(long dt)
    {
        // With 30 left and a dt of 50 the time stops at 0, and the observer hears of it once, in
        // the tick in which it runs out. The behaviour ticks either way.
        if (isInvulnerable())
        {
            invulnerabilityLeft = Math.Max(0, invulnerabilityLeft - dt);
            if (!isInvulnerable())
                combat.getObserver().onEntityUpdated(getId());
        }
        behaviour.tick(dt);
    }

    /// <summary>
    /// Replaces whatever time is left; it does not add to it.
    /// </summary>
    public void becomeInvulnerable(long duration)
    {
        invulnerabilityLeft = duration;
        combat.getObserver().onEntityUpdated(getId());
    }

    /// <summary>The one way to move a unit, since its grid must follow.</summary>
    public void changePos(MilliCellXY newPos)
    {
        // Does not set pos itself: the field changes in updatePos, which is reachable only through
        // the interface.
        if (!ReferenceEquals(newPos, pos))
            combat.getGrid(attacker).updatePosition(this, newPos);
    }

    void CombatUpdatablePositionalEntity.updatePos(MilliCellXY pos) => this.pos = pos;

    /// <summary>Reserves the spot to attack from, so that others spread round it; null only gives up the old one.</summary>
    public void updateStartAttackPos(MilliCellXY? newPos)
    {
        // An unchanged spot keeps its reservation. Otherwise the old one is removed before the
        // field is overwritten, with the same id and radius it was added with.
        if (Equals(startAttackPos, newPos))
            return;

        if (startAttackPos is not null)
            combat.getDisperser().remove(startAttackPos, getId(), ATTACK_SPOT_RADIUS);
        startAttackPos = newPos;
        if (newPos is not null)
            combat.getDisperser().add(newPos, getId(), ATTACK_SPOT_RADIUS);
    }

    public override string ToString() => $"{nameof(CombatUnit)}{{id={getId()}, type={type}, attacker={attacker}}}";

    protected override void onDie()
    {
        if (type is HeroType)
            combat.addEntity(new CombatDeadUnit(combat, pos, type, info.level, getId()));
        // Gives up the reserved spot, or the disperser would go on keeping room for a dead unit.
        updateStartAttackPos(null);
        combat.onUnitDied(this);
    }

    private static Mind createMind(CombatUnit unit)
    {
        // Checked before the side, since healers of both sides share one mind. An exploder gets
        // its own mind only as an attacker; a defending one hunts like any clan unit.
        if (unit.type == TrooperType.HEALER)
            return new HealerUnitMind(unit);
        if (!unit.attacker)
            return new DefenderClanUnitMind(unit);
        return unit.type == TrooperType.EXPLODER ? new AttackerExploderMind(unit) : new AttackerUnitMind(unit);
    }
}
