/*
 * Thinks in one of two ways, by whether the unit's data says it flies. A flier picks the nearest
 * building itself and heads straight for it. A ground unit asks the path finding for the step that
 * belongs to its cell, and takeStep turns that step into a state. Both may turn to defending units
 * through tryAttackUnits, but only when the building at hand is not of the preferred class or the
 * path finding is secondary.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>
/// An ordinary attacker or an attacking hero. It goes for the buildings of its preferred class, and minds defending
/// units only when none of those is left.
/// </summary>
public sealed class AttackerUnitMind : UnitMindBase
{
    /// <summary>The bound, in lattice steps, of the search for free ground by a unit caught in an obstacle.</summary>
    private const int ESCAPE_DISTANCE = 10;

    public AttackerUnitMind(CombatUnit owner)
        : base(owner) { }

    public override void onSpawned()
    {
        if (owner.getInfo().isFlying)
        {
            if (findNearestTargetBuilding() is { } building)
                announceTarget(building.getPos());
        }
        else if (owner.getPathFinding().getAttackedTarget(owner.getPos().toPathFinding()) is { } step)
        {
            // The coordinates are those of the building to be attacked, not of the next place to
            // walk to.
            announceTarget(new MilliCellXY(step.x, step.y));
        }
    }

    protected override bool doThink() => owner.getInfo().isFlying ? thinkFlying() : thinkGround();

    /// <summary>
    /// The reach depends on the target, not on this unit: a defender is fought only if this unit
    /// stands within that defender's own aggressive range.
    /// </summary>
    protected override bool isValidTarget([NotNullWhen(true)] CombatUnit? target) =>
        base.isValidTarget(target) && isWithin(combat.getAggressiveRange(target), target.getPos());

    private bool thinkFlying()
    {
        var building = findNearestTargetBuilding();
        if (building == null)
            return tryAttackUnits();

        // A preferred building is approached without a look at the units. For another one the
        // units are tried first, and the building is taken only if none can be attacked.
        if (isPreferred(building) || !tryAttackUnits())
            closeIn(building);
        return true;
    }

    private bool thinkGround()
    {
        var cell = owner.getPos().toPathFinding();
        var obstacles = combat.getObstacles();
        // A unit standing in an obstacle first jumps to the nearest free cell, before the path
        // finding is asked for a step.
        if (obstacles.get(cell) != ObstacleType.EMPTY)
        {
            takeStep(new PathPoint(obstacles.getNearestEmptyOrDie(cell, ESCAPE_DISTANCE), PathAction.JUMP));
            return true;
        }

        // The step is asked for first, since that is what brings the search, and so isSecondary, up to date.
        var pathFinding = owner.getPathFinding();
        var step = pathFinding.findPathPoint(cell);
        if (pathFinding.isSecondary() && tryAttackUnits())
            return true;
        // False sends the unit idle, so it thinks again in the next tick.
        if (step == null)
            return false;

        takeStep(step);
        return true;
    }

    /// <summary>
    /// For DISPERSE and ATTACK the step's coordinates name a building; otherwise they are a place
    /// to go. ATTACK strikes from where the unit stands, while DISPERSE lets closeIn find a free
    /// spot if the building is out of range.
    /// </summary>
    private void takeStep(PathPoint step)
    {
        if (step.action == PathAction.DISPERSE)
        {
            closeIn(combat.getBuildingByMilliXYOrDie(step.x, step.y));
        }
        else if (step.action == PathAction.ATTACK)
        {
            var building = combat.getBuildingByMilliXYOrDie(step.x, step.y);
            owner.updateStartAttackPos(owner.getPos());
            behaviour.changeState(new AttackState(behaviour, building, owner.getAttackData()));
        }
        else
        {
            behaviour.changeState(new RunToPositionUnitState(owner, step));
        }
    }

    private void closeIn(CombatBuilding building)
    {
        var range = owner.getAttackRange(building);
        if (isWithin(range, building.getPos()))
            startAttackNow(owner.getAttackData(), building);
        else
            startAttackWithDispersion(range, building);
    }

    /// <summary>
    /// Two passes: a far building of the preferred class wins over a near one of another class.
    /// Null means that nothing worth attacking is left.
    /// </summary>
    private CombatBuilding? findNearestTargetBuilding() =>
        findNearest(
            combat.getBuildings(),
            owner.getPos(),
            building => isPreferred(building) && isWorthAttacking(building)
        ) ?? findNearest(combat.getBuildings(), owner.getPos(), isWorthAttacking);

    private bool isPreferred(CombatBuilding building) => building.getInfo().bClass == owner.getInfo().attackPriority;

    /// <summary>
    /// An invulnerable building is passed over for now and counts again once that has worn off.
    /// </summary>
    private static bool isWorthAttacking(CombatBuilding building) =>
        building.getInfo().important && building.isAlive() && !building.isInvulnerable();
}
