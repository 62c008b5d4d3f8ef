namespace Tarv.Shared.Combats.Entities;

/// <summary>
/// Lets the attacker's clan troops onto the field one at a time. It stays when empty, as the sign that the clan was called.
/// </summary>
public sealed class CombatClanUnitSpawner : CombatEntity, CombatTickableEntity, CombatPositionalEntity
{
    private readonly List<CombatUnit> clanUnitEntities = [];
    private readonly MilliCellXY pos;
    private long spawnTimeLeft;

    public CombatClanUnitSpawner(Combat combat, List<CombatDataClanUnitInfo> army, MilliCellXY pos)
        : base(combat)
    {
        this.pos = pos;
        spawnTimeLeft = combat.getData().clanUnitSpawnInterval;
        foreach (var group in army)
        {
            for (var i = 0; i < group.count; i++)
                clanUnitEntities.Add(new CombatUnit(combat, group.type, group.unitInfo, pos, attacker: true));
        }
    }

    public MilliCellXY getPos() => pos;

    public void tick(long dt)
    {
        spawnTimeLeft -= dt;
        if (clanUnitEntities.Count == 0 || spawnTimeLeft > 0)
            return;

        combat.addEntity(clanUnitEntities.RemoveAtReturningValue(0));
        spawnTimeLeft += combat.getData().clanUnitSpawnInterval;
    }
}
