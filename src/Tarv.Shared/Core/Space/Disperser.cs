namespace Tarv.Shared.Core.Space;

/// <summary>
/// Spreads the attackers of one target round the ring at attack range, where they would otherwise pile up on one spot.
/// All lengths are milli-cells.
/// </summary>
public sealed class Disperser
{
    private readonly CombatGrid<AttackPos> allyAttackPositions;
    private readonly Visitor visitor = new();
    private readonly Grids.EntityVisitor<AttackPos> visit;
    private readonly int maxUnitRadius;

    public Disperser(int worldSize, int sectorSize, int maxUnitRadius)
    {
        allyAttackPositions = new(0, worldSize, sectorSize);
        visit = visitor.visit;
        this.maxUnitRadius = maxUnitRadius;
    }

    /// <summary>Whether the unit can go to that place.</summary>
    public delegate bool Checker(int x, int y);

    public void add(MilliCellXY pos, int unitId, int unitRadius) =>
        allyAttackPositions.add(new(pos, unitId, unitRadius));

    public void remove(MilliCellXY pos, int unitId, int unitRadius) =>
        allyAttackPositions.remove(new(pos, unitId, unitRadius));

    /// <summary>How many places that others have chosen crowd the point.</summary>
    public int count(int x, int y, int unitRadius, int ignoreUnitId)
    {
        visitor.init(x, y, unitRadius, ignoreUnitId);
        allyAttackPositions.visitInRadius(x, y, unitRadius + maxUnitRadius, visit);
        return visitor.getCount();
    }

    /// <summary>
    /// The least crowded place within a quarter of the ring to either side of the direct approach; of equals, the one
    /// found first.
    /// </summary>
    public MilliCellXY findPos(
        MilliCellXY pos,
        MilliCellXY target,
        int attackRange,
        int unitRadius,
        Checker checker,
        int ignoreUnitId
    )
    {
        if (XY.isInRange(pos, target, attackRange))
            return pos;

        var scale = attackRange / Math.Sqrt(XY.distance2(pos, target));
        var approach = new Arm((pos.x - target.x) * scale, (pos.y - target.y) * scale);
        var bestPos = approach.tip(target);
        var best = count(bestPos.x, bestPos.y, unitRadius, ignoreUnitId);

        var stepsInRing = (int)(attackRange * Math.PI * 2 / unitRadius);
        var (cos, sin) = (Math.Cos(Math.Tau / stepsInRing), Math.Sin(Math.Tau / stepsInRing));
        Arm? clockwise = approach;
        Arm? counterClockwise = approach;
        for (var step = 0; step < stepsInRing / 4 && (clockwise ?? counterClockwise) != null; step++)
        {
            clockwise = tryPlace(clockwise?.turned(cos, -sin));
            counterClockwise = tryPlace(counterClockwise?.turned(cos, sin));
        }
        return new(bestPos.x, bestPos.y);

        // Answers nothing once the search in that direction is over.
        Arm? tryPlace(Arm? arm)
        {
            if (best == 0 || arm?.tip(target) is not var (x, y) || !checker(x, y))
                return null;

            var crowd = count(x, y, unitRadius, ignoreUnitId);
            if (crowd < best)
                (best, bestPos) = (crowd, (x, y));
            return arm;
        }
    }

    /// <summary>From the target to a place on the ring. It stays unrounded, so that turning it never leaves the ring.</summary>
    private readonly record struct Arm(double X, double Y)
    {
        public Arm turned(double cos, double sin) => new(cos * X - sin * Y, cos * Y + sin * X);

        public (int x, int y) tip(MilliCellXY target) => (target.x + (int)X, target.y + (int)Y);
    }

    private sealed record AttackPos(MilliCellXY pos, int unitId, int unitRadius) : CombatPositionalEntity
    {
        public MilliCellXY getPos() => pos;
    }

    private sealed class Visitor
    {
        private int x;
        private int y;
        private int radius;
        private int ignoreUnitId;
        private int count;

        public void init(int x, int y, int radius, int unitId) =>
            (this.x, this.y, this.radius, ignoreUnitId, count) = (x, y, radius, unitId, 0);

        public int getCount() => count;

        public bool visit(AttackPos place)
        {
            if (place.unitId != ignoreUnitId && XY.isInRange(x, y, place.pos.x, place.pos.y, radius + place.unitRadius))
                count++;
            return false;
        }
    }
}
