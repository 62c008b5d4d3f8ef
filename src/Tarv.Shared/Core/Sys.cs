using System.Numerics;

namespace Tarv.Shared.Core;

/// <summary>Basic operations whose boundary cases the client and the server must agree on.</summary>
public static class Sys
{
    public static readonly DateTime EPOCH = DateTime.UnixEpoch;

    public static int Compare(int x, int y) => x.CompareTo(y);

    public static int Compare(long x, long y) => x.CompareTo(y);

    public static long CurrentTimeMillis() => (DateTime.UtcNow - EPOCH).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The quotient rounded toward negative infinity. Like <see cref="M.div(int, int)"/>, it never fails.</summary>
    public static int FloorDiv(int x, int y)
    {
        var quotient = M.div(x, y);
        return (x ^ y) < 0 && quotient * y != x ? quotient - 1 : quotient;
    }

    /// <summary>Halves go up, so -2.5 gives -2. <see cref="M"/> rounds them away from zero instead.</summary>
    public static int Round(float v) => (int)MathF.Floor(v + 0.5f);

    /// <inheritdoc cref="Round(float)"/>
    public static long Round(double v) => (long)Math.Floor(v + 0.5);

    public static int HighestOneBit(int i) => i == 0 ? 0 : 1 << BitOperations.Log2((uint)i);
}
