/*
 * Ties the hero to basePos, from which the radii are measured, not from where the hero stands. A
 * thought tries to attack, then to guard, then to roam, and the first that succeeds decides the
 * state. Guarding and roaming both walk through walkTo.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>A hero at its post. It fights intruders near the post, steps out towards those it can see, and otherwise roams.</summary>
public sealed class DefenderHeroMind : UnitMindBase
{
    private readonly MilliCellXY basePos;
    private readonly int aggressiveRadius;
    private readonly int visionRadius;
    private readonly int roamRadius;

    public DefenderHeroMind(
        CombatUnit owner,
        MilliCellXY basePos,
        int aggressiveRadius,
        int visionRadius,
        int roamRadius
    )
        : base(owner)
    {
        this.basePos = basePos;
        this.aggressiveRadius = aggressiveRadius;
        this.visionRadius = visionRadius;
        this.roamRadius = roamRadius;
    }

    public int getAggressiveRadius() => aggressiveRadius;

    protected override bool doThink() => tryAttackUnits() || tryGuard() || tryRoam();

    /// <summary>
    /// A chased unit that gets farther than this from the post stops being a valid target, which
    /// ends the chase.
    /// </summary>
    protected override bool isValidTarget([NotNullWhen(true)] CombatUnit? target) =>
        base.isValidTarget(target) && XY.isInRange(basePos, target.getPos(), aggressiveRadius);

    private bool tryGuard()
    {
        // Guarding makes sense only if the hero sees farther than it fights.
        if (aggressiveRadius >= visionRadius || getGuardTarget() is not { } intruder)
            return false;

        // With an aggressiveRadius of 600 the hero stands 300 from its post, on the intruder's
        // side.
        var spot = XY.nearestPointOnCircle(basePos, aggressiveRadius / 2, intruder.getPos());
        if (combat.getDefenderPathFinding().nearestEmpty(spot, basePos) is not { } freeSpot)
            return false;

        walkTo(freeSpot);
        return true;
    }

    /// <summary>
    /// Calls the base check on purpose: the override would refuse those beyond aggressiveRadius,
    /// the very ones to guard against.
    /// </summary>
    private CombatUnit? getGuardTarget() =>
        findNearest(
            combat.getUnits(),
            basePos,
            unit => base.isValidTarget(unit) && XY.distance2(basePos, unit.getPos()) < visionRadius * visionRadius
        );

    private bool tryRoam()
    {
        if (roamRadius <= 0)
            return false;

        // The root spreads the points evenly over the disc.
        var distance = roamRadius * Math.Sqrt(combat.getRnd().nextDouble());
        // For a roamRadius of 400, a first draw of 0.25 gives a distance of 200, since its root is
        // 0.5. The second draw picks the direction from the full circle.
        var angle = 2 * combat.getRnd().nextDouble() * Math.PI;
        walkTo(
            new MilliCellXY(
                basePos.x + (int)(distance * Math.Cos(angle)),
                basePos.y + (int)(distance * Math.Sin(angle))
            )
        );
        return true;
    }

    /// <summary>
    /// Range 0 means walking right up to the point. The new path has no unit as its target, so an
    /// earlier quarry is forgotten.
    /// </summary>
    private void walkTo(MilliCellXY point)
    {
        planWalk(point, range: 0);
        followPath();
    }
}
