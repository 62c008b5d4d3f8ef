namespace Tarv.Shared.Core.Space;

/// <summary>A continuous position in the city. Despite the name, a cell is 100 of these units wide.</summary>
[GameSerializable, HasherPrimitive]
public sealed partial class MilliCellXY : XY<MilliCellXY>
{
    public const int COORDINATE_PRECISION = 100;
    public const int COORDINATE_PRECISION_HALF = COORDINATE_PRECISION / 2;

    /// <summary>From a length in milli-cells to one in steps of the path-finding lattice.</summary>
    public const double MILLIS_TO_PATH = 0.01414213562373095;

    /// <summary>From a length in milli-cells to one in hundredths of a lattice step.</summary>
    public const double MILLIS_TO_PATH_MILLIS = M.SQRT_2;

    // Added before a floor division, it rounds to the nearest with exact halves going down.
    private const int RoundingOffset = COORDINATE_PRECISION_HALF - 1;

    public static int toCell(int v) => Sys.FloorDiv(v + RoundingOffset, COORDINATE_PRECISION);

    public static PathFindingXY toPathFinding(int x, int y) => new(toCell(x + y), toCell(x - y));

    public static int toPathFinding(int length) => (int)(length * MILLIS_TO_PATH);

    public static int toPathFindingMillis(int length) => (int)(length * MILLIS_TO_PATH_MILLIS);

    public static MilliCellXY fromPathFindingMillis(int pmX, int pmY) =>
        new(Sys.FloorDiv(pmX + pmY - 2 * RoundingOffset, 2), Sys.FloorDiv(pmX - pmY, 2));

    public override MilliCellXY newInstance(int x, int y) => new(x, y);

    /// <summary>The nearest lattice point.</summary>
    public PathFindingXY toPathFinding() => toPathFinding(x, y);

    public int toPathFindingMillisX() => x + y + RoundingOffset;

    public int toPathFindingMillisY() => x - y + RoundingOffset;
}
