/*
 * Writes six pieces as text scores and registers each as a sound that is composed and recorded
 * only when its factory runs. A score has a tempo and a number of bars, and each Play call adds a
 * voice with its volume, the beats per step and the notes. Loops and tunes take the same path
 * through Add and differ in how the finished sound is recorded. The small voices near the end fit
 * shared sounds to the seconds and hertz that a score hands them.
 */
using static Tarv.Art.Audio.Voices;

namespace Tarv.Art.Audio;

/// <summary>Three loops, for the colony, for scouting and for battle, and three short tunes.</summary>
public static class Music
{
    /// <summary>
    /// Loops are recorded at two thirds of the peak of the tunes.
    /// </summary>
    private const float LoopPeak = 0.3f;
    private const float TunePeak = 0.45f;

    public static void Register()
    {
        AddLoop("city_theme_1", Colony);
        AddLoop("pre_battle_theme", Scouting);
        AddLoop("battle_theme_2", Battle);
        AddTune("victory", Victory);
        AddTune("defeat", Defeat);
        AddTune("levelup", LevelUp);
    }

    /// <summary>
    /// Each token takes one step, "-" and "." included, and "+" joins notes into a chord. Steps
    /// times tokens must fill whole bars of four beats: the pluck has eight tokens of half a beat
    /// to a bar. Pad, bass and pluck are written for 8 bars; the bell enters at bar 8 with 16 bars,
    /// which end with the 24th.
    /// </summary>
    private static Score Colony() =>
        new Score(beatsPerMinute: 84, bars: 24)
            .Play(Pad, 0.09f, 4, "E3+G3+B3 E3+G3+C4 F3+A3+E4 D3+G3+B3 E3+G3+B3 E3+A3+C4 F3+A3+D4 D3+G3+C4")
            .Play(Bass, 0.3f, 2, "C2 G2 | A1 E2 | F2 C2 | G2 D2 | E2 B1 | A1 E2 | D2 A2 | G2 G1")
            .Play(
                Pluck,
                0.14f,
                0.5f,
                """
                C4 . G4 E4 . B4 G4 . | A3 . E4 C4 . G4 E4 . | F3 . C4 A4 . E4 C4 . | G3 . D4 B4 . G4 D4 .
                E4 . B3 G4 . B4 G4 . | A3 . E4 C4 . A4 E4 . | D4 . A3 F4 . A4 F4 . | G3 . D4 C5 . G4 D4 .
                """
            )
            .Play(
                RingingBell,
                0.2f,
                1,
                """
                E5 - G5 B5 | A5 - - E5 | F5 A5 C6 - | B5 - G5 - | G5 - E5 G5 | C6 - B5 A5 | F5 - E5 D5 | D5 - - .
                G5 - C6 D6 | E6 - C6 - | A5 C6 E6 - | D6 - B5 - | B5 - G5 B5 | A5 - E5 - | F5 A5 D6 - | C6 - - .
                """,
                fromBar: 8
            );

    /// <summary>
    /// The bars drawn in the text do not always match the music's: the bell's four steps of two
    /// beats span two bars, so its four groups last all eight. Bass, drum and tick are one bar
    /// each.
    /// </summary>
    private static Score Scouting() =>
        new Score(beatsPerMinute: 96, bars: 8)
            .Play(Pad, 0.1f, 8, "D3+F3+A3 D3+F3+Bb3 D3+G3+Bb3 C#3+E3+A3")
            .Play(Bass, 0.3f, 0.5f, "D2 . . D2 . . D2 .")
            .Play(Drum, 0.4f, 0.5f, "C3 . . . . . . C3")
            .Play(Tick, 0.12f, 0.5f, ". . C8 . . . C8 C8")
            .Play(RingingBell, 0.13f, 2, "A5 - . D5 | F5 - . . | G5 - . Bb4 | E5 - . .");

    /// <summary>
    /// Pad, bass and pluck change harmony together every two bars, so a change to one chord needs
    /// the same change in all three. The horn's 16 bars start at bar 8 and close the piece.
    /// </summary>
    private static Score Battle() =>
        new Score(beatsPerMinute: 138, bars: 24)
            .Play(Pad, 0.07f, 8, "D3+F3+A3 D3+F3+Bb3 C3+E3+G3 C#3+E3+A3")
            .Play(Drum, 0.55f, 0.5f, "C3 . . C3 C3 . . . | C3 . . C3 C3 . . C3")
            .Play(Snare, 0.3f, 0.5f, ". . G6 . . . G6 . | . . G6 . . . G6 G6")
            .Play(Tick, 0.12f, 0.25f, "C8 . C8 C8")
            .Play(
                Bass,
                0.3f,
                0.5f,
                """
                D2 D2 D3 D2 D2 D3 D2 A2 | D2 D2 D3 D2 D2 D3 C3 A2 | Bb1 Bb1 Bb2 Bb1 Bb1 Bb2 Bb1 F2 | Bb1 Bb1 Bb2 Bb1 Bb1 Bb2 A2 F2
                C2 C2 C3 C2 C2 C3 C2 G2 | C2 C2 C3 C2 C2 C3 Bb2 G2 | A1 A1 A2 A1 A1 A2 A1 E2 | A1 A1 A2 A1 A1 A2 C#2 E2
                """
            )
            .Play(
                Pluck,
                0.12f,
                0.5f,
                """
                D4 A4 F4 A4 D5 A4 F4 A4 | D4 A4 F4 A4 E5 A4 F4 A4 | D4 Bb4 F4 Bb4 D5 Bb4 F4 Bb4 | D4 Bb4 F4 Bb4 F5 Bb4 F4 Bb4
                C4 G4 E4 G4 C5 G4 E4 G4 | C4 G4 E4 G4 E5 G4 E4 G4 | C#4 A4 E4 A4 C#5 A4 E4 A4 | C#4 A4 E4 A4 E5 A4 E4 A4
                """
            )
            .Play(
                Horn,
                0.13f,
                1,
                """
                D4 - - A4 | G4 F4 E4 F4 | D4 - - F4 | Bb4 - A4 F4 | G4 - - C5 | Bb4 A4 G4 - | A4 - - - | E4 - C#4 -
                D5 - - A4 | D5 E5 F5 E5 | D5 - - Bb4 | F4 - Bb4 D5 | C5 - - E5 | D5 C5 G4 - | A4 - C#5 - | E5 - - .
                """,
                fromBar: 8
            );

    /// <summary>
    /// The bell rests through the first bar and answers the horn's closing chord in the second.
    /// </summary>
    private static Score Victory() =>
        new Score(beatsPerMinute: 132, bars: 2)
            .Play(Horn, 0.25f, 0.5f, "G4 G4 C5 - E5 - D5 E5 | G5+E5+C5 - - - - - - -")
            .Play(Bass, 0.4f, 2, "C2 G2 C2 -")
            .Play(RingingBell, 0.2f, 0.5f, ". . . . . . . . | C5 E5 G5 C6 E6 G6 - -")
            .Play(Drum, 0.5f, 1, "C3 . C3 C3 | C3 . . .");

    private static Score Defeat() =>
        new Score(beatsPerMinute: 96, bars: 2)
            .Play(Horn, 0.22f, 1, "A4 G4 F4 E4 | D4 - - -")
            .Play(Pad, 0.14f, 4, "D3+G3+Bb3 D3+F3+A3")
            .Play(Bass, 0.4f, 2, "G2 A2 D2 -");

    private static Score LevelUp() =>
        new Score(beatsPerMinute: 150, bars: 2)
            .Play(RingingBell, 0.3f, 0.5f, "D5 F#5 A5 D6 E5 G5 B5 E6 | F#6+D6+A5 - - - - - - -")
            .Play(Horn, 0.16f, 2, "D4+A4 E4+B4 F#4+A4+D5 -")
            .Play(Bass, 0.35f, 2, "D2 G2 D2 -");

    /// <summary>
    /// Asks for 0.9 s more than the step, so notes ring on over the next ones; one beat of the
    /// colony's theme, 60 / 84 = 0.71 s, becomes 1.61 s.
    /// </summary>
    private static Sound RingingBell(float seconds, float hertz) => Bell(seconds + 0.9f, hertz);

    /// <summary>
    /// Ignores the written length, so a drum sounds the same at every tempo and step.
    /// </summary>
    private static Sound Drum(float seconds, float hertz) => Thump(0.22f, hertz);

    /// <summary>
    /// The written note sets only the hiss; the thump under it stays at 240 hertz.
    /// </summary>
    private static Sound Snare(float seconds, float hertz) => Hiss(0.16f, hertz) * 2.5f + Thump(0.08f, 240) * 0.5f;

    private static Sound Tick(float seconds, float hertz) => Hiss(0.04f, hertz);

    /// <summary>
    /// Passes the score's length along with the sound, since a last bell note can ring on past the
    /// final bar.
    /// </summary>
    private static void AddLoop(string name, Func<Score> compose) =>
        Add(name, compose, score => score.ToSound().ToLoop(name, LoopPeak, score.Seconds));

    private static void AddTune(string name, Func<Score> compose) =>
        Add(name, compose, score => score.ToSound().ToClip(name, TunePeak));

    /// <summary>
    /// Composing happens inside the factory, so registering costs no synthesis.
    /// </summary>
    private static void Add(string name, Func<Score> compose, Func<Score, AudioClip> record) =>
        Assets.Register("Sounds/Music/" + name, () => record(compose()));
}
