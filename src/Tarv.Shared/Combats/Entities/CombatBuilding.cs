namespace Tarv.Shared.Combats.Entities;

/// <summary>A building of the defender. It blocks paths while it stands and leaves a ruin when it falls.</summary>
public class CombatBuilding : CombatAliveEntity
{
    // One over the double nearest to the root of two. The double nearest to the root of a half is its neighbour,
    // and would give other results.
    private const double HALF_DIAGONAL_PER_SIDE = 0.7071067811865475;

    protected readonly CombatDataBuildingInfo info;

    public CombatBuilding(Combat combat, CombatDataBuildingInfo info)
        : base(combat, info.hp)
    {
        this.info = info;
    }

    public CombatDataBuildingInfo getInfo() => info;

    /// <summary>From the centre to a corner of the obstacle: what the building's bulk adds to any reach.</summary>
    public double getObstacleRadius() => info.obstacleSize * HALF_DIAGONAL_PER_SIDE;

    public sealed override MilliCellXY getPos() => info.pos;

    public sealed override int getMaxHp() => info.hp;

    public sealed override AttackData? getAttackData() => info.attack;

    /// <summary>A site that nobody has begun to build on cannot be harmed.</summary>
    public sealed override bool isInvulnerable() => info.level <= 0 && !info.upgrading;

    public sealed override string ToString() => $"{GetType().Name}{{id={getId()}, type={info.type}}}";

    protected sealed override void onHpChanged()
    {
        if (info.storedResources != null)
            combat.invalidateLooted();
    }

    protected sealed override void onDie()
    {
        combat.addEntity(new CombatRuinEntity(combat, info.pos, info.type, info.level, getId()));
        combat.onBuildingDied(this);
    }
}
