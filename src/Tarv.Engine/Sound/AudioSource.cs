namespace Tarv.Engine.Sound;

/// <summary>Plays one clip, from no particular place. With no sound device it is silent but takes just as long.</summary>
public sealed class AudioSource : Component
{
    [NotCopied]
    private double position;

    [NotCopied]
    private float heardVolume;

    /// <summary>A source that is playing goes on with the new clip, from its beginning.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                position = 0;
            field = value;
        }
    }

    public bool Loops { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>For a sound that belongs to an effect's template.</summary>
    public bool PlaysOnEnable { get; set; }

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
            return;
        (position, heardVolume, IsPlaying) = (0, Volume, true);
        Mixer.Add(this);
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void MixInto(Span<float> mix)
    {
        if (Clip is { SampleCount: > 0 })
        {
            if (Clip.ReadySamples is not { } samples)
                return;
            AddSamples(samples, mix);
        }
        Skip(mix.Length);
    }

    internal void Skip(double sampleCount)
    {
        var length = Clip?.SampleCount ?? 0;
        position += sampleCount;
        if (Loops && length > 0)
            position %= length;
        else if (position >= length)
            Stop();
    }

    private void AddSamples(float[] samples, Span<float> mix)
    {
        var start = (int)position;
        var count = Loops ? mix.Length : Math.Min(mix.Length, samples.Length - start);
        // A change of volume is spread over the buffer, since a step would click.
        for (var i = 0; i < count; i++)
            mix[i] += samples[(start + i) % samples.Length] * float.Lerp(heardVolume, Volume, (float)i / mix.Length);
        heardVolume = Volume;
    }
}
