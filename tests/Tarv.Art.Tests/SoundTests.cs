/*
 * Loads each clip under Sounds/ and measures its samples for loudness, peak and the jump between
 * its two ends.
 */
namespace Tarv.Art.Tests;

public sealed class SoundTests
{
    public SoundTests() => ArtLibrary.Register();

    [Fact]
    public void Every_sound_is_audible_unclipped_and_has_no_click_at_its_ends() =>
        Assert.All(
            Assets.Paths.Where(path => path.StartsWith("Sounds/", StringComparison.Ordinal)).ToList(),
            path =>
            {
                var samples = Assets.Load<AudioClip>(path).GetSamples().ToArray();
                var power = MathF.Sqrt(samples.Average(sample => sample * sample));
                var largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

                Assert.InRange(power, 0.01f, 0.2f);
                Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.7f);
                // The jump from last sample to first may not exceed the largest step inside the
                // clip, so a repeat adds no sharper edge.
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, largestStep);
            }
        );
}
