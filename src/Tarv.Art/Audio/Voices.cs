namespace Tarv.Art.Audio;

/// <summary>The oscillators, and the few instruments made of them that all sounds and music share.</summary>
public static class Voices
{
    private const string NoteLetters = "C.D.EF.G.A.B";

    /// <summary>The pitch in hertz of a note written like "A4", "F#3" or "Bb2".</summary>
    public static float Pitch(string note)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var semitonesFromA4 =
            NoteLetters.IndexOf(note[0]) + accidental - NoteLetters.IndexOf('A') + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }

    public static Sound Sine(float seconds, float hertz, float? toHertz = null) =>
        Oscillator(seconds, hertz, toHertz ?? hertz, (phase, _) => float.SinPi(2 * phase));

    /// <summary>A bright wave, meant to be filtered. Its drop is rounded off, or high notes would whistle.</summary>
    public static Sound Saw(float seconds, float hertz, float? toHertz = null) =>
        Oscillator(
            seconds,
            hertz,
            toHertz ?? hertz,
            (phase, step) =>
                2 * phase
                - 1
                + MathF.Pow(MathF.Max(0, 1 - phase / step), 2)
                - MathF.Pow(MathF.Max(0, 1 - (1 - phase) / step), 2)
        );

    public static Sound Noise(float seconds) =>
        new(
            seconds,
            buffer =>
            {
                var random = new Random(buffer.Length);
                foreach (ref var sample in buffer.AsSpan())
                    sample = 2 * random.NextSingle() - 1;
            }
        );

    public static Sound Bell(float seconds, float hertz) =>
        Sine(seconds, hertz).Struck()
        + Sine(seconds / 2, hertz * 2).Struck() * 0.3f
        + Sine(seconds / 4, hertz * 4.01f).Struck() * 0.1f;

    public static Sound Pluck(float seconds, float hertz) => Saw(seconds, hertz).LowPass(hertz * 6, hertz).Struck(4);

    public static Sound Pad(float seconds, float hertz) =>
        (Saw(seconds + 1, hertz * 0.997f) + Saw(seconds + 1, hertz * 1.003f)).LowPass(700).Held(0.9f, 1.4f);

    public static Sound Horn(float seconds, float hertz) =>
        (Saw(seconds, hertz) + Saw(seconds, hertz * 1.005f) * 0.6f)
            .LowPass(hertz * 4, hertz * 2.5f)
            .Held(0.03f, seconds / 3);

    public static Sound Bass(float seconds, float hertz) =>
        (Sine(seconds, hertz) + Saw(seconds, hertz).LowPass(hertz * 7, hertz * 2) * 0.5f).Struck(1.5f);

    /// <summary>A drum or a blow: a tone that drops at once.</summary>
    public static Sound Thump(float seconds, float hertz) => Sine(seconds, hertz, hertz / 3).Struck();

    /// <summary>Struck metal, whose overtones are out of tune with each other.</summary>
    public static Sound Clank(float seconds, float hertz) =>
        Sine(seconds, hertz).Struck(7)
        + Sine(seconds * 0.7f, hertz * 1.59f).Struck(7) * 0.6f
        + Sine(seconds * 0.4f, hertz * 2.76f).Struck(7) * 0.4f
        + Hiss(0.03f, 2500) * 0.8f;

    public static Sound Hiss(float seconds, float hertz) => Noise(seconds).BandPass(hertz, hertz).Struck();

    public static Sound Whoosh(float seconds, float fromHertz, float toHertz) =>
        Noise(seconds).BandPass(fromHertz, toHertz).Swell() * 3;

    /// <summary>An energy weapon: a bright tone that falls.</summary>
    public static Sound Zap(float seconds, float fromHertz, float toHertz) =>
        Saw(seconds, fromHertz, toHertz).LowPass(MathF.Min(fromHertz * 3, 4500), toHertz * 3).Struck(3);

    /// <summary>An explosion; the longer, the deeper.</summary>
    public static Sound Boom(float seconds) =>
        Noise(seconds).LowPass(1800, 90).Struck(4) * 3 + Thump(seconds * 0.7f, 150 - 50 * MathF.Min(seconds, 1.2f));

    /// <summary>Bells, one after the other.</summary>
    public static Sound Chime(string notes, float gapSeconds = 0.07f, float ringSeconds = 0.5f) =>
        Sound.Arrange(notes.Split(' ').Select((note, i) => (i * gapSeconds, Bell(ringSeconds, Pitch(note)))));

    private static Sound Oscillator(float seconds, float fromHertz, float toHertz, Func<float, float, float> wave) =>
        new(
            seconds,
            buffer =>
            {
                var (phase, step) = (0.0, (double)fromHertz / Sound.SampleRate);
                var glide = Math.Pow(toHertz / fromHertz, 1.0 / buffer.Length);
                foreach (ref var sample in buffer.AsSpan())
                {
                    sample = wave((float)phase, (float)step);
                    phase = (phase + step) % 1;
                    step *= glide;
                }
            }
        );
}
