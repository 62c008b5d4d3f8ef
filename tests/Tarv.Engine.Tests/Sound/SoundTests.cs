/*
 * Checks playback with and without an output device. Without one, sources only keep time; with a
 * Speaker connected, a Step mixes the playing sources into as many 16-bit samples as it asks for.
 * Speaker asks for one block at a time, so a test sets SamplesWanted again to hear more.
 */
namespace Tarv.Engine.Tests.Sound;

public sealed class SoundTests : EngineTest
{
    [Fact]
    public void Without_a_device_a_clip_takes_its_real_time_and_is_never_composed()
    {
        var clip = AudioClip.InBackground("tune", 1, _ => throw new InvalidOperationException("composed"));
        var (once, looped) = (Play(clip), Play(clip, loops: true));
        // Stopping game time shows that playback follows real time: the one-second clip still ends
        // between 0.9 and 1.1 s.
        Time.Scale = 0;
        Engine.Wait(0.9);
        Assert.True(once.IsPlaying);
        Engine.Wait(0.2);
        Assert.Equal((false, true), (once.IsPlaying, looped.IsPlaying));
    }

    [Fact]
    public void Sources_are_summed_and_loop_without_a_gap()
    {
        var speaker = Connect(wanted: 5);
        Play(new("loop", [0.1f, 0.2f]), loops: true);
        var once = Play(new("once", [0.4f, 0.4f, 0.4f]));
        Engine.Step();
        // The loop gives 0.1, 0.2, 0.1, 0.2, 0.1, and the other clip adds 0.4 to the first three.
        Assert.Equal([0.5, 0.6, 0.5, 0.2, 0.1], speaker.Heard.Select(s => Math.Round(s / 32767.0, 2)));
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void A_loud_sum_does_not_wrap_around()
    {
        var speaker = Connect(wanted: 2);
        for (var i = 0; i < 4; i++)
            Play(new("bang", [0.9f, -0.9f]));
        Engine.Step();
        // Four times 0.9 is 3.6, far beyond the 16-bit range, so the sum must stop at the limits
        // to keep its sign.
        Assert.True(speaker.Heard is [> 30000, < -30000]);
    }

    [Fact]
    public void Music_waits_for_its_samples_without_holding_up_the_frame()
    {
        using var composed = new ManualResetEventSlim();
        var speaker = Connect(wanted: 4);
        var music = Play(
            AudioClip.InBackground(
                "tune",
                1,
                samples =>
                {
                    composed.Wait();
                    samples[0] = 0.5f;
                }
            )
        );
        Engine.Step();
        Assert.True(music.IsPlaying);
        composed.Set();
        // Asking for the samples here makes sure they are composed before the next step.
        music.Clip!.GetSamples();
        speaker.SamplesWanted = 1;
        Engine.Step();
        // Four silent samples came while composing was blocked, yet the tune then starts at its
        // first sample: 0.5 of 32767, cut to 16383.
        Assert.Equal([0, 0, 0, 0, 16383], speaker.Heard);
    }

    private static AudioSource Play(AudioClip clip, bool loops = false) =>
        new SceneObject().Add(
            new AudioSource
            {
                Clip = clip,
                Loops = loops,
                PlaysOnEnable = true,
            }
        );

    private Speaker Connect(int wanted) => (Speaker)(Engine.Backend.Audio = new Speaker { SamplesWanted = wanted });

    private sealed class Speaker : IAudioOutput
    {
        public List<short> Heard { get; } = [];
        public int SamplesWanted { get; set; }

        public void Write(ReadOnlySpan<short> samples)
        {
            Heard.AddRange(samples);
            // Without this reset, later frames would ask for the same number of samples again.
            SamplesWanted = 0;
        }
    }
}
