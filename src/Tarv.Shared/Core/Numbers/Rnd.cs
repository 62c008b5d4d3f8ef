namespace Tarv.Shared.Core.Numbers;

/// <summary>
/// The rules' only source of chance: a 48-bit linear congruential generator. The server draws from the same seed, so
/// both the value of each draw and the number of steps that it takes are fixed.
/// </summary>
public sealed class Rnd
{
    private const long multiplier = 0x5DEECE66D;
    private const long addend = 0xB;
    private const int SeedBits = 48;
    private const long mask = (1L << SeedBits) - 1;
    private const int FloatBits = 24;

    private long seed;

    /// <summary>The seed is taken as it is, so the first draws from close seeds are close too.</summary>
    public Rnd(long seed) => this.seed = seed;

    public long getCurrentSeed() => seed;

    public int nextInt() => next(32);

    public int nextInt(int bound)
    {
        var bits = next(31);
        if ((bound & (bound - 1)) == 0)
            return (int)((long)bits * bound >> 31);

        // Draws from the last, incomplete run of the bound would favour the low values.
        while (bits - bits % bound + (bound - 1) < 0)
            bits = next(31);
        return bits % bound;
    }

    public long nextLong() => ((long)next(32) << 32) + next(32);

    public long nextLong(long bound) => internalNextLong(bound);

    public float nextFloat() => next(FloatBits) / (float)(1 << FloatBits);

    public float nextFloat(float max) => nextFloat() * max;

    public float nextFloat(float min, float max) => nextFloat(max - min) + min;

    /// <summary>One step and 24 bits, like a float.</summary>
    public double nextDouble() => nextFloat();

    public double nextDouble(double max) => nextDouble() * max;

    public double nextDouble(double min, double max) => nextDouble(max - min) + min;

    /// <summary>A certain outcome takes no step.</summary>
    public bool nextBoolean(double probability) => probability >= 1 || (probability > 0 && nextFloat() <= probability);

    /// <summary>The test includes its bound, so 1 succeeds twice in a hundred. Recorded battles rely on that.</summary>
    public bool nextBoolean100Percent(int probability) =>
        probability >= 100 || (probability > 0 && nextInt(100) <= probability);

    /// <summary>A value between the bounds, both included. A range with no choice in it takes no step.</summary>
    public int from(int min, int max) => min < max ? min + nextInt(max - min + 1) : min;

    /// <inheritdoc cref="from(int, int)"/>
    public long from(long min, long max) => min < max ? min + nextLong(max - min + 1) : min;

    public float from(float min, float max) => min < max ? nextFloat(min, max) : min;

    public double from(double min, double max) => min < max ? nextDouble(min, max) : min;

    public float randomAngle() => nextFloat(MathF.Tau);

    public int fromRange(IntRange range) => from(range.from, range.to);

    public long fromRange(LongRange range) => from(range.from, range.to);

    public float fromRange(FloatRange range) => from(range.from, range.to);

    public float fromRange(float[] range) => from(M.min(range), M.max(range));

    public int fromRange(IReadOnlyList<int> range) => fromRangeListInt(range);

    public int fromRangeListInt(IReadOnlyList<int> rangeList) => from(rangeList.Min(), rangeList.Max());

    public T fromArray<T>(T[] array)
    {
        BadException.dieIf(array.Length == 0, "Empty array");
        return array[nextInt(array.Length)];
    }

    public T fromList<T>(IReadOnlyList<T> list)
    {
        BadException.dieIf(list.Count == 0, "Empty list");
        return list[nextInt(list.Count)];
    }

    /// <summary>That many different elements, in the order in which they were drawn.</summary>
    public List<T> fromList<T>(IReadOnlyList<T> list, int count)
    {
        BadException.dieIf(list.Count < count, "Count {0} is greater than list size {1}", count, list.Count);
        var drawn = new HashSet<int>();
        var picked = new List<T>();
        while (picked.Count < count)
        {
            var index = nextInt(list.Count);
            if (drawn.Add(index))
                picked.Add(list[index]);
        }
        return picked;
    }

    public override bool Equals(object? obj) => obj is Rnd other && seed == other.seed;

    public override int GetHashCode() => seed.GetHashCode();

    private int next(int bits)
    {
        seed = (seed * multiplier + addend) & mask;
        return (int)(seed >> (SeedBits - bits));
    }

    private long internalNextLong(long bound)
    {
        var bits = nextLong();
        if (bound <= 0)
            return bits;

        var largest = bound - 1;
        if ((bound & largest) == 0)
            return bits & largest;

        bits >>>= 1;
        while (bits + largest - bits % bound < 0)
            bits = nextLong() >>> 1;
        return bits % bound;
    }
}
