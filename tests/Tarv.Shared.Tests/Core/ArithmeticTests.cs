/*
 * Pins the numeric helpers of M and Sys, and the Interpolator table with its entries, to exact
 * results at their edges: ties, negative operands, zero dividers, overflow, NaN and signed zeros.
 * The tests share no state, so their order is free. Several expected values differ from those of
 * plain C# operators or built-in hash codes, so simplifying a helper into these breaks a case
 * here.
 */
using Tarv.Shared.Core;
using Tarv.Shared.Core.Numbers;

namespace Tarv.Shared.Tests.Core;

public sealed class ArithmeticTests
{
    /// <summary>
    /// divideUp is no mathematical ceiling for negative operands: -8 / 2 is exactly -4 yet gives
    /// -3, and 5 / -2 gives -3 as well. A zero divider yields 0, or -1 for the floor of a negative
    /// value, and int.MinValue / -1 wraps where the C# operator would throw.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3, 4, 4)]
    [InlineData(5, 2, 2, 3, 3)]
    [InlineData(-5, 2, -3, -2, -3)]
    [InlineData(-8, 2, -4, -3, -4)]
    [InlineData(5, -2, -3, -3, -2)]
    [InlineData(9, 0, 0, 0, 0)]
    [InlineData(-9, 0, -1, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue, int.MinValue, int.MinValue)]
    public void Each_division_rounds_its_own_way_and_none_fails(
        int value,
        int divider,
        int floor,
        int up,
        int nearest
    ) =>
        Assert.Equal(
            (floor, up, nearest),
            (Sys.FloorDiv(value, divider), M.divideUp(value, divider), M.roundDiv(value, divider))
        );

    /// <summary>
    /// The sum is rounded to float before it is floored: 0.49999997f + 0.5f becomes 1, and 8388609f
    /// + 0.5f ties to the even 8388610. Widening to double would lose both results.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.49999997f, 1)]
    [InlineData(8388609f, 8388610)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e9f, int.MaxValue)]
    public void Rounding_adds_a_half_in_the_arguments_own_precision(float value, int expected) =>
        Assert.Equal(expected, Sys.Round(value));

    /// <summary>
    /// A tie goes up (12500 to 13000), while numbers that already fit the digits and the negative
    /// case come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(12500, 2, 13000)]
    [InlineData(999, 2, 1000)]
    [InlineData(99, 2, 99)]
    [InlineData(0, 1, 0)]
    [InlineData(-123, 1, -123)]
    public void Prices_round_to_significant_digits(int value, int digits, int expected) =>
        Assert.Equal(expected, M.round10(value, digits));

    [Fact]
    public void Overflow_wraps_except_where_it_is_guarded()
    {
        // The product 2,800,000,000 wraps to -1,494,967,296; a hundredth of that is
        // -14,949,672.96, which is rounded and not truncated.
        Assert.Equal(-14949673, M.percentOf(70000, 40000));
        Assert.Equal(int.MinValue, M.nextPowerOf2(1073741825));
        Assert.Equal(Dhms.infinity, M.addTime(Dhms.infinity, -5));
        // 46341 is the smallest positive int whose square exceeds int.MaxValue.
        Assert.Throws<BadException>(() => M.pow2(46341));
    }

    [Fact]
    public void An_arrays_extremes_keep_the_later_of_equals_and_a_met_nan()
    {
        Assert.Equal((-3, 9), (M.min(new[] { 4, -3, 9, -3 }), M.max(new[] { 4, -3, 9, -3 })));
        // The two zeros compare as equal, so only the sign shows which element came back: the last
        // one, here and in the next check.
        Assert.True(double.IsNegative(M.min(new[] { 0.0, -0.0 })));
        Assert.True(double.IsPositive(M.max(new[] { -0.0, 0.0 })));
        // NaN stays the result although the smaller -5 follows it.
        Assert.True(float.IsNaN(M.min(new[] { 1f, float.NaN, -5f })));
        Assert.True(double.IsNaN(M.max(new[] { double.NaN, 5.0 })));
        Assert.Equal(2.5, M.avg([1.0, 2.0, 3.0, 4.0]));
        Assert.Throws<IndexOutOfRangeException>(() => M.min(Array.Empty<int>()));
    }

    [Fact]
    public void An_arrays_extremes_and_average_allocate_nothing()
    {
        int[] ints = [3, 1, 2];
        float[] floats = [3f, 1f, 2f];
        double[] doubles = [3.0, 1.0, 2.0];
        // Run before the first reading, so that one-time costs of a first call are not counted as
        // allocations.
        M.min(ints);
        M.max(floats);
        M.avg(doubles);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var extremes = (M.min(ints), M.max(ints), M.min(floats), M.max(floats), M.min(doubles), M.max(doubles));
        double average = M.avg(doubles);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1, 3, 1f, 3f, 1.0, 3.0), extremes);
        Assert.Equal(2.0, average);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Directions_and_rings_wrap_round()
    {
        Assert.Equal(
            [7, 0, 2, 4, 6],
            new[] { (0, 0), (1, 0), (0, 1), (-1, 0), (0, -1) }.Select(d => M.sector8(d.Item1, d.Item2, 7))
        );
        // From 350 to 10 the direct way is 20 long and crosses 0, so its middle is 0; the other
        // way is 340 long, with its middle at 350 - 170 = 180.
        Assert.Equal(0, M.lerpRing(0, 360, 350, 10, directly: true, 0.5f));
        Assert.Equal(180, M.lerpRing(0, 360, 350, 10, directly: false, 0.5f));
    }

    /// <summary>
    /// Floor and ceiling accept the key itself, lower and higher do not. 15 lies midway between 10
    /// and 20, and the tie goes to the lower entry.
    /// </summary>
    [Theory]
    [InlineData(5, null, 10, null, 10, 10)]
    [InlineData(10, 10, 10, null, 20, 10)]
    [InlineData(15, 10, 20, 10, 20, 10)]
    [InlineData(16, 10, 20, 10, 20, 20)]
    [InlineData(30, 30, 30, 20, null, 30)]
    [InlineData(35, 30, null, 30, null, 30)]
    public void A_table_finds_the_entries_round_a_key(
        int key,
        int? floor,
        int? ceiling,
        int? lower,
        int? higher,
        int closest
    )
    {
        var table = Interpolator.from(
            new Dictionary<int, char>
            {
                [30] = 'c',
                [10] = 'a',
                [20] = 'b',
            }
        );

        Assert.Equal(
            [floor, ceiling, lower, higher, closest],
            [
                table.floorEntry(key)?.key,
                table.ceilingEntry(key)?.key,
                table.lowerEntry(key)?.key,
                table.higherEntry(key)?.key,
                table.closestEntry(key)?.key,
            ]
        );
    }

    [Fact]
    public void A_table_entry_prints_and_hashes_as_the_server_does()
    {
        Assert.Equal("InterpolatorEntry{key=10, value=5}", new InterpolatorEntry<int, int>(10, 5).ToString());
        Assert.Equal(31 * 3 + 5, new InterpolatorEntry<int, long>(3, 5).GetHashCode());
        // The hash is 31 * key hash + value hash. The key hash of -0.0 has to come from its raw
        // bits, int.MinValue, because .NET's own double hash gives both zeros the same value.
        Assert.Equal(unchecked(31 * int.MinValue + 5), new InterpolatorEntry<double, int>(-0.0, 5).GetHashCode());
        Assert.Equal(31 * 0 + int.MinValue, new InterpolatorEntry<double, float>(0.0, -0f).GetHashCode());
        Assert.Equal(new InterpolatorEntry<double, int>(-0.0, 5), new InterpolatorEntry<double, int>(0.0, 5));
    }

    [Theory]
    [InlineData(4, false, 40)]
    [InlineData(10, true, 100)]
    [InlineData(-5, false, 0)]
    [InlineData(-5, true, -50)]
    [InlineData(20, false, 100)]
    [InlineData(20, true, 200)]
    public void A_curve_is_flat_or_continued_beyond_its_ends(int key, bool extrapolate, double expected)
    {
        var curve = Interpolator.from(new Dictionary<int, long> { [0] = 0, [10] = 100 });

        // Both flags get the same value, so these cases cannot tell which flag governs which end.
        Assert.Equal(expected, M.interpolateLinear(curve, key, extrapolate, extrapolate));
    }
}
