/*
 * Walks a square spiral lazily and gives at most maxIterations cells.
 */
namespace Tarv.Client.Ui.Space;

public static class GridSpiral
{
    /// <summary>The centre, and then the cells around it, ring after ring.</summary>
    public static IEnumerable<Tuple2<int, int>> Spiral(int cx, int cy, int step, int maxIterations)
    {
        var (x, y, dx, dy) = (0, 0, 0, -step);
        for (var i = 0; i < maxIterations; i++)
        {
            yield return new(cx + x, cy + y);
            // With step 1 the walk turns at (0,0), (1,0), (1,1), (-1,1), (-1,-1) and (2,-1), one
            // further out.
            var isCorner = x == y || (x < 0 && x == -y) || (x > 0 && x == step - y);
            if (isCorner)
                (dx, dy) = (-dy, dx);
            (x, y) = (x + dx, y + dy);
        }
    }
}
