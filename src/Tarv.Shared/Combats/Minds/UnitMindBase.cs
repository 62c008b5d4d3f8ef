namespace Tarv.Shared.Combats.Minds;

/// <summary>What every unit knows how to do: pick a unit to attack, follow a path, and take up a place to strike from.</summary>
public abstract class UnitMindBase : MindBase<CombatUnit>
{
    /// <summary>
    /// How many milli-cells a target may move before the way to it is planned afresh. An instance field rather than a
    /// constant, because each mind's copy enters the combat's hash as the server's does.
    /// </summary>
    private readonly int tolerance = 50;

    /// <summary>A chase is given up when the way is this many times as long as the straight line.</summary>
    private const int MAX_DETOUR = 3;
    private const int NO_LENGTH_LIMIT = -1;

    /// <summary>Outlives the path, so that the next thought tries the same target first.</summary>
    protected CombatUnit? pathTarget;
    private MilliCellXY? pathTargetPos;
    private List<PathPoint>? path = [];
    private bool pathUpdated;

    protected UnitMindBase(CombatUnit owner)
        : base(owner) { }

    protected CombatEntityBehaviour behaviour => owner.getBehaviour();

    public override void onEnemyNear() => behaviour.requestThink();

    public sealed override void onPathUpdated()
    {
        pathUpdated = true;
        if (behaviour.isMindControllableAndNotAttack())
            behaviour.requestThink();
    }

    public sealed override bool think()
    {
        if (pathUpdated)
        {
            pathUpdated = false;
            clearPath();
        }
        return doThink();
    }

    protected abstract bool doThink();

    protected virtual bool isValidTarget([NotNullWhen(true)] CombatUnit? target)
    {
        var attack = owner.getAttackData();
        return target != null
            && attack.decl.allyTarget == (target.isAttacker() == owner.isAttacker())
            && target != owner
            && target.isAlive()
            && attack.canHit(target);
    }

    protected virtual CombatUnit? getNearestValidTarget() =>
        findNearest(combat.getUnits(), owner.getPos(), isValidTarget);

    /// <summary>Ties go to the earlier candidate.</summary>
    protected static T? findNearest<T>(List<T> candidates, MilliCellXY point, Predicate<T> isEligible)
        where T : CombatAliveEntity
    {
        T? nearest = null;
        var nearestSq = int.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!isEligible(candidate))
                continue;

            var distanceSq = XY.distance2(point, candidate.getPos());
            if (distanceSq < nearestSq)
                (nearest, nearestSq) = (candidate, distanceSq);
        }
        return nearest;
    }

    protected bool tryAttackUnits() => tryAttackUnit(pathTarget) || startAttack(getNearestValidTarget());

    protected bool tryAttackUnit(CombatUnit? target)
    {
        if (!isValidTarget(target))
            return false;
        if (!isPathValid())
            return startAttack(target);

        if (behaviour.isIdle())
            followPath();
        return true;
    }

    protected bool startAttack(CombatUnit? target)
    {
        clearPath();
        if (target == null)
            return false;

        // Its last position counts too, or a fleeing target would stay one step out of reach for ever.
        var attack = owner.getAttackData();
        var range = attack.decl.range;
        if (isWithin(range, target.getPos()) || isWithin(range, target.getBehaviour().getPrevTickPos()))
            startAttackNow(attack, target);
        else if (owner.getInfo().isFlying || isInSight(target))
            startAttackWithDispersion(range, target);
        else
            return startChase(target, range);
        return true;
    }

    protected void startAttackNow(AttackData attack, CombatAliveEntity target)
    {
        forgetPathUnlessTo(target);
        owner.updateStartAttackPos(owner.getPos());
        behaviour.changeState(new AttackState(behaviour, target, attack));
    }

    protected void startAttackWithDispersion(int attackRange, CombatAliveEntity target)
    {
        forgetPathUnlessTo(target);
        var info = owner.getInfo();
        var src = owner.getPos().toPathFinding();
        var spot = combat
            .getDisperser()
            .findPos(owner.getPos(), target.getPos(), attackRange, info.unitRadius, canReach, owner.getId());

        owner.updateStartAttackPos(spot);
        behaviour.changeState(
            new RunToDynamicPositionUnitState(owner, spot, target.getPos(), target, tolerance, attackRange)
        );

        bool canReach(int x, int y) =>
            info.isFlying || combat.getObstacles().isVisible(src, MilliCellXY.toPathFinding(x, y));
    }

    protected bool isWithin(int range, MilliCellXY point) => XY.isInRange(owner.getPos(), point, range);

    /// <summary>Tells the observer where a freshly deployed unit is heading.</summary>
    protected void announceTarget(MilliCellXY pos) =>
        combat.getObserver().onPositionEvent(CombatEventType.ATTACK_TARGETING, pos, 0);

    /// <summary>Plans a walk of any length, jumping walls, to within the given range of a point.</summary>
    protected void planWalk(MilliCellXY destination, int range) =>
        applyPath(findPath(destination, canJump: true, NO_LENGTH_LIMIT, range), null);

    protected void applyPath(List<PathPoint>? path, CombatUnit? target)
    {
        this.path = path;
        pathTarget = target;
        pathTargetPos = target?.getPos();
    }

    protected void clearPath() => path = null;

    protected bool isPathValid() =>
        path != null
        && (
            pathTarget == null
            || (isValidTarget(pathTarget) && XY.isInRange(pathTarget.getPos(), pathTargetPos!, tolerance))
        );

    /// <summary>Sets out on the next leg, or attacks at the end of a chase. Does nothing without a path.</summary>
    protected void followPath()
    {
        if (path == null)
            return;

        while (path.Count > 0 && path[0].isSame(owner.getPos()))
            path.RemoveAt(0);

        if (path.Count > 0)
            followPoint(path[0]);
        else if (pathTarget != null)
            startAttackNow(owner.getAttackData(), pathTarget);
    }

    private void followPoint(PathPoint point)
    {
        if (point.action == PathAction.JUMP || pathTarget == null)
        {
            behaviour.changeState(new RunToPositionUnitState(owner, point));
            return;
        }

        var to = new MilliCellXY(point.x, point.y);
        var range = owner.getAttackData().decl.range;
        behaviour.changeState(
            new RunToDynamicPositionUnitState(owner, to, pathTargetPos!, pathTarget, tolerance, range)
        );
    }

    // Defenders know their own walls and jump them; attackers must go round.
    private bool startChase(CombatUnit target, int range)
    {
        var maxLength = MAX_DETOUR * XY.distance(owner.getPos(), target.getPos());
        applyPath(findPath(target.getPos(), canJump: !owner.isAttacker(), maxLength, range), target);
        if (!isPathValid())
            return false;

        followPath();
        return true;
    }

    private List<PathPoint>? findPath(MilliCellXY destination, bool canJump, int maxLength, int range) =>
        combat
            .getDefenderPathFinding()
            .findPathList(owner.getPos(), destination, canJump, maxLength, MilliCellXY.toPathFindingMillis(range));

    private bool isInSight(CombatUnit target) =>
        combat.getObstacles().isVisible(owner.getPos().toPathFinding(), target.getPos().toPathFinding());

    private void forgetPathUnlessTo(CombatAliveEntity target)
    {
        if (pathTarget != target)
            applyPath(null, null);
    }
}
