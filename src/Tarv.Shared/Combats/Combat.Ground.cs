namespace Tarv.Shared.Combats;

// The ground: obstacles and the ways round them, where troops may land, and where the dead leave tombs.
public sealed partial class Combat
{
    public PathObstacles getObstacles() => obstacles;

    public Disperser getDisperser() => disperser;

    /// <summary>The finder for walks to a point, which attackers borrow to chase a unit.</summary>
    public SimplePathFinding getDefenderPathFinding() => defenderPathFinding;

    /// <summary>Attackers of one type share one search; the first to ask fixes its range and priority for the rest.</summary>
    public SimplePathFinding getPathFindingFor(UnitType type, BClass attackPriority, CombatDataUnitInfo info)
    {
        if (!pathFindings.TryGetValue(type, out var pathFinding))
            pathFindings[type] = pathFinding = createAttackerPathFinding(attackPriority, info.attack.decl.range);
        return pathFinding;
    }

    public void dirtifyAllPathFindings()
    {
        foreach (var pathFinding in pathFindings.Values)
            pathFinding.dirtify();
        defenderPathFinding.dirtify();
        foreach (var unit in units)
            unit.getBehaviour().getMind().onPathUpdated();
    }

    /// <summary>Judged by the start record, so destroying a building does not open its ground to deployment.</summary>
    public bool isSpawnBlocked(int x, int y)
    {
        if (!isInsideCity(x, y))
            return true;
        foreach (var info in data.defender.buildings)
        {
            if (squareDistance(info.pos, x, y) < info.spawnBlockingSize / 2)
                return true;
        }
        return false;
    }

    /// <summary>Judged by the start record too, but a footprint includes its edges.</summary>
    public bool isBlockedByBuilding(int x, int y)
    {
        if (!isInsideCity(x, y))
            return true;
        foreach (var info in data.defender.buildings)
        {
            var half = info.size / 2;
            if (half > 0 && squareDistance(info.pos, x, y) <= half)
                return true;
        }
        return false;
    }

    public void onBuildingDied(CombatBuilding building)
    {
        markGround(building.getInfo(), ObstacleType.EMPTY);
        achievements?.fireEvent(CombatAchievementEvent.BUILDING_DESTROYED, building.getInfo().type);
    }

    public void onUnitDied(CombatUnit unit)
    {
        var pos = unit.getPos();
        if (
            tombs.Count < data.defender.tombsLimit
            && !isBlockedByBuilding(pos.x, pos.y)
            && !tombs.Contains(new BuildingPosition(pos))
        )
            placeTomb(pos, unit.getId());
    }

    private void placeTomb(MilliCellXY pos, int deadUnitId)
    {
        tombs.Add(new BuildingPosition(pos));
        addEntity(new CombatTombEntity(this, pos, deadUnitId));
    }

    private void markGround(CombatDataBuildingInfo building, ObstacleType type)
    {
        obstacles.setObstacle(type, building.pos, MilliCellXY.toCell(building.obstacleSize));
        dirtifyAllPathFindings();
    }

    private bool isInsideCity(int x, int y) => x > 0 && y > 0 && x < getWorldSize() && y < getWorldSize();

    /// <summary>Half the side of the smallest square round the centre that holds the point.</summary>
    private static int squareDistance(MilliCellXY centre, int x, int y) =>
        Math.Max(Math.Abs(x - centre.x), Math.Abs(y - centre.y));

    private SimplePathFinding createDefenderPathFinding() =>
        new(
            obstacles,
            primaryTargets: [],
            secondaryTargets: [],
            attackRangePfMillis: 0,
            ordinalWallCost: SimplePathFinding.Unlimited,
            selectedWallCost: SimplePathFinding.Unlimited,
            canJump: true
        );

    // Every building of the record is listed; the search itself skips those whose ground is empty.
    private SimplePathFinding createAttackerPathFinding(BClass attackPriority, int attackRange)
    {
        var primary = new LinkedHashMap<PathFindingXY, int>();
        var secondary = new LinkedHashMap<PathFindingXY, int>();
        foreach (var info in data.defender.buildings.Where(info => info.important))
        {
            var targets = info.bClass == attackPriority ? primary : secondary;
            targets[info.pos.toPathFinding()] = MilliCellXY.toCell(info.obstacleSize);
        }
        return new SimplePathFinding(
            obstacles,
            primary,
            secondary,
            MilliCellXY.toPathFindingMillis(attackRange),
            MilliCellXY.toPathFindingMillis(data.ordinalWallExtraCost),
            MilliCellXY.toPathFindingMillis(data.selectedWallExtraCost),
            canJump: false
        );
    }
}
