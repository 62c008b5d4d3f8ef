/*
 * Supplies ready-made emitter settings that the effect classes combine into particle systems.
 * Flash, Sparks, Fire, Shockwave and Motes are written out in full, and the others copy one of
 * them and override some values, so a change to a base also reaches those built on it. For, Every,
 * After and Raised return changed copies and can be chained. Each replaces one setting instead of
 * adding to it, so the last call wins, and a "with" after the chain overrides the chain.
 */
namespace Tarv.Art.Effects;

/// <summary>The ingredients of effects. Sizes are diameters in the effect's own units.</summary>
internal static class Emitters
{
    public static readonly Color Ember = Color.Hex(0xFF8A2B);
    public static readonly Color Spark = Color.Hex(0xFFE08A);
    /// <summary>
    /// Crosses takes this colour by itself, so a change here also recolours the healing crosses.
    /// </summary>
    public static readonly Color Mend = Color.Hex(0x4DF58A);
    public static readonly Color Arc = Color.Hex(0x7FC4FF);
    public static readonly Color Radiation = Color.Hex(0xC4FF3D);

    /// <summary>Just clear of the ground and of the platforms on it.</summary>
    public static readonly Vector3 OnGround = new(0, 0.03f, 0);

    /// <summary>
    /// The flash starts at 0.7 of the given size and grows by 1.6, ending slightly over it: a size
    /// of 2 goes from 1.4 to 2.24.
    /// </summary>
    public static Emitter Flash(Color color, float size, float seconds = 0.18f) =>
        new()
        {
            Burst = 1,
            Life = seconds,
            Size = size * 0.7f,
            Growth = 1.6f,
            Color = color,
        };

    /// <summary>
    /// The life is fixed at 0.16 seconds, so a caller that wants a longer star has to override
    /// Life.
    /// </summary>
    public static Emitter Twinkle(Color color, float size) =>
        Flash(color, size, 0.16f) with
        {
            Shape = SpriteShape.Star,
            Spin = 200,
        };

    /// <summary>
    /// Gravity rises with the speed, so faster sparks fly in a larger arc of the same shape over
    /// the same time. A speed of 10 gives 5 to 10 and a gravity of 15. The spread goes beyond 90,
    /// so some sparks leave slightly below the horizontal. A count of 0 is valid and leaves only
    /// what a rate emits, as Crackle does.
    /// </summary>
    public static Emitter Sparks(Color color, int count, float speed, float size = 0.11f) =>
        new()
        {
            Burst = count,
            Life = (0.2f, 0.45f),
            Spread = (0, 100),
            Speed = (speed * 0.5f, speed),
            Gravity = speed * 1.5f,
            Drag = 2,
            Look = ParticleLook.Streak,
            Shape = SpriteShape.Disc,
            Additive = false,
            Size = size * 0.75f,
            Color = color.Lighter(0.5f),
            EndColor = color,
        };

    /// <summary>A billowing ball that starts white-hot and cools to the given colour.</summary>
    public static Emitter Fire(Color color, int count, float size) =>
        new()
        {
            Burst = count,
            Life = (0.45f, 0.8f),
            Offset = Vector3.Up * size * 0.15f,
            Area = new Vector3(size * 0.12f),
            Spread = (0, 90),
            Speed = (size * 0.9f, size * 2.1f),
            Drag = 5,
            Gravity = -size,
            Shape = SpriteShape.Puff,
            Additive = false,
            Size = (size * 0.28f, size * 0.4f),
            Growth = 1.8f,
            Spin = 90,
            Color = Color.Lerp(color, Color.Hex(0xFFFBC8), 0.75f),
            EndColor = color * new Color(1, 0.8f, 0.7f),
            FadeOut = 0.4f,
        };

    /// <summary>The bright heart of a fire, drawn over its darker billows.</summary>
    public static Emitter Blaze(Color color, int count, float size) =>
        Fire(color, count, size * 0.7f) with
        {
            Life = (0.45f, 0.7f),
            Gravity = -size * 2,
            Additive = true,
            Color = color.Lighter(0.4f),
            EndColor = color * 0.7f,
        };

    /// <summary>
    /// The white passed to Fire is never seen, as both colours are replaced. What remains of Fire
    /// is its offset, area, spread, speed, drag and puff size. The gravity is negative, which makes
    /// smoke rise, and is more than twice as strong as the fire's, so the smoke climbs out above
    /// the flames. The long fades keep the slow puffs from popping in and out.
    /// </summary>
    public static Emitter Smoke(int count, float size) =>
        Fire(Color.White, count, size) with
        {
            Life = (1, 1.6f),
            Gravity = -size * 2.2f,
            Growth = 2.2f,
            Spin = 40,
            Color = Color.Hex(0x2E2A3A, 0.85f),
            EndColor = Color.Hex(0x77728A, 0.6f),
            FadeIn = 0.25f,
            FadeOut = 0.6f,
        };

    /// <summary>
    /// Gravity is 2.6 times the speed, so lumps come down well within their life: a speed of 7
    /// gives 3.85 to 7 against a gravity of 18.2. The offset equals the largest lump's size, which
    /// starts it clear of the ground.
    /// </summary>
    public static Emitter Debris(Color color, int count, float speed, float size) =>
        new()
        {
            Burst = count,
            Life = (0.9f, 1.4f),
            Offset = Vector3.Up * size,
            Spread = (10, 50),
            Speed = (speed * 0.55f, speed),
            Gravity = speed * 2.6f,
            Look = ParticleLook.Debris,
            Size = (size * 0.6f, size),
            Spin = 500,
            Color = color,
            FadeOut = 0.25f,
        };

    /// <summary>A ring that races along the ground out to the given size.</summary>
    public static Emitter Shockwave(Color color, float size, float seconds = 0.4f) =>
        new()
        {
            Burst = 1,
            Life = seconds,
            Offset = OnGround,
            Look = ParticleLook.Flat,
            Shape = SpriteShape.Ring,
            Additive = false,
            Size = size / 5,
            Growth = 5.5f,
            Color = color,
            FadeOut = 0.8f,
        };

    /// <summary>A ring that closes in on its middle.</summary>
    public static Emitter Closing(Color color, float size, float seconds) =>
        Shockwave(color, size, seconds) with
        {
            Size = size,
            Growth = 0.15f,
            FadeIn = 0.2f,
            FadeOut = 0.3f,
        };

    /// <summary>The light that a blast throws on the ground.</summary>
    public static Emitter GroundGlow(Color color, float size, float seconds = 0.5f) =>
        Flash(color, size, seconds) with
        {
            Look = ParticleLook.Flat,
            Offset = OnGround,
        };

    /// <summary>Specks that keep rising from a disc.</summary>
    public static Emitter Motes(Color color, float radius, float rate, float size, float rise) =>
        new()
        {
            Rate = rate,
            Life = (0.8f, 1.2f),
            Area = new Vector3(radius, 0, radius),
            Spread = 0,
            Speed = (rise * 0.6f, rise),
            Shape = SpriteShape.Star,
            Size = (size * 0.7f, size),
            Color = color,
            FadeIn = 0.2f,
        };

    /// <summary>
    /// The colour is fixed to Mend, which is why there is no colour parameter. With additive
    /// blending off, the crosses keep their green over bright ground.
    /// </summary>
    public static Emitter Crosses(float radius, float rate, float size, float rise) =>
        Motes(Mend, radius, rate, size, rise) with
        {
            Shape = SpriteShape.Cross,
            Additive = false,
            FadeOut = 0.4f,
        };

    /// <summary>Streaks of light that shoot up from a disc.</summary>
    public static Emitter Updraft(Color color, float radius, float rate, float rise) =>
        Motes(color, radius, rate, 0.1f, rise) with
        {
            Life = (0.5f, 0.8f),
            Look = ParticleLook.Streak,
            Shape = SpriteShape.Disc,
            Additive = false,
            EndColor = color.Lighter(0.6f),
            Stretch = 0.22f,
        };

    /// <summary>Brief slivers of light in all directions, like a discharge.</summary>
    public static Emitter Crackle(Color color, float radius, float rate, float size) =>
        Sparks(color, 0, radius * 5, size) with
        {
            Rate = rate,
            Life = (0.08f, 0.18f),
            Area = new Vector3(radius),
            Spread = (0, 180),
            Stretch = 0.14f,
        };

    /// <summary>Turns a steady emitter into a single gust.</summary>
    public static Emitter For(this Emitter emitter, float seconds) => emitter with { Duration = seconds };

    /// <summary>Turns a single burst into one that comes again and again.</summary>
    public static Emitter Every(this Emitter emitter, float seconds) => emitter with { Rate = 1 / seconds };

    /// <summary>
    /// Sets the delay outright, so a second After replaces the first.
    /// </summary>
    public static Emitter After(this Emitter emitter, float seconds) => emitter with { Delay = seconds };

    /// <summary>
    /// Replaces the whole offset, including the lift that a recipe gave itself. Fire of size 1
    /// starts at 0.15, and Raised(0.6f) puts it at 0.6, not 0.75. Flat rings likewise lose
    /// OnGround, so give a height that clears the ground.
    /// </summary>
    public static Emitter Raised(this Emitter emitter, float height) => emitter with { Offset = Vector3.Up * height };
}
