/*
 * Builds each junk model from procedural shapes and registers its builder under a path made from
 * its building type. Geysers, volcanoes, meteors and craters are composed here from the forms in
 * Rocks, with fixed seeds, so a model has the same outline each time it is built. Still joins the
 * pieces into one mesh with a ground shade. Steaming and Smoking call Still first and then add
 * particles, and Smoking a halo as well.
 */
using static Tarv.Art.World.Rocks;

namespace Tarv.Art.World;

/// <summary>The geysers, meteors, volcanoes and craters that lie in the builders' way. They are seen from any side.</summary>
internal static class Junk
{
    private static readonly Color Lava = Color.Hex(0xFF7A2E);
    private static readonly Color Sinter = Color.Hex(0xB9C4E0);
    private static readonly Color Basalt = Color.Hex(0x5A4A6A);
    private static readonly Color Mint = Color.Hex(0x62F0D0);

    public static void Register()
    {
        // The first number given to Steaming or Smoking repeats the height of the tallest geyser
        // or volcano, here 0.6, so that the plume starts at its mouth. Change both together.
        Add(BType.JUNK_GEYSER1, () => Steaming(0.6f, Geyser(0.8f, 0.6f, 1), Pebbles(3, 0.9f, 0.14f, 1).Paint(Sinter)));
        Add(BType.JUNK_GEYSER2, GeyserField);
        Add(BType.JUNK_METEOR1, () => Still(Crater(0.9f, 0.16f, 3), Meteor(0.5f, 3)));
        Add(BType.JUNK_METEOR2, SplitMeteor);
        Add(BType.JUNK_VOLCANO1, () => Smoking(0.8f, Lava, Volcano(0.9f, 0.8f, Lava, 5)));
        Add(
            BType.JUNK_VOLCANO2,
            () => Smoking(1.2f, Palette.Antimatter, Volcano(0.75f, 1.2f, Palette.Antimatter, 6), Rubble(0.9f, 6))
        );
        Add(BType.JUNK_VOLCANO3, () => Smoking(1.4f, Lava, Volcano(1.35f, 1.4f, Lava, 7), Rubble(1.35f, 7)));
        Add(BType.JUNK_VOLCANO4, VolcanoRange);
        Add(BType.JUNK_CRATER1, () => Still(Crater(0.85f, 0.26f, 9), Rubble(0.95f, 9)));
        // The centres lie about 0.99 apart and the nominal radii add up to 1.08, so the outer
        // slopes run into each other.
        Add(
            BType.JUNK_CRATER2,
            () => Still(Crater(0.66f, 0.26f, 10).At(0.25f, 0, 0.2f), Crater(0.42f, 0.18f, 11, 7).At(-0.5f, 0, -0.45f))
        );
        Add(BType.JUNK_CRATER3, () => Still(Crater(0.88f, 0.28f, 12), Crystals(Mint, 0.85f)));
        Add(
            BType.JUNK_CRATER4,
            () => Still(Crater(1.35f, 0.4f, 13, 11), Boulder(0.32f, 0.55f, 13).Paint(Pale), Rubble(1.45f, 13))
        );
        Add(BType.JUNK_CRATER5, FloodedCrater);
        Add(BType.JUNK_CRATER6, Geode);
    }

    /// <summary>A thin, lazy plume.</summary>
    public static Emitter Smoke(Color color, float height) =>
        new()
        {
            Rate = 1.6f,
            Life = 2.6f,
            Offset = Vector3.Up * height,
            Spread = (0, 14),
            Speed = (0.45f, 0.7f),
            Shape = SpriteShape.Puff,
            Additive = false,
            Size = (0.3f, 0.42f),
            Growth = 2.4f,
            Spin = 25,
            Color = color.WithAlpha(0.55f),
            FadeIn = 0.12f,
        };

    /// <summary>
    /// Lowercases with the invariant culture, so the path does not depend on the system's language.
    /// </summary>
    private static void Add(BType type, Func<SceneObject> build) =>
        Assets.RegisterModel($"Buildings/Junks/{type.name().ToLowerInvariant()}", build);

    /// <summary>
    /// Steam rises on the axis of the model, so the tallest geyser has to stay at the origin; the
    /// two side vents get no plume.
    /// </summary>
    private static SceneObject GeyserField() =>
        Steaming(
            1,
            Geyser(1, 1, 2),
            Geyser(0.55f, 0.45f, 3).At(0.8f, 0, -0.45f),
            Geyser(0.45f, 0.3f, 4).At(-0.85f, 0, -0.4f),
            Pebbles(5, 1.35f, 0.17f, 2).Paint(Sinter)
        );

    private static SceneObject SplitMeteor() =>
        Still(
            Crater(1.35f, 0.24f, 4, 11),
            Meteor(0.78f, 4).At(0.1f, 0, 0.1f),
            Meteor(0.34f, 5).At(-0.85f, 0.1f, -0.5f),
            Rubble(1.45f, 4)
        );

    private static SceneObject VolcanoRange() =>
        Smoking(
            1.9f,
            Lava,
            Volcano(1.15f, 1.9f, Lava, 8),
            Volcano(0.7f, 0.9f, Lava, 9).At(0.7f, 0, -0.4f),
            Volcano(0.6f, 0.6f, Lava, 10).At(-0.75f, 0, -0.35f)
        );

    /// <summary>
    /// The pool lies at 0.2, a height the crater's inner wall nominally reaches at a radius of
    /// about 0.71. The disc of 0.8 therefore runs into the wall, which hides its edge.
    /// </summary>
    private static SceneObject FloodedCrater() =>
        Still(
            Crater(1.3f, 0.36f, 14, 11),
            Disc(0.8f, 11).Up(0.2f).Glow(Palette.Helium * 0.85f, 0.6f),
            Pebbles(3, 0.4f, 0.16f, 14).Up(0.16f).Paint(Sinter),
            Crater(0.42f, 0.2f, 15, 7).At(0.95f, 0, -0.95f)
        );

    /// <summary>
    /// Each boulder is tilted in place, moved out to the crest of the rim, and only then swung
    /// round the centre. Steps of 67 degrees put the five at 0, 67, 134, 201 and 268, which leaves
    /// a wider gap of 92.
    /// </summary>
    private static SceneObject Geode() =>
        Still(
            Crater(1.35f, 0.4f, 16, 11),
            Crystals(Palette.Antimatter, 1.5f, shards: 5),
            Each(5, i => Boulder(0.26f, 0.55f + 0.12f * (i % 3), i, 5).Turn(x: 16).At(0, 0, 1.05f).Turn(y: 67 * i))
                .Paint(Pale)
        );

    /// <summary>
    /// The three bands share a seed, a side count and their end points, so they meet without gaps.
    /// Lip points vary from 0.86 to 1.14 of the height, but a point on the axis does not vary, so
    /// 0.85 keeps the middle of the pool below the lowest lip.
    /// </summary>
    private static Shape Geyser(float radius, float height, int seed) =>
        Group(
            Ragged(seed, 8, (radius, 0), (radius * 0.85f, height * 0.25f), (radius * 0.62f, height * 0.3f)).Paint(Pale),
            Ragged(seed, 8, (radius * 0.62f, height * 0.3f), (radius * 0.42f, height), (radius * 0.3f, height))
                .Paint(Sinter),
            Ragged(seed, 8, (radius * 0.3f, height), (0, height * 0.85f)).Glow(Palette.Helium)
        );

    /// <summary>
    /// Neighbouring bands reuse the same named points, because a profile point that differed
    /// between them would open a crack where the colours change.
    /// </summary>
    private static Shape Volcano(float radius, float height, Color melt, int seed)
    {
        (float, float) shoulder = (radius * 0.6f, height * 0.42f),
            collar = (radius * 0.43f, height * 0.82f),
            lip = (radius * 0.37f, height),
            throat = (radius * 0.27f, height * 0.97f);
        // The sideways bends of 0.04 and -0.05 do not scale with the radius, so small volcanoes
        // get relatively more crooked flows.
        var flow = Pipe(
            radius * 0.07f,
            new(0, height * 0.95f, radius * 0.31f),
            new(0.04f, height * 0.45f, radius * 0.54f),
            new(-0.05f, 0.02f, radius * 0.93f)
        );
        return Group(
            Ragged(seed, 8, (radius, 0), shoulder).Paint(Mid),
            Ragged(seed, 8, shoulder, collar, lip, throat).Paint(Basalt),
            Ragged(seed, 8, throat, (0, height * 0.88f)).Glow(Color.Lerp(melt, Palette.Hazard, 0.25f)),
            flow.Around(3).Glow(melt, 0.85f)
        );
    }

    /// <summary>A dark lump that struck at a slant, with ore breaking through its crust.</summary>
    private static Shape Meteor(float radius, int seed) =>
        Group(
                Boulder(radius, radius * 1.7f, seed, sides: 7).Up(-radius * 0.7f).Paint(Basalt),
                Each(7, i => Crystal(radius * 0.22f, radius * 0.6f).Up(radius * 0.65f).Turn(x: 15 + 11 * i, y: 137 * i))
                    .Glow(Palette.Titan, 0.5f)
            )
            .Turn(z: 18)
            .Up(radius * 0.6f);

    /// <summary>
    /// Stones grow with their distance: 0.9 gives a size of 0.163, and 1.45 about 0.2.
    /// </summary>
    private static Shape Rubble(float distance, int seed) =>
        Pebbles(4, distance, 0.1f + distance * 0.07f, seed).Paint(Pale);

    /// <summary>
    /// The shade is sized from the joined mesh, so outlying rubble widens it too. Only the extent
    /// along x counts.
    /// </summary>
    private static SceneObject Still(params ReadOnlySpan<Shape> pieces)
    {
        var junk = new SceneObject("Junk");
        var size = junk.AddMesh(Group(pieces).ToMesh(), Asteroid.Rock).Mesh!.Bounds.Size;
        junk.AddGroundShade(size.X * 1.3f, SpriteShape.Disc, strength: 0.16f);
        return junk;
    }

    private static SceneObject Steaming(float ventHeight, params ReadOnlySpan<Shape> pieces)
    {
        var geyser = Still(pieces);
        geyser.AddParticles(
            Smoke(Palette.Glass, ventHeight) with
            {
                Rate = 4,
                Life = 1.4f,
                Speed = (1.2f, 1.9f),
                Drag = 0.9f,
            }
        );
        return geyser;
    }

    /// <summary>
    /// The melt tints the halo alone, while the smoke stays grey. Callers pass the same colour to
    /// Volcano to make the glow match.
    /// </summary>
    private static SceneObject Smoking(float ventHeight, Color melt, params ReadOnlySpan<Shape> pieces)
    {
        var volcano = Still(pieces);
        volcano.AddHalo(melt.WithAlpha(0.5f), 1.3f, Vector3.Up * ventHeight);
        volcano.AddParticles(Smoke(Sinter * 0.85f, ventHeight));
        return volcano;
    }
}
