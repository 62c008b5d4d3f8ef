namespace Tarv.Art.Audio;

/// <summary>A piece of music, written as lines of notes for several instruments.</summary>
internal sealed class Score(float beatsPerMinute, int bars)
{
    private const int BeatsPerBar = 4;

    private readonly List<(float Start, Sound Sound)> notes = [];

    /// <summary>Makes one note, given how long it is held and its pitch in hertz.</summary>
    public delegate Sound Instrument(float seconds, float hertz);

    public float BeatSeconds => 60 / beatsPerMinute;

    public float Seconds => bars * BeatsPerBar * BeatSeconds;

    /// <summary>
    /// Adds a line, repeated from its first bar to the end of the piece. A step is a note, a chord such as "C4+E4",
    /// "-" to hold the step before, or "." for a rest. Bar lines, "|", are only for the eye.
    /// </summary>
    public Score Play(Instrument instrument, float gain, float beatsPerStep, string line, int fromBar = 0)
    {
        var steps = line.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var stepSeconds = beatsPerStep * BeatSeconds;
        var lineStart = fromBar * BeatsPerBar * BeatSeconds;
        var stepCount = (int)MathF.Round((bars - fromBar) * BeatsPerBar / beatsPerStep);

        // A note that comes back is synthesised only once.
        var made = new Dictionary<(string Note, int Steps), Sound>();
        for (var i = 0; i < stepCount; i++)
        {
            var at = i % steps.Length;
            if (steps[at] is "." or "-")
                continue;

            var held = 1 + steps.Skip(at + 1).TakeWhile(step => step == "-").Count();
            foreach (var note in steps[at].Split('+'))
            {
                if (!made.TryGetValue((note, held), out var sound))
                    made[(note, held)] = sound = instrument(held * stepSeconds, Voices.Pitch(note)) * gain;
                notes.Add((lineStart + i * stepSeconds, sound));
            }
        }
        return this;
    }

    /// <summary>All lines together, with an echo that falls in time with them.</summary>
    public Sound ToSound() => Sound.Arrange(notes).Echo(0.75f * BeatSeconds, feedback: 0.28f, repeats: 5);
}
