namespace Tarv.Shared.Core.Space;

/// <summary>An immutable point. The subclass names its coordinate system, so that two systems cannot be mixed up.</summary>
[GameSerializable]
public abstract partial class XY<ImplXY> : FExternalizable
    where ImplXY : XY<ImplXY>
{
    public readonly int x;
    public readonly int y;

    public abstract ImplXY newInstance(int x, int y);

    public override bool Equals(object? obj) => obj is ImplXY other && x == other.x && y == other.y;

    public override int GetHashCode() => 31 * x + y;

    public override string ToString() => StringUtils.format("({}, {})", x, y);
}

/// <summary>
/// Integer geometry. Formulas that look alike scale in different orders, and each must keep its own: one unit of
/// difference from the server is a different battle.
/// </summary>
public static class XY
{
    public static int distance2<T>(T a, T b)
        where T : XY<T> => distance2(a.x, a.y, b.x, b.y);

    public static int distance2(int x1, int y1, int x2, int y2) => M.sq(x1 - x2) + M.sq(y1 - y2);

    public static int distance<T>(T a, T b)
        where T : XY<T> => distance(a.x, a.y, b.x, b.y, 1);

    /// <summary>The distance in units of 1 / <paramref name="precision"/>.</summary>
    public static int distance(int ax, int ay, int bx, int by, int precision) =>
        (int)Math.Sqrt(M.sq((ax - bx) * precision) + M.HALF + M.sq((ay - by) * precision));

    public static int dot(int x1, int y1, int x2, int y2) => x1 * x2 + y1 * y2;

    public static bool isInRange<T>(T a, T b, int range)
        where T : XY<T> => isInRange(a.x, a.y, b.x, b.y, range);

    public static bool isInRange(int x1, int y1, int x2, int y2, int range) =>
        distance2(x1, y1, x2, y2) <= range * range;

    public static T add<T>(T a, T b)
        where T : XY<T> => a.newInstance(a.x + b.x, a.y + b.y);

    public static T add<T>(T a, int n)
        where T : XY<T> => a.newInstance(a.x + n, a.y + n);

    public static T sub<T>(T a, T b)
        where T : XY<T> => a.newInstance(a.x - b.x, a.y - b.y);

    /// <summary>The point <paramref name="step"/> / <paramref name="total"/> of the way, and no further than the end.</summary>
    public static T towards<T>(T from, T to, long step, long total)
        where T : XY<T>
    {
        if (step == 0)
            return from;
        if (step >= total)
            return to;

        return from.newInstance(
            from.x + (int)M.div((to.x - from.x) * step, total),
            from.y + (int)M.div((to.y - from.y) * step, total)
        );
    }

    public static T nearestPointOnCircle<T>(T center, int r, T eye)
        where T : XY<T>
    {
        if (r == 0 || eye.Equals(center))
            return center.newInstance(center.x + r, center.y);

        var scale = r / Math.Sqrt(distance2(eye, center));
        return center.newInstance(
            center.x + (int)((eye.x - center.x) * scale),
            center.y + (int)((eye.y - center.y) * scale)
        );
    }

    public static T pointInDirectionTo<T>(T from, T to, int distance)
        where T : XY<T>
    {
        if (distance2(from, to) == 0)
            return to;

        var (dx, dy) = stepToward(from, to, distance);
        return from.newInstance(from.x + dx, from.y + dy);
    }

    /// <summary>
    /// Whether the point lies in the strip of half-width <paramref name="r"/> along a segment. A segment of no length
    /// accepts every point.
    /// </summary>
    public static bool isInRect<T>(T centerFrom, T centerTo, int r, T point)
        where T : XY<T>
    {
        if (distance2(centerFrom, centerTo) == 0)
            return true;

        var (ex, ey) = stepToward(centerFrom, centerTo, r);
        var a = (centerFrom.x + ey, centerFrom.y - ex);
        var b = (centerTo.x + ey, centerTo.y - ex);
        var c = (centerTo.x - ey, centerTo.y + ex);
        var d = (centerFrom.x - ey, centerFrom.y + ex);
        return isAhead(a, b) && isAhead(b, c) && isAhead(c, d) && isAhead(d, a);

        bool isAhead((int x, int y) start, (int x, int y) end) =>
            dot(end.x - start.x, end.y - start.y, point.x - start.x, point.y - start.y) >= 0;
    }

    private static (int dx, int dy) stepToward<T>(T from, T to, int distance)
        where T : XY<T>
    {
        var length = Math.Sqrt(distance2(from, to));
        return ((int)(distance * ((to.x - from.x) / length)), (int)(distance * ((to.y - from.y) / length)));
    }
}
