/*
 * Each tick compares who stands inside the circle with who carries the buff, then takes it from
 * those who left and gives it to those who came in. The aura creates its buff itself and must also
 * tick it, since CombatBuffs does not hold it. When the buff expires, the aura removes itself.
 */
namespace Tarv.Shared.Combats.Buffs;

/// <summary>Keeps one buff on everything of one side inside a circle, for as long as that buff lasts.</summary>
public sealed class CombatAuraEntity : CombatEntity, CombatTickableEntity
{
    private readonly CombatAliveEntity owner;
    private readonly MilliCellXY pos;
    private readonly CreateAuraEffectDecl decl;
    private readonly CombatBuff buff;

    /// <summary>Those found inside during the current tick, as an ordered set.</summary>
    private readonly LinkedHashMap<CombatAliveEntity, object?> entities = new();
    private readonly List<CombatAliveEntity> entitiesTempBuffer = [];

    public CombatAuraEntity(CombatAliveEntity owner, MilliCellXY pos, CreateAuraEffectDecl decl)
        : base(owner.getCombat())
    {
        this.owner = owner;
        this.pos = pos;
        this.decl = decl;
        buff = CombatBuffMapper.buff(decl.buff, owner);
    }

    public MilliCellXY getPos() => pos;

    public CreateAuraEffectDecl getDecl() => decl;

    public void tick(long dt)
    {
        if (buff.tick())
            remove();
        else
            findEntitiesInside();

        // After expiry the buff has no carriers and the set found is empty, so both steps do
        // nothing. Clearing the set makes the next tick start from nobody.
        releaseLeavers();
        buffNewcomers();
        entities.Clear();
    }

    private bool noteIfInside(CombatPositionalEntity entity)
    {
        // A building counts once its edge is in reach: radius 3000 and obstacle radius 500 give
        // 3500.
        var reach = decl.radius + (entity is CombatBuilding building ? (int)building.getObstacleRadius() : 0);
        if (entity is CombatAliveEntity found && found.isAlive() && XY.isInRange(found.getPos(), pos, reach))
            entities[found] = null;
        return false;
    }

    /// <summary>
    /// The grid argument is true for an attacker's aura on allies and a defender's on enemies, both
    /// meaning the attacker's side. The search is widened by the largest obstacle so that buildings
    /// centred outside the circle are visited too; noteIfInside then applies the exact reach.
    /// </summary>
    private void findEntitiesInside() =>
        combat
            .getGrid(decl.affectsAllies == owner.isAttacker())
            .visitInRadius(pos.x, pos.y, decl.radius + combat.getData().maxObstacleSize, noteIfInside);

    private void releaseLeavers()
    {
        // Collected first, because each removal changes the live carrier view being read here.
        entitiesTempBuffer.AddRange(buff.getEntities().Where(carrier => !entities.ContainsKey(carrier)));
        foreach (var leaver in entitiesTempBuffer)
            leaver.getBuffs().remove(buff);
        entitiesTempBuffer.Clear();
    }

    private void buffNewcomers()
    {
        foreach (var entity in entities.Keys)
        {
            // Without this check the entity would list the buff again on every tick.
            if (!buff.isCarriedBy(entity))
                entity.getBuffs().add(buff);
        }
    }
}
