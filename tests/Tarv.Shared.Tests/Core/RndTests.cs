/*
 * Pins the random generator to exact draws from known seeds, since a differing step count or bit
 * choice would shift the later draws too. Most checks build a fresh Rnd, so their figure is the
 * first draw of its seed. WeightMap is tested through the same generator.
 */
using Tarv.Shared.Core.Numbers;

namespace Tarv.Shared.Tests.Core;

public sealed class RndTests
{
    [Fact]
    public void A_seed_gives_the_draws_that_the_server_gets()
    {
        Assert.Equal(16159453, new Rnd(42).nextInt());
        // Half of the first draw, 8079726, modulo 100 gives 26. The double below takes the top 24
        // bits instead: 16159453 / 256 is 63122.
        Assert.Equal(26, new Rnd(42).nextInt(100));
        Assert.Equal(63122 / 16777216.0, new Rnd(42).nextDouble());
        Assert.Equal(69404320874769391, new Rnd(42).nextLong());
        Assert.Equal([6, 9, 7, 8, 9], FiveDrawsBelow(10));
        // 16 is a power of two and takes the top bits of the draw; a modulo would start with 14,
        // not 0.
        Assert.Equal([0, 11, 14, 8, 6], FiveDrawsBelow(16));
    }

    [Fact]
    public void A_draw_with_only_one_outcome_takes_no_step()
    {
        var rnd = new Rnd(long.MaxValue);

        Assert.Equal(7, rnd.from(7, 3));
        Assert.True(rnd.nextBoolean(1));
        Assert.False(rnd.nextBoolean(double.NaN));
        Assert.False(rnd.nextBoolean100Percent(0));
        // An unchanged seed proves that none of the four calls advanced the generator.
        Assert.Equal(long.MaxValue, rnd.getCurrentSeed());
    }

    [Fact]
    public void A_chance_in_percent_includes_its_bound()
    {
        // Seed 42 draws 26 below 100, which is exactly the bound here.
        Assert.True(new Rnd(42).nextBoolean100Percent(26));
        Assert.False(new Rnd(42).nextBoolean100Percent(25));
    }

    [Fact]
    public void A_weighted_pick_follows_the_positive_weights_and_always_takes_one_step()
    {
        var weights = WeightMap.from(
            new Dictionary<string, float>
            {
                ["never"] = 0,
                ["rare"] = 1,
                ["common"] = 3,
            }
        );
        var rnd = new Rnd(1);
        var picks = Enumerable.Range(0, 4000).CountBy(_ => weights.pick(rnd, "none")).ToDictionary();

        Assert.Equal(["common", "rare"], picks.Keys.Order());
        // A weight of 1 out of 4 should get about 1000 of 4000 picks.
        Assert.InRange(picks["rare"], 900, 1100);

        rnd = new Rnd(42);
        Assert.Equal("none", WeightMap.empty<string>().pick(rnd, "none"));
        // The fallback still costs a draw: this is the seed one step on from 42.
        Assert.Equal(1059025964525, rnd.getCurrentSeed());
    }

    private static int[] FiveDrawsBelow(int bound)
    {
        var rnd = new Rnd(42);
        return [.. Enumerable.Range(0, 5).Select(_ => rnd.nextInt(bound))];
    }
}
