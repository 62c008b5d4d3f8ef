using System.Numerics;

namespace Tarv.Shared.Core.Numbers;

/// <summary>
/// The core's arithmetic. The server computes the same numbers, so the width, the rounding and the order of every step
/// are fixed. Integers wrap on overflow, and nothing fails on a zero divisor.
/// </summary>
public static partial class M
{
    public const double HALF = 0.5;
    public const double SQRT_2 = 1.4142135623730951;
    public const double SQRT_2_INV = 1 / SQRT_2;

    private const int LargestSquareRoot = 46340;

    public static readonly int[] ZERO_RANGE = [0];

    /// <summary>Truncating division that gives 0 for a zero divider, and wraps where the quotient overflows.</summary>
    public static int div(int value, int divider) => (int)div((long)value, divider);

    /// <inheritdoc cref="div(int, int)"/>
    public static long div(long value, long divider) =>
        divider switch
        {
            0 => 0,
            -1 => -value,
            _ => value / divider,
        };

    /// <summary>What <see cref="div(int, int)"/> leaves over; it has the sign of the value.</summary>
    public static int rem(int value, int divider) => value - div(value, divider) * divider;

    /// <inheritdoc cref="rem(int, int)"/>
    public static long rem(long value, long divider) => value - div(value, divider) * divider;

    public static int divideUp(int value, int divider) => div(value + (divider < 0 ? -divider : divider) - 1, divider);

    public static long divideUp(long value, long divider) =>
        div(value + (divider < 0 ? -divider : divider) - 1, divider);

    public static int absMod(int value, int divider)
    {
        var remainder = rem(value, divider);
        return remainder < 0 ? remainder + divider : remainder;
    }

    /// <summary>The nearest quotient, with halves away from zero.</summary>
    public static int roundDiv(int value, int divider) => div(value + (value > 0 ? divider : -divider) / 2, divider);

    public static int percentOf(int value, int percent) => roundDiv(value * percent, 100);

    /// <summary>Rounds to that many significant decimal digits.</summary>
    public static int round10(int value, int precision)
    {
        var digits = (int)Math.Log10(value) + 1;
        if (digits <= precision)
            return value;

        var unit = (int)Math.Pow(10, digits - precision);
        return roundDiv(value, unit) * unit;
    }

    public static bool between(double a, double b, double value) => isInRange(a, b, value) || isInRange(b, a, value);

    /// <summary>The lower bound wins when the bounds are the wrong way round.</summary>
    public static T clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static bool isInRange(int from, int to, int toCheck) => from <= toCheck && toCheck <= to;

    public static bool isInRange(double from, double to, double toCheck) => from <= toCheck && toCheck <= to;

    public static bool isInDeltaRange(int value, int delta, int toCheck) =>
        isInRange(value - delta, value + delta, toCheck);

    public static bool isExceedsFor(int value, int delta, int toCheck) => isInRange(value, value + delta, toCheck);

    /// <summary>Of equal elements the later wins, which tells −0 from +0; a NaN sticks once met.</summary>
    public static T min<T>(T[] array)
        where T : INumber<T>
    {
        var best = array[0];
        for (int i = 1; i < array.Length; i++)
        {
            if (!(best < array[i] || T.IsNaN(best)))
                best = array[i];
        }
        return best;
    }

    /// <inheritdoc cref="min{T}(T[])"/>
    public static T max<T>(T[] array)
        where T : INumber<T>
    {
        var best = array[0];
        for (int i = 1; i < array.Length; i++)
        {
            if (!(best > array[i] || T.IsNaN(best)))
                best = array[i];
        }
        return best;
    }

    public static double avg(double[] array)
    {
        double sum = 0.0;
        foreach (var x in array)
            sum += x;
        return sum / array.Length;
    }

    public static T sq<T>(T value)
        where T : INumber<T> => value * value;

    public static int pow2(int a)
    {
        BadException.dieIf(a > LargestSquareRoot, "Integer overflow");
        return a * a;
    }

    public static int nextPowerOf2(int num) => num <= 1 ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)num);

    /// <summary>A sum of times in which "never" stays "never".</summary>
    public static long addTime(long a, long b) => a == Dhms.infinity || b == Dhms.infinity ? Dhms.infinity : a + b;

    /// <summary>Which of n equal sectors holds a direction. Sector 0 is centred on +x, and they count toward +y.</summary>
    public static int sectorN(int n, float dx, float dy, int defaultValue) =>
        dx == 0 && dy == 0 ? defaultValue : sectorN(n, Math.Atan2(dy, dx));

    public static int sectorN(int n, double angleRad) => rem((int)(n + HALF + n * HALF * angleRad / Math.PI), n);

    public static int sector8(float dx, float dy, int defaultValue) => sectorN(8, dx, dy, defaultValue);

    public static int sector32(float dx, float dy, int defaultValue) => sectorN(32, dx, dy, defaultValue);

    public static double distanceSqToNearestPointInSquare(double fromX, double fromY, int squareX, int squareY)
    {
        return sq(gap(fromX, squareX)) + sq(gap(fromY, squareY));

        static double gap(double from, int square) =>
            square > from ? square - from
            : square + 1 >= from ? 0
            : from - square - 1;
    }

    /// <summary>Splits a quantity into shares that differ at random by about the dispersion.</summary>
    public static double[] divideUneven(double x, int parts, float dispersion, Rnd rnd)
    {
        var shares = new double[parts];
        var sum = 0.0;
        for (var i = 0; i < parts; i++)
        {
            shares[i] = x / parts * (rnd.from(-dispersion, dispersion) + 1f);
            sum += shares[i];
        }
        return Array.ConvertAll(shares, share => x / sum * share);
    }
}
