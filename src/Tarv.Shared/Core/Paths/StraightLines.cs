namespace Tarv.Shared.Core.Paths;

/// <summary>
/// The straight line between any two points of a city's lattice, in hundredths of a step, looked up by how far apart
/// the points are along each axis. A search rescores every open node for each unit that asks, and a look-up costs
/// much less than the square root that each line takes; the table holds exactly what that root gives.
/// </summary>
internal readonly struct StraightLines
{
    private readonly int[] lengths;

    /// <summary>One more than the furthest that two points of the lattice lie apart along either axis.</summary>
    private readonly int side;

    public StraightLines(int citySize, int precision)
    {
        side = 2 * citySize + 1;
        lengths = new int[side * side];
        for (var dx = 0; dx < side; dx++)
        {
            for (var dy = 0; dy < side; dy++)
                lengths[dx * side + dy] = XY.distance(0, 0, dx, dy, precision);
        }
    }

    public int between(int x0, int y0, int x1, int y1) => lengths[magnitude(x0 - x1) * side + magnitude(y0 - y1)];

    // Without a branch: which way the next open node lies is a coin toss, and a missed guess costs more than the sum.
    private static int magnitude(int difference)
    {
        var sign = difference >> 31;
        return (difference ^ sign) - sign;
    }
}
