namespace Tarv.Shared.Core.Space;

/// <summary>
/// A point of the lattice on which units find their way. The lattice is the city turned by 45 degrees: where x + y is
/// even lies a corner of a cell, and where it is odd, a centre.
/// </summary>
[GameSerializable]
public partial class PathFindingXY : XY<PathFindingXY>
{
    public static MilliCellXY toMilliCell(int x, int y) =>
        new((x + y) * MilliCellXY.COORDINATE_PRECISION_HALF, (x - y) * MilliCellXY.COORDINATE_PRECISION_HALF);

    /// <summary>The lattice point nearest to a position in the scene, which is measured in cells.</summary>
    public static PathFindingXY fromCell(float fx, float fy) =>
        MilliCellXY.toPathFinding(
            (int)MathF.Floor(fx * MilliCellXY.COORDINATE_PRECISION),
            (int)MathF.Floor(fy * MilliCellXY.COORDINATE_PRECISION)
        );

    public override PathFindingXY newInstance(int x, int y) => new(x, y);

    public MilliCellXY toMilliCell() => toMilliCell(x, y);
}
