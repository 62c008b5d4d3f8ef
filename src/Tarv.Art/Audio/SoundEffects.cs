/*
 * Describes the sound effects as recipes made from the instruments in Voices, and registers each
 * under a "Sounds/" name with Assets. Register is the way in: it runs one method per group, and
 * these hand a name, a peak and a recipe to Add, or a recipe that takes a length to AddLoop.
 * Recipes are passed as lambdas, so registering builds no Sound; that waits until the factory
 * runs. Within a recipe, parts joined with + sound together, After delays a part, and a gain only
 * weighs it against the others, since the finished clip is scaled to its peak.
 */
using static Tarv.Art.Audio.Voices;

namespace Tarv.Art.Audio;

/// <summary>Every sound but the music. Those that a battle plays by the dozen are the shortest and the softest.</summary>
public static class SoundEffects
{
    /// <summary>
    /// The loudest sample of the finished clip, whatever level the recipe itself reaches. Doubling
    /// a whole recipe changes nothing; to make an effect louder, give it a higher peak.
    /// </summary>
    private const float Soft = 0.16f;
    private const float Medium = 0.3f;
    private const float Loud = 0.5f;
    /// <summary>
    /// At one second the steady tones of nanorobot_healing stay in step across the seam, since 440
    /// Hz, 660 Hz and the 6 Hz tremolo all complete whole cycles. At 1.1 s the tremolo would be cut
    /// after 6.6.
    /// </summary>
    private const float LoopSeconds = 1;

    public static void Register()
    {
        RegisterInterface();
        RegisterCityAndMap();
        RegisterArrivalsAndDeaths();
        RegisterUnitAttacks();
        RegisterTowers();
        RegisterTrapsAndScrolls();
    }

    private static void RegisterInterface()
    {
        Add("click", Soft, () => Sine(0.07f, 880, 620).Struck() + Hiss(0.015f, 3000) * 0.4f);
        Add("inactive_button", Soft, () => Thump(0.1f, 280));
        // The lower note enters at 0.11 s, just before the first ends at 0.13 s, so no gap parts
        // them.
        Add("click_error", Medium, () => Pluck(0.13f, Pitch("Bb3")) + Pluck(0.22f, Pitch("F3")).After(0.11f));
        // The last of five bells starts at 0.18 s and rings until 0.48 s; the echo adds 4 gaps of
        // 0.11 s, which makes 0.92 s. Part the notes by a single space, because Chime splits on it
        // and Pitch fails on an empty note.
        Add("spend_antimatter", Medium, () => Chime("E6 B5 G#6 E6 B6", 0.045f, 0.3f).Echo());
        // Calls bind before * and +, so the echo belongs to the chime alone and the horn stays
        // dry.
        Add(
            "achivement",
            Loud,
            () => Chime("G5 C6 E6 G6", 0.1f, 0.9f).Echo() + Horn(0.9f, Pitch("C4")).After(0.3f) * 0.3f
        );
        Add(
            "chest_open",
            Loud,
            () => Clank(0.25f, 240) + Whoosh(0.5f, 400, 3000) + Chime("C5 G5 C6 E6 G6").After(0.3f).Echo()
        );
        Add("chest_element_tap", Medium, () => Sine(0.09f, 350, 900).Struck(2) + Chime("G5 D6").After(0.05f));
        Add("module_assemble", Medium, () => Clank(0.1f, 700).Repeat(3, 0.1f) + Chime("D5 A5 F#6").After(0.35f).Echo());
        // The notes of module_assemble backwards, with the clanks coming after the first bells, at
        // 0.15, 0.23 and 0.31 s.
        Add(
            "module_disassemble",
            Medium,
            () => Chime("F#6 A5 D5", 0.06f, 0.25f) + Clank(0.12f, 420).Repeat(3, 0.08f).After(0.15f)
        );
    }

    private static void RegisterCityAndMap()
    {
        Add(
            "City/charge_trap",
            Medium,
            () => Saw(0.35f, 110, 440).LowPass(900).Swell(0.8f) + Clank(0.15f, 620).After(0.33f)
        );
        Add(
            "City/start_building",
            Medium,
            () => Thump(0.25f, 150) + Clank(0.14f, 520).Repeat(3, 0.16f).After(0.12f) * 0.6f
        );
        Add("City/end_building", Loud, () => Thump(0.2f, 140) + Chime("C5 E5 G5 C6", 0.08f, 0.7f).Echo());
        Add("Wuvo/camera_approach", Soft, () => Whoosh(0.7f, 250, 1500));
        Add("Wuvo/camera_flyaway", Soft, () => Whoosh(0.7f, 1500, 250));
        Add("Wuvo/camera_move", Soft, () => Whoosh(1, 500, 900) + Chime("A5 E6 B6", 0.2f, 0.8f) * 0.3f);
        Add(
            "Wuvo/gift_dig",
            Loud,
            () => Boom(0.18f).Repeat(3, 0.22f) * 0.6f + Chime("D5 F#5 A5 D6 F#6").After(0.7f).Echo()
        );
    }

    private static void RegisterArrivalsAndDeaths()
    {
        // A unit's voice is the lower, the bigger it is.
        (string Unit, float Hertz)[] voices =
        [
            ("harvester", 740),
            ("shooter", 620),
            ("technician", 550),
            ("fighter", 440),
            ("attack_aircraft", 370),
            ("bomber", 290),
            ("annihilator", 220),
            ("hero", 185),
            ("giant", 150),
            ("cruiser", 120),
        ];
        // Each pass has its own unit and hertz, so the lambdas still see the right pair when they
        // run later.
        foreach (var (unit, hertz) in voices)
        {
            Add($"Effects/{unit}_appear", Soft, () => Arrival(hertz));
            // The blast lasts longer as the voice gets lower: 0.15 + 70 / 740 is about 0.24 s for
            // the harvester, and 0.15 + 70 / 120 about 0.73 s for the cruiser.
            Add(
                $"Effects/{unit}_death",
                Soft,
                () => Zap(0.3f, hertz * 1.5f, hertz / 3) + Boom(0.15f + 70 / hertz) * 0.7f
            );
        }
        Add("Effects/explosion_appear", Soft, () => Arrival(830) + Bell(0.06f, 1660).Repeat(2, 0.09f).After(0.2f));
        Add(
            "Effects/army_enter",
            Medium,
            () => Horn(0.18f, Pitch("G3")) + Horn(0.55f, Pitch("D4")).After(0.18f).Echo()
        );
        Add("Effects/hero_tap", Medium, () => Whoosh(0.2f, 1200, 3500) * 0.5f + Clank(0.5f, 880).After(0.12f));

        // The tone climbs an octave and peaks at 0.7 * 0.18, about 0.13 s, so the thump at 0.14 s
        // lands as it fades. The thump follows the voice only weakly: 238 Hz for a voice of 740,
        // 114 Hz for one of 120.
        static Sound Arrival(float hertz) =>
            Sine(0.18f, hertz, hertz * 2).Tremolo(40).Swell(0.7f) + Thump(0.16f, 90 + hertz / 5).After(0.14f);
    }

    private static void RegisterUnitAttacks()
    {
        Add("Effects/fighter_attack", Soft, () => Whoosh(0.08f, 900, 2200) * 0.5f + Clank(0.12f, 560).After(0.05f));
        Add("Effects/shooter_attack", Soft, () => Zap(0.12f, 1500, 420));
        Add("Effects/shooter_hit", Soft, () => Hiss(0.06f, 1800) + Thump(0.06f, 420) * 0.5f);
        Add("Effects/giant_attack", Medium, () => Thump(0.28f, 130) + Clank(0.2f, 190) * 0.5f);
        Add("Effects/bomber_attack", Medium, () => Sine(0.25f, 1300, 650).Swell() * 0.2f + Boom(0.55f).After(0.22f));
        Add("Effects/cruiser_attack_start", Medium, () => Zap(0.4f, 420, 70) + Whoosh(0.3f, 300, 1000) * 0.5f);
        Add("Effects/cruiser_attack_expl", Medium, () => Boom(0.8f));
        // A depth of 0.9 swings the gain between 0.1 and 1. The band glides along with the saw's
        // fourth harmonic, which climbs from 1200 to 1520 Hz.
        Add(
            "Effects/harvester_attack",
            Soft,
            () => Saw(0.18f, 300, 380).BandPass(1100, 1500).Tremolo(55, 0.9f).Swell(0.2f)
        );
        Add("Effects/explosion_attack", Loud, () => Boom(0.7f) + Clank(0.2f, 330) * 0.4f);
        Add("Effects/attack_aircraft_attack", Soft, () => Zap(0.16f, 900, 200) + Hiss(0.12f, 1400));
        Add("Effects/attack_aircraft_hit", Soft, () => Boom(0.28f));
        Add("Effects/technician_attack", Soft, () => Sine(0.25f, 520, 1040).Tremolo(24).Swell(0.3f));
        Add("Effects/technician_heal", Soft, () => Chime("A5 C#6 E6", 0.04f, 0.3f));
        Add("Effects/annihilator_attack", Medium, () => Zap(0.3f, 600, 80) + Thump(0.3f, 120));
        Add(
            "Effects/hero_attack",
            Medium,
            () => Whoosh(0.14f, 500, 2600) + (Clank(0.3f, 390) + Thump(0.2f, 140)).After(0.1f)
        );
    }

    private static void RegisterTowers()
    {
        Add(
            "Effects/gausss_gun_shot",
            Medium,
            () => Thump(0.18f, 210) + Zap(0.1f, 2000, 300) * 0.4f + Hiss(0.08f, 1200)
        );
        Add("Effects/gausss_gun_hit", Soft, () => Clank(0.1f, 310) + Thump(0.1f, 180));
        Add(
            "Effects/plasma_weapon_shot",
            Medium,
            () => Thump(0.35f, 110) + Sine(0.35f, 160, 520).Tremolo(28).Struck(3) * 0.6f
        );
        Add("Effects/plasma_weapon_hit", Medium, () => Boom(0.6f) + Zap(0.35f, 500, 90).Tremolo(35) * 0.5f);
        // The band-pass takes away much of the noise's strength, so the gain of 3 lifts it against
        // the thump.
        Add(
            "Effects/rocket_launcher_shot",
            Medium,
            () => Thump(0.15f, 170) + Noise(0.45f).BandPass(500, 2000).Struck(3) * 3
        );
        Add("Effects/rocket_launcher_hit", Medium, () => Boom(0.45f));
        Add("Effects/laser_mount_shot", Soft, () => Zap(0.2f, 1150, 760) + Sine(0.2f, 2300, 1520).Struck() * 0.2f);
        Add("Effects/proton_emitter_shot", Medium, () => Sine(0.3f, 980, 180).Tremolo(60, 0.8f).Struck(3));
        Add("Effects/proton_emitter_hit", Soft, () => Boom(0.3f) + Bell(0.25f, 330) * 0.6f);
        Add(
            "Effects/impulse_tower_shot",
            Medium,
            () => (Noise(0.25f) + Saw(0.25f, 100)).BandPass(2600, 900).Tremolo(50, 1).Struck(2)
        );
        // The band stays at one pitch, since a glide would make the end differ from the beginning
        // it fades into.
        AddLoop("Effects/rocket_launcher_fly", seconds => Noise(seconds).BandPass(750, 750));
    }

    private static void RegisterTrapsAndScrolls()
    {
        // Held comes before Repeat so that each beep gets its own fades. The bare sine would break
        // off mid-wave, after 1320 * 0.06 = 79.2 cycles.
        Add("Effects/land_mine_activation", Medium, () => Sine(0.06f, 1320).Held(0.005f, 0.02f).Repeat(3, 0.11f));
        Add("Effects/land_mine_explode", Loud, () => Boom(1));
        Add(
            "Effects/rocket_trap_open",
            Medium,
            () => Saw(0.25f, 90, 170).LowPass(700).Swell() + Clank(0.15f, 350).After(0.22f)
        );
        Add("Effects/rocket_trap_explode", Loud, () => Boom(0.65f) + Hiss(0.3f, 2200));
        Add("Effects/force_field", Medium, () => Sine(0.5f, 90, 420).Tremolo(18, 0.8f).Struck(2).Echo(0.07f));
        // The saw swells until 0.9 * 0.3 = 0.27 s, and the blast takes over at 0.28 s.
        Add(
            "Effects/annihilator",
            Loud,
            () => Saw(0.3f, 80, 900).LowPass(1500).Swell(0.9f) * 0.5f + Boom(0.9f).After(0.28f)
        );
        Add("Effects/nanorobot_bomb", Medium, () => Hiss(0.1f, 3200) * 2 + Zap(0.2f, 1800, 150) + Boom(0.6f));
        AddLoop("Effects/rocket_trap_fly", seconds => Noise(seconds).BandPass(1250, 1250));
        AddLoop("Effects/nanorobot_healing", seconds => (Sine(seconds, 440) + Sine(seconds, 660) * 0.6f).Tremolo(6));
    }

    /// <summary>
    /// The recipe is called inside the factory, so a misspelt note fails when the clip is made, not
    /// in Register. The key carries the "Sounds/" prefix, while the clip gets the bare name.
    /// </summary>
    private static void Add(string name, float peak, Func<Sound> sound) =>
        Assets.Register("Sounds/" + name, () => sound().ToClip(name, peak));

    /// <summary>A steady sound, made a little too long so that its end can fade into its beginning.</summary>
    private static void AddLoop(string name, Func<float, Sound> soundOfLength)
    {
        // Both fades are straight lines of this length, so their gains add up to 1 where the tail
        // is folded over the start: at 0.1 s the start has 0.4, and the tail, 1.1 s in, has 0.15 /
        // 0.25 = 0.6.
        const float OverlapSeconds = 0.25f;
        Assets.Register(
            "Sounds/" + name,
            () =>
                soundOfLength(LoopSeconds + OverlapSeconds)
                    .Held(OverlapSeconds, OverlapSeconds)
                    .ToLoop(name, Soft, LoopSeconds)
        );
    }
}
