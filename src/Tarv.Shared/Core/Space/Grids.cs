namespace Tarv.Shared.Core.Space;

/// <summary>
/// Walks along lines of a grid, and the callbacks of the spatial containers. A visitor answers true to stop the walk.
/// </summary>
public static class Grids
{
    public delegate int HashProvider<in T>(T element);

    public delegate bool SectorVisitor(int sectorNum);

    public delegate bool EntityVisitor<in T>(T entity);

    /// <summary>A battle casts rays by the ten thousand, so the walks take their visitor by reference and allocate nothing.</summary>
    public interface GridVisitor
    {
        bool apply(int x, int y);
    }

    /// <summary>The points of a horizontal or vertical segment, both ends included.</summary>
    public static void traverseStraight<T>(ref T visitor, int fromX, int fromY, int toX, int toY)
        where T : GridVisitor
    {
        if (fromX != toX && fromY != toY)
            BadException.die("not Straight! ({0}, {1}) - ({2}, {3})", fromX, fromY, toX, toY);

        var (stepX, stepY) = (Math.Sign(toX - fromX), Math.Sign(toY - fromY));
        var (x, y) = (fromX, fromY);
        while (!visitor.apply(x, y) && (x != toX || y != toY))
            (x, y) = (x + stepX, y + stepY);
    }

    /// <summary>The cells whose interior the segment between two cell centres passes through.</summary>
    public static void traverseGridLine<T>(ref T visitor, int fromX, int fromY, int toX, int toY)
        where T : GridVisitor =>
        traverseGridLineScaled(ref visitor, 2 * fromX + 1, 2 * fromY + 1, 2 * toX + 1, 2 * toY + 1, 2);

    /// <summary>Every corner of every unit square that the segment between two lattice points crosses.</summary>
    public static void traverseGridLine2<T>(ref T visitor, int fromX, int fromY, int toX, int toY)
        where T : GridVisitor
    {
        if (fromX == toX || fromY == toY)
        {
            traverseStraight(ref visitor, fromX, fromY, toX, toY);
            return;
        }
        if (visitor.apply(fromX, fromY))
            return;

        var (stepX, stepY) = (Math.Sign(toX - fromX), Math.Sign(toY - fromY));
        var (width, height) = (Math.Abs(toX - fromX), Math.Abs(toY - fromY));

        // The square (i, j) is left through the side whose grid line the segment reaches first.
        var (i, j) = (0, 0);
        while (i < width && j < height)
        {
            var (x, y) = (fromX + i * stepX, fromY + j * stepY);
            if (visitor.apply(x + stepX, y) || visitor.apply(x, y + stepY))
                return;

            var order = ((i + 1) * height).CompareTo((j + 1) * width);
            if (order == 0 && visitor.apply(x + stepX, y + stepY))
                return;
            if (order <= 0)
                i++;
            if (order >= 0)
                j++;
        }
    }

    /// <summary>The walk from centre to centre, with the ends given in fractions of a cell.</summary>
    private static void traverseGridLineScaled<T>(
        ref T visitor,
        int fromXs,
        int fromYs,
        int toXs,
        int toYs,
        int scaleFactor
    )
        where T : GridVisitor
    {
        var (x, y) = (Sys.FloorDiv(fromXs, scaleFactor), Sys.FloorDiv(fromYs, scaleFactor));
        var (toX, toY) = (Sys.FloorDiv(toXs, scaleFactor), Sys.FloorDiv(toYs, scaleFactor));
        if (x == toX || y == toY)
        {
            traverseStraight(ref visitor, x, y, toX, toY);
            return;
        }

        var (stepX, stepY) = (Math.Sign(toX - x), Math.Sign(toY - y));
        var (width, height) = (Math.Abs(toXs - fromXs), Math.Abs(toYs - fromYs));
        var (nextColumnAt, nextRowAt) = (height * scaleFactor / 2, width * scaleFactor / 2);
        while (!visitor.apply(x, y) && (x != toX || y != toY))
        {
            // Exactly through a corner both happen, and the two cells beside it are not entered.
            var order = nextColumnAt.CompareTo(nextRowAt);
            if (order <= 0)
                (x, nextColumnAt) = (x + stepX, nextColumnAt + height * scaleFactor);
            if (order >= 0)
                (y, nextRowAt) = (y + stepY, nextRowAt + width * scaleFactor);
        }
    }
}
