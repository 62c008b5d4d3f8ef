/*
 * Holds inclusive bounds for three number types, tested by isInRange and drawn from by
 * Rnd.fromRange, which returns the lower bound without a step when from is not below to.
 */
namespace Tarv.Shared.Core.Numbers;

/// <summary>A closed range: both bounds belong to it. One whose bounds are the wrong way round holds nothing.</summary>
public sealed class IntRange(int from, int to)
{
    /// <summary>
    /// Resolves to the one-value constructor with its default, giving 0 to 0, which still holds the
    /// number 0.
    /// </summary>
    public static readonly IntRange ZERO = new();
    public static readonly IntRange ALL = new(int.MinValue, int.MaxValue);

    public int from = from;
    public int to = to;

    public IntRange(int value = 0)
        : this(value, value) { }

    public bool isInRange(int value) => from <= value && value <= to;
}

/// <inheritdoc cref="IntRange"/>
public sealed class LongRange(long from, long to)
{
    public static readonly LongRange ZERO = new();
    public static readonly LongRange ALL = new(long.MinValue, long.MaxValue);

    public long from = from;
    public long to = to;

    public LongRange(long value = 0)
        : this(value, value) { }

    public bool isInRange(long value) => from <= value && value <= to;
}

/// <inheritdoc cref="IntRange"/>
public sealed class FloatRange(float from, float to)
{
    public static readonly FloatRange ZERO = new();
    /// <summary>
    /// Infinities lie outside these finite bounds and a NaN fails both comparisons, so isInRange is
    /// false for them even here.
    /// </summary>
    public static readonly FloatRange ALL = new(float.MinValue, float.MaxValue);

    public float from = from;
    public float to = to;

    public FloatRange()
        : this(0, 0) { }

    public bool isInRange(float value) => from <= value && value <= to;
}
