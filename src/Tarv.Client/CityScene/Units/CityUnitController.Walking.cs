/*
 * Carries a unit over the ground, one straight leg at a time. WalkTo heads directly for a visible
 * target or else fills path with waypoints, and TryGoPath hands the next leg to MoveTo, which sets
 * moveTarget and the heading. The frame update then calls Move and Rotate to close in on both. The
 * position field is the truth on the ground; the transform is derived from it, with height added
 * for jumps.
 */
namespace Tarv.Client.CityScene.Units;

// Points on the ground hold the world's x and z.
public sealed partial class CityUnitController
{
    private const float MAX_JUMP_HEIGHT = 1.5f;
    private const float FacingToleranceDegrees = 0.5f;
    private const int MostDraws = 64;
    private const int AnyLength = -1;

    private readonly List<PathPoint> path = [];
    private bool isRotating;
    private bool isMoving;
    private bool isJumping;
    private Gait gait;
    private Vector2 position;
    private Vector2 roamTarget;

    /// <summary>The end of the straight leg that the unit is on.</summary>
    private Vector2 moveTarget;
    private Quaternion rotateTarget;
    private float rotateTime;
    private float jumpLength;

    /// <summary>A free spot around a building; where there is hardly any, a taken one.</summary>
    public static Vector2 randomPositionNearBuilding(
        Vector2 buildingPosition,
        BuildingConfig buildingConfig,
        int roamRadius,
        PathObstacles obstacles,
        Rnd rnd
    )
    {
        // Half sizes, measured from the centre. With an obstacle size of 2, a size of 4 and a roam
        // radius of 3, the ring runs from 1 to 5.
        var (inner, outer) = (buildingConfig.obstacleSize / 2f, roamRadius + buildingConfig.size / 2f);
        for (int draws = 1; ; draws++)
        {
            var spot = randomInSquareAnnulus(buildingPosition, inner, outer, rnd);
            // The last draw is returned unchecked, so the loop ends even where everything is
            // taken.
            if (draws == MostDraws || obstacles.get(CellOf(spot)) == ObstacleType.EMPTY)
                return spot;
        }
    }

    /// <summary>Spread evenly: the ring is four equal strips, laid around the inner square like a pinwheel.</summary>
    public static Vector2 randomInSquareAnnulus(Vector2 position, float innerRadius, float outerRadius, Rnd rnd)
    {
        // With radii 1 and 5, along runs from -5 to 1 and across from -5 to -1, a strip of 6 by 4.
        // Four quarter turns of it cover 96, which is the outer 10 by 10 less the inner 2 by 2.
        float along = rnd.nextFloat(innerRadius + outerRadius) - outerRadius;
        float across = rnd.nextFloat(outerRadius - innerRadius) - outerRadius;
        return position
            + rnd.nextInt(4) switch
            {
                0 => new Vector2(along, across),
                1 => new Vector2(-across, along),
                2 => new Vector2(-along, -across),
                _ => new Vector2(across, -along),
            };
    }

    private static PathFindingXY CellOf(Vector2 point) => PathFindingXY.fromCell(point.X, point.Y);

    private void WalkTo(Vector2 target)
    {
        roamTarget = target;
        if (target == position)
            return;
        // The search runs only when no straight line is open.
        if (SeesTarget() || FindPath())
            TryGoPath();
        else
            // A search that fails has flooded the whole city, which no frame can afford for a crowd.
            nextThinkTime = Time.Now + RetryDelay;
    }

    private bool SeesTarget() => container.obstacles.isVisible(CellOf(position), CellOf(roamTarget));

    private bool FindPath() =>
        container.pathFinding.findPathList(CellOf(position), CellOf(roamTarget), true, AnyLength, 0, path)
        && path.Count > 0;

    private void TryGoPath()
    {
        // Checked before each leg, so the remaining waypoints are dropped as soon as the target
        // comes into view.
        if (path.Count == 0 || SeesTarget())
        {
            path.Clear();
            MoveTo(roamTarget, jump: false);
            return;
        }
        MoveTo(ScenePos.MilliCell(path[0]).ToXZ2(), path[0].action == PathAction.JUMP);
        path.RemoveAt(0);
    }

    private void MoveTo(Vector2 target, bool jump)
    {
        moveTarget = target;
        // Zero marks a leg without a jump, and Move then skips the division by it.
        jumpLength = jump ? Vector2.Distance(position, target) : 0;
        if (target != position)
            UpdateDirection(target);
    }

    private void UpdateDirection(Vector2 toward)
    {
        // X comes first because a heading of zero looks along z; a target straight along x gives
        // 90 degrees.
        float heading = MathF.Atan2(toward.X - position.X, toward.Y - position.Y);
        (rotateTarget, isRotating) = (Quaternion.Euler(0, heading * Maths.RadToDeg, 0), true);
    }

    private void Move()
    {
        float stride = Time.Delta * gait.moveSpeed / MilliCellXY.COORDINATE_PRECISION;
        position = Vector3.MoveTowards(position.ToXZ(), moveTarget.ToXZ(), stride).ToXZ2();
        // The parabola gets the share of the leg still to go: with 3 left of 4 cells, 0.75.
        float arc = jumpLength > 0 ? M.parabola(Vector2.Distance(position, moveTarget) / jumpLength) : 0;
        Transform.Position = position.ToXZ(MathF.Max(0, arc) * MAX_JUMP_HEIGHT);
        // The next leg is taken in the same frame, so the unit does not count as stopped between
        // legs. A loop is needed because a leg can have no length.
        while (position == moveTarget && path.Count > 0)
            TryGoPath();

        // The animator hears only of changes, not of each frame.
        var motion = (Moves: position != moveTarget, Jumps: position != moveTarget && jumpLength > 0);
        if (motion == (isMoving, isJumping))
            return;
        (isMoving, isJumping) = motion;
        Animate();
    }

    private void Animate()
    {
        if (isJumping)
            animator.Jump();
        else if (isMoving)
            animator.Move();
        else
            animator.Idle();
    }

    private void Rotate()
    {
        // A standing unit waits for rotateTime, while a moving one turns at once.
        if (!isMoving && Time.Now < rotateTime)
            return;
        var model = levelModel.Transform;
        model.LocalRotation = Quaternion.Lerp(
            model.LocalRotation,
            rotateTarget,
            Maths.Clamp01(gait.rotationSpeed * Time.Delta)
        );
        // Each step covers only a share of the remaining angle, so the turn counts as done within
        // the tolerance.
        isRotating = Quaternion.AngleBetween(model.LocalRotation, rotateTarget) >= FacingToleranceDegrees;
    }
}
