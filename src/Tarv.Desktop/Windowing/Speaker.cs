using AudioStream = Raylib_cs.AudioStream;

namespace Tarv.Desktop.Windowing;

/// <summary>The machine's sound device.</summary>
internal sealed class Speaker : IAudioOutput, IDisposable
{
    /// <summary>The stream has two of these. One is filled a frame, so each must outlast a slow frame.</summary>
    private const int BufferSamples = 4096;

    private readonly AudioStream stream;

    private Speaker()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferSamples);
        stream = Raylib.LoadAudioStream(IAudioOutput.SampleRate, sampleSize: 16, channels: 1);
        Raylib.PlayAudioStream(stream);
    }

    public int SamplesWanted => Raylib.IsAudioStreamProcessed(stream) ? BufferSamples : 0;

    /// <summary>Null when the machine has none.</summary>
    public static Speaker? Open()
    {
        // The sound library would find that out too, but only after filling the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && !HasSoundServer())
            return null;
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public unsafe void Write(ReadOnlySpan<short> samples)
    {
        fixed (short* data = samples)
            Raylib.UpdateAudioStream(stream, data, samples.Length);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private static bool HasSoundServer() =>
        Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists(Path.Join(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pulse"));
}
