namespace Tarv.Engine.Sound;

/// <summary>Mono sound at <see cref="IAudioOutput.SampleRate"/>, with samples from -1 to 1.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<float[]>> samples;

    public AudioClip(string name, float[] samples)
        : this(name, samples.Length, () => Task.FromResult(samples)) { }

    private AudioClip(string name, int sampleCount, Func<Task<float[]>> make)
    {
        Name = name;
        SampleCount = sampleCount;
        samples = new(make);
    }

    public string Name { get; }
    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / IAudioOutput.SampleRate;

    /// <summary>Null while the samples are being made; asking starts that.</summary>
    internal float[]? ReadySamples => samples.Value.IsCompleted ? samples.Value.Result : null;

    /// <summary>
    /// A clip whose silent buffer is filled on another thread when it is first to be heard, so that composing music
    /// never holds up a frame, and never happens without a sound device.
    /// </summary>
    public static AudioClip InBackground(string name, float seconds, Action<float[]> fill)
    {
        var count = (int)Math.Round((double)seconds * IAudioOutput.SampleRate);
        return new(name, count, () => Task.Run(Make));

        float[] Make()
        {
            var buffer = new float[count];
            EngineLog.Guard(() => fill(buffer));
            return buffer;
        }
    }

    /// <summary>The samples, waiting for them if need be.</summary>
    public ReadOnlySpan<float> GetSamples() => samples.Value.Result;

    public override string ToString() => Name;
}
