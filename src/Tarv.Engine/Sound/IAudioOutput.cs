namespace Tarv.Engine.Sound;

/// <summary>A sound device. The engine mixes, and keeps the device fed with one stream of 16-bit mono samples.</summary>
public interface IAudioOutput
{
    const int SampleRate = 44_100;

    /// <summary>How many samples the device wants in its next <see cref="Write"/>; 0 while it has enough.</summary>
    int SamplesWanted { get; }

    void Write(ReadOnlySpan<short> samples);
}
