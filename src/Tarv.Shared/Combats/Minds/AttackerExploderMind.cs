/*
 * Picks one building, usually a wall, and holds on to it until it is dead. To choose, it casts a
 * line to each important building, nearest first, and takes the first wall piece that blocks one.
 * Each thought then either strikes the target, if it is in range, or walks on along the planned
 * path. The path is dropped by the base class when obstacles change and is planned again here
 * towards the same target.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>The wall breaker. It runs at the wall that shuts off the nearest important building, and ignores everything else.</summary>
public sealed class AttackerExploderMind : UnitMindBase
{
    private CombatBuilding? targetEntity;

    public AttackerExploderMind(CombatUnit owner)
        : base(owner) { }

    public override void onSpawned()
    {
        // Chosen before the first thought so that it can be announced; doThink then keeps this
        // choice while the target lives.
        if (targetEntity == null)
            chooseTarget();
        if (targetEntity != null)
            announceTarget(targetEntity.getPos());
    }

    protected override bool doThink()
    {
        if (targetEntity == null || !targetEntity.isAlive())
            chooseTarget();
        // Answering true leaves the current state as it is, where false would make the behaviour
        // switch to idle.
        if (targetEntity == null)
            return true;

        if (isWithin(owner.getAttackRange(targetEntity), targetEntity.getPos()))
        {
            startAttackNow(owner.getAttackData(), targetEntity);
            return true;
        }

        // The planned walk has no unit as its target, so it is valid as long as there is a path at
        // all.
        if (!isPathValid())
            calcPath();
        followPath();
        return true;
    }

    private void chooseTarget()
    {
        targetEntity = findTargetBuilding();
        calcPath();
    }

    /// <summary>
    /// Cleared first, so that without a target no old path is left to follow. The range matches the
    /// one doThink strikes from, so the walk ends where the attack can begin.
    /// </summary>
    private void calcPath()
    {
        clearPath();
        if (targetEntity != null)
            planWalk(targetEntity.getPos(), owner.getAttackRange(targetEntity));
    }

    private CombatBuilding? findTargetBuilding()
    {
        var pos = owner.getPos();
        var goals = combat
            .getBuildings()
            .Where(building => building.getInfo().important)
            .Select(building => new BuildingAndDistance(building, XY.distance2(pos, building.getPos())))
            .Order()
            .ToList();

        foreach (var goal in goals)
        {
            if (findBlockerWall(pos.toPathFinding(), goal.building.getPos().toPathFinding()) is { } wall)
                return wall;
        }
        // Reached when no line to a goal is blocked: the nearest wall piece will do, then the
        // nearest important building, and null if there is neither.
        return findNearest(combat.getBuildings(), pos, building => building.getInfo().type == BType.WALL)
            ?? goals.FirstOrDefault()?.building;
    }

    private CombatBuilding? findBlockerWall(PathFindingXY from, PathFindingXY to)
    {
        var caster = new WallRayCaster(combat.getObstacles());
        // Passed by reference because the caster is a struct; a copy would take the result with
        // it.
        Grids.traverseGridLine2(ref caster, from.x, from.y, to.x, to.y);
        if (!caster.blocked)
            return null;

        var wall = PathFindingXY.toMilliCell(caster.blockX, caster.blockY);
        return combat.getBuildingByMilliXYOrDie(wall.x, wall.y);
    }

    /// <summary>Ordered nearest first, then by id.</summary>
    private sealed record BuildingAndDistance(CombatBuilding building, int distanceSq)
        : IComparable<BuildingAndDistance>
    {
        public int CompareTo(BuildingAndDistance? other) =>
            (distanceSq, building.getId()).CompareTo((other!.distanceSq, other.building.getId()));

        public override string ToString() => $"BuildingAndDistance{{building={building}, distanceSq={distanceSq}}}";
    }

    /// <summary>Stops at a piece in the middle of a wall. A lone piece or a wall's end can be walked round.</summary>
    private struct WallRayCaster(PathObstacles obstacles) : Grids.GridVisitor
    {
        public bool blocked;
        public int blockX;
        public int blockY;

        public bool apply(int x, int y)
        {
            // A piece at (4, 4) with walls at (5, 5) and (3, 3) counts 2 and blocks. With only (5,
            // 5) it counts 1, and the line passes through.
            if (obstacles.get(x, y).wall && countAdjoiningWalls(x, y) > 1)
                (blocked, blockX, blockY) = (true, x, y);
            return blocked;
        }

        // The lattice is turned against the city, so a cell's neighbours are its diagonals.
        private int countAdjoiningWalls(int x, int y) =>
            wallsAt(x + 1, y + 1) + wallsAt(x + 1, y - 1) + wallsAt(x - 1, y + 1) + wallsAt(x - 1, y - 1);

        private int wallsAt(int x, int y) => obstacles.get(x, y).wall ? 1 : 0;
    }
}
