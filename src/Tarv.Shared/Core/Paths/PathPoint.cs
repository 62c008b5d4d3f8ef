/*
 * Pairs a position with the action a unit takes there, converting lattice coordinates to
 * milli-cells once, on construction, so x and y are never lattice units.
 */
namespace Tarv.Shared.Core.Paths;

/// <summary>One step of a path, in milli-cells.</summary>
public sealed class PathPoint
{
    public readonly int x;
    public readonly int y;
    public readonly PathAction action;

    public PathPoint(PathFindingXY point, PathAction action)
        : this(point.x, point.y, action) { }

    /// <summary>At the lattice point (<paramref name="latticeX"/>, <paramref name="latticeY"/>).</summary>
    internal PathPoint(int latticeX, int latticeY, PathAction action)
    {
        var position = PathFindingXY.toMilliCell(latticeX, latticeY);
        x = position.x;
        y = position.y;
        this.action = action;
    }

    /// <summary>
    /// Compares the position alone, so points with different actions can match; x and y must equal
    /// exactly, with no tolerance.
    /// </summary>
    public bool isSame(MilliCellXY point) => x == point.x && y == point.y;

    public override string ToString() => FormattableString.Invariant($"PathPoint{{x={x}, y={y}, action={action}}}");
}
