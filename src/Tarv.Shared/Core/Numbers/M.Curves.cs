using System.Numerics;

namespace Tarv.Shared.Core.Numbers;

// Interpolation and easing.
public static partial class M
{
    public static float frac(float v) => v - (int)v;

    /// <summary>How far the value has come from min to max, from 0 to 1.</summary>
    public static float progress(float min, float max, float value) => progressOf(min, max, value);

    /// <inheritdoc cref="progress(float, float, float)"/>
    public static float progress(double min, double max, double value) => (float)progressOf(min, max, value);

    public static double lerp(double from, double to, double min, double max, double value) =>
        lerp(from, to, (value - min) / (max - min));

    public static double lerp(double from, double to, double t) => to * t + (1 - t) * from;

    public static float lerp(float from, float to, float t) => to * t + (1 - t) * from;

    /// <summary>Interpolates on a ring of values, such as angles: upward when <paramref name="directly"/>.</summary>
    public static float lerpRing(float ringFrom, float ringTo, float from, float to, bool directly, float t)
    {
        var length = ringTo - ringFrom;
        var start = from - ringFrom;
        var end = to - ringFrom;
        if (directly)
            end += from < to ? 0 : length;
        else
            end -= to < from ? 0 : length;
        return (length + (start * (1 - t) + end * t)) % length + ringFrom;
    }

    /// <summary>An arc: 0 at 0 and at 1, and 1 half way.</summary>
    public static float parabola(float x) => 1 - sq(2 * (x - 0.5f));

    public static float parabolaDerivative(float x) => x * -8 + 4;

    /// <summary>The rising half of the arc: 0 at 0, and 1 at 1.</summary>
    public static float halfParabola(float x) => parabola(x * 0.5f);

    public static float halfParabolaDerivative(float x) => 2 - (x + x);

    public static float horizontalParabola(float x) => MathF.Sqrt(x);

    public static float horizontalParabolaDerivative(float x)
    {
        var slope = (float)(1 / (2 * Math.Sqrt(x)));
        return float.IsInfinity(slope) ? int.MaxValue : slope;
    }

    /// <summary>Reads a table as straight lines between its entries; beyond its ends, flat or continued.</summary>
    public static double interpolateLinear<K, V>(
        Interpolator<K, V> map,
        K keyPoint,
        bool extrapolateLow,
        bool extrapolateHigh
    )
        where K : INumber<K>
        where V : INumber<V>
    {
        var low = map.floorEntry(keyPoint);
        var high = map.ceilingEntry(keyPoint);
        if (low == null)
        {
            low = high!;
            high = extrapolateLow ? map.higherEntry(low.key) ?? low : low;
        }
        else if (high == null)
        {
            high = low;
            low = extrapolateHigh ? map.lowerEntry(high.key) ?? high : high;
        }

        return low.key == high.key
            ? toDouble(high.value)
            : lerp(
                toDouble(low.value),
                toDouble(high.value),
                toDouble(low.key),
                toDouble(high.key),
                toDouble(keyPoint)
            );
    }

    /// <summary>Reads a table as steps: each value holds from its key on, and the first one also before it.</summary>
    public static V interpolatePiecewiseConstant<K, V>(Interpolator<K, V> map, K keyPoint)
        where K : INumber<K> => (map.floorEntry(keyPoint) ?? map.ceilingEntry(keyPoint)!).value;

    internal static double toDouble<T>(T number)
        where T : INumber<T> => double.CreateChecked(number);

    private static T progressOf<T>(T min, T max, T value)
        where T : IFloatingPoint<T>
    {
        var span = max - min;
        if (span == T.Zero)
            return value < min ? T.Zero : T.One;
        return clamp((value - min) / span, T.Zero, T.One);
    }
}
