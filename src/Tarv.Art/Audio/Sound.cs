namespace Tarv.Art.Audio;

/// <summary>A sound as a recipe. Each method returns a changed copy, and nothing is computed until it is mixed.</summary>
public sealed class Sound
{
    public const int SampleRate = IAudioOutput.SampleRate;

    /// <summary>Every voice fades in and out over at least this long, since a sudden edge is heard as a click.</summary>
    private const float EdgeSeconds = 0.003f;

    private readonly Lazy<float[]> samples;

    internal Sound(float seconds, Action<float[]> fill)
    {
        Seconds = seconds;
        samples = new(() =>
        {
            var buffer = new float[ToSamples(seconds)];
            fill(buffer);
            return buffer;
        });
    }

    public float Seconds { get; }

    /// <summary>The sounds played together.</summary>
    public static Sound Mix(params IEnumerable<Sound> sounds) => Arrange(sounds.Select(sound => (0f, sound)));

    /// <summary>Each sound played from its own start, in seconds.</summary>
    public static Sound Arrange(IEnumerable<(float Start, Sound Sound)> entries)
    {
        var score = entries.ToArray();
        return new(
            score.Max(entry => entry.Start + entry.Sound.Seconds),
            buffer =>
            {
                foreach (var (start, sound) in score)
                    sound.AddTo(buffer, ToSamples(start));
            }
        );
    }

    public static Sound operator +(Sound a, Sound b) => Mix(a, b);

    public static Sound operator *(Sound sound, float gain) => sound.Shaped(_ => gain);

    public Sound After(float seconds) => Arrange([(seconds, this)]);

    public Sound Repeat(int count, float gapSeconds) =>
        Arrange(Enumerable.Range(0, count).Select(i => (i * gapSeconds, this)));

    /// <summary>Starts at full strength and dies away, the faster the greater <paramref name="damping"/> is.</summary>
    public Sound Struck(float damping = 5) =>
        Shaped(t => MathF.Exp(-damping * t / Seconds)).Held(EdgeSeconds, Seconds / 5);

    /// <summary>Fades in, holds, and fades out.</summary>
    public Sound Held(float attackSeconds, float releaseSeconds) =>
        Shaped(t => Math.Min(1, t / attackSeconds) * Math.Min(1, (Seconds - t) / releaseSeconds));

    /// <summary>Grows for the given share of its length, and fades for the rest.</summary>
    public Sound Swell(float peakAt = 0.5f) => Held(Seconds * peakAt, Seconds * (1 - peakAt));

    public Sound Tremolo(float hertz, float depth = 0.5f) =>
        Shaped(t => 1 - depth * (0.5f + 0.5f * float.SinPi(2 * hertz * t)));

    public Sound LowPass(float hertz) => LowPass(hertz, hertz);

    /// <summary>Keeps what lies below a cut-off that glides over the sound's length.</summary>
    public Sound LowPass(float fromHertz, float toHertz) =>
        Filtered(fromHertz, toHertz, damping: 1.3f, keepBand: false);

    /// <summary>Keeps what lies round a pitch that glides over the sound's length.</summary>
    public Sound BandPass(float fromHertz, float toHertz) =>
        Filtered(fromHertz, toHertz, damping: 0.45f, keepBand: true);

    /// <summary>Adds ever fainter and duller repeats, which give the sound a room.</summary>
    public Sound Echo(float gapSeconds = 0.11f, float feedback = 0.3f, int repeats = 4) =>
        new(
            Seconds + gapSeconds * repeats,
            buffer =>
            {
                AddTo(buffer, 0);
                var (gap, dulled) = (ToSamples(gapSeconds), 0f);
                for (var i = gap; i < buffer.Length; i++)
                {
                    dulled += 0.35f * (buffer[i - gap] - dulled);
                    buffer[i] += dulled * feedback;
                }
            }
        );

    /// <summary>A clip that is played once, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak) => Held(EdgeSeconds, EdgeSeconds).ToLoop(name, peak, Seconds);

    /// <summary>A clip that loops without a seam: whatever rings on past its end sounds over its beginning.</summary>
    public AudioClip ToLoop(string name, float peak, float loopSeconds) =>
        AudioClip.InBackground(
            name,
            loopSeconds,
            buffer =>
            {
                var whole = samples.Value;
                for (var i = 0; i < whole.Length; i++)
                    buffer[i % buffer.Length] += whole[i];

                var gain = peak / buffer.Max(MathF.Abs);
                foreach (ref var sample in buffer.AsSpan())
                    sample *= gain;
            }
        );

    private static int ToSamples(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    private void AddTo(float[] buffer, int start)
    {
        var source = samples.Value;
        for (var i = 0; i < Math.Min(source.Length, buffer.Length - start); i++)
            buffer[start + i] += source[i];
    }

    private Sound Shaped(Func<float, float> gainAt) =>
        new(
            Seconds,
            buffer =>
            {
                AddTo(buffer, 0);
                for (var i = 0; i < buffer.Length; i++)
                    buffer[i] *= gainAt((float)i / SampleRate);
            }
        );

    // A state-variable filter, which stays stable while its cut-off moves.
    private Sound Filtered(float fromHertz, float toHertz, float damping, bool keepBand) =>
        new(
            Seconds,
            buffer =>
            {
                AddTo(buffer, 0);
                var (low, band) = (0f, 0f);
                var tuning = MathF.Min(0.9f, MathF.Tau * fromHertz / SampleRate);
                var glide = MathF.Pow(toHertz / fromHertz, 1f / buffer.Length);
                foreach (ref var sample in buffer.AsSpan())
                {
                    low += tuning * band;
                    band += tuning * (sample - low - damping * band);
                    sample = keepBand ? band * damping : low;
                    tuning = MathF.Min(0.9f, tuning * glide);
                }
            }
        );
}
