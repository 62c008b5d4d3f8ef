namespace Tarv.Shared.Combats;

// The entities on the field, and the lists and grids kept in step with them.
public sealed partial class Combat
{
    public CombatEntity? getEntity(int entityId) => entities.GetOrNull(entityId);

    /// <summary>A live view, in order of registration.</summary>
    public ICollection<CombatEntity> getEntities() => entities.Values;

    public List<CombatUnit> getUnits() => units;

    public List<CombatBuilding> getBuildings() => buildings;

    /// <summary>The buildings on the field and those still hidden, in order of registration.</summary>
    internal IEnumerable<CombatBuilding> getStandingBuildings() =>
        entities
            .Values.Select(entity => entity is CombatTrapTriggerEntity trigger ? trigger.getSpawnEntity() : entity)
            .OfType<CombatBuilding>();

    public List<CombatTickableEntity> getTickableEntities() => tickableEntities;

    /// <summary>Includes the ids of generators that have been destroyed.</summary>
    public List<int> getShieldGeneratorIds() => shieldGeneratorIds;

    public CombatBuilding? getHall() => hall;

    public CombatUnit? getAttackerHero(HeroType type) => attackerHeroes.GetOrNull(type);

    /// <summary>The spatial index of one side. Buildings are filed with the defenders.</summary>
    public CombatGrid<CombatPositionalEntity> getGrid(bool attacker) => attacker ? attackersGrid : defendersGrid;

    public CombatBuilding? getBuildingByMilliXY(int x, int y)
    {
        foreach (var building in buildings)
        {
            var pos = building.getPos();
            if (pos.x == x && pos.y == y)
                return building;
        }
        return null;
    }

    public CombatBuilding getBuildingByMilliXYOrDie(int x, int y) =>
        getBuildingByMilliXY(x, y) ?? throw BadException.die("getBuildingByMilliXYOrDie {0} {1} not found", x, y);

    public CombatClanUnitSpawner? findCombatClanUnitSpawner() =>
        entities.Values.OfType<CombatClanUnitSpawner>().FirstOrDefault();

    public T addEntity<T>(T entity)
        where T : CombatEntity
    {
        entities[entity.getId()] = entity;
        if (entity is CombatBuilding building)
            addBuilding(building);
        if (entity is CombatTickableEntity tickable)
            tickableEntities.Add(tickable);
        if (entity is CombatUnit unit)
            addUnit(unit);
        observer.onEntitySpawned(entity);
        return entity;
    }

    /// <summary>
    /// Leaves the tickable and lootable lists to the tick, which may be walking them, and a building's obstacle to its death.
    /// </summary>
    public void removeEntity(int entityId)
    {
        if (getEntity(entityId) is not { } entity)
            return;

        entities.Remove(entityId);
        if (entity is CombatBuilding building)
            removeBuilding(building);
        if (entity is CombatUnit unit)
            removeUnit(unit);
        observer.onEntityRemoved(entityId);
    }

    private void addBuilding(CombatBuilding building)
    {
        var info = building.getInfo();
        if (info.type == BType.HALL)
            hall = building;
        buildings.Add(building);
        markGround(info, info.type == BType.WALL ? ObstacleType.WALL : ObstacleType.IMPASSABLE);
        defendersGrid.add(building);
    }

    private void removeBuilding(CombatBuilding building)
    {
        if (building.getInfo().type == BType.HALL)
            hall = null;
        buildings.Remove(building);
        defendersGrid.remove(building);
    }

    private void addUnit(CombatUnit unit)
    {
        units.Add(unit);
        getGrid(unit.isAttacker()).add(unit);
        if (unit.isAttacker() && unit.getType() is HeroType hero)
            attackerHeroes[hero] = unit;
    }

    private void removeUnit(CombatUnit unit)
    {
        units.Remove(unit);
        getGrid(unit.isAttacker()).remove(unit);
        if (unit.isAttacker() && unit.getType() is HeroType hero)
            attackerHeroes.Remove(hero);
    }
}
