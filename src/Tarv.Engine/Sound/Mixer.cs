namespace Tarv.Engine.Sound;

/// <summary>Sums the playing sources into the device's one stream.</summary>
internal static class Mixer
{
    /// <summary>Louder sums are bent towards full scale instead of being cut off there.</summary>
    private const float Knee = 0.7f;

    /// <summary>Keeps a device that always wants more from holding up the frame.</summary>
    private const int MaxWritesPerFrame = 4;

    private static readonly List<AudioSource> Sources = [];
    private static float[] mix = [];
    private static short[] output = [];

    public static void Add(AudioSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public static void Feed(IAudioOutput? device)
    {
        Sources.RemoveAll(static source => !source.IsPlaying);
        if (device is null)
        {
            foreach (var source in Sources)
                source.Skip((double)Time.RealDelta * IAudioOutput.SampleRate);
            return;
        }
        for (var i = 0; i < MaxWritesPerFrame && device.SamplesWanted is > 0 and var count; i++)
            device.Write(Mix(count));
    }

    private static ReadOnlySpan<short> Mix(int count)
    {
        if (mix.Length < count)
            (mix, output) = (new float[count], new short[count]);
        Array.Clear(mix);
        foreach (var source in Sources)
            if (source.IsPlaying)
                source.MixInto(mix.AsSpan(0, count));
        for (var i = 0; i < count; i++)
            output[i] = (short)(Limit(mix[i]) * short.MaxValue);
        return output.AsSpan(0, count);
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
