/*
 * Registers five floating worlds, each built from a number, two colours and an outpost. The number
 * names the asset and also seeds the boulders and their angles, so a number keeps its rock from
 * one build to the next. The ground's top lies at y = 0, where the outposts stand. Rock and
 * outpost form one part, which the shared drift clip turns and lifts.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Landmarks;

/// <summary>The little worlds that stand for the missions: a floating rock with an enemy outpost on it.</summary>
internal static class MissionAsteroids
{
    private const string Rock = "Rock";

    /// <summary>
    /// Six waves in 24 seconds make one bob every 4 seconds.
    /// </summary>
    private static readonly AnimationClip Drift = AnimationClip
        .Loop("drift", 24)
        .Spin(Rock, Vector3.Up)
        .Move(Rock, Vector3.Up, Curve.Wave(0.06f, cycles: 6));

    public static void Register()
    {
        Add(1, Color.Hex(0x8C82B8), Antimatter, Habitat);
        Add(2, Color.Hex(0xD08A55), Titan, Derrick);
        Add(3, Color.Hex(0xA9DCF0), Helium, Dish);
        Add(4, Color.Hex(0x5FA878), Army, Battery);
        Add(5, Color.Hex(0x70485C), Orange, Fortress);
    }

    private static void Add(int number, Color ground, Color ore, Func<Shape> outpost) =>
        Assets.RegisterModel($"UI/Asteroids/asteroid{number}", () => Build(number, ground, ore, outpost()));

    private static SceneObject Build(int seed, Color ground, Color ore, Shape outpost)
    {
        var cliff = ground * 0.72f;
        var cluster = Group(
            Crystal(0.16f, 0.65f),
            Crystal(0.11f, 0.42f).Turn(z: 35),
            Crystal(0.1f, 0.36f).Turn(z: -40)
        );
        // The large boulder and crystal are made standing up, then turned 180 degrees about x to
        // hang below the ground. Steps of 85 degrees, not 90, space the rocks on top unevenly:
        // with seed 2 they lie at 60, 145, 230 and 315. The pebbles clear the rim at 1.62, for
        // even the widest begins at 1.85 - 0.16 × 1.2 = 1.658.
        var world = Group(
            Lathe(9, (1.3f, -0.5f), (1.62f, -0.14f), (1.48f, 0)).Paint(ground),
            Boulder(1.35f, 1.05f, seed, sides: 7).Turn(x: 180).Up(-0.25f).Paint(cliff),
            Crystal(0.5f, 1.4f).Turn(x: 180).At(0.1f, -0.5f, 0).Paint(cliff),
            Each(
                    4,
                    i =>
                        Boulder(0.3f, 0.22f + 0.1f * i, seed + i, sides: 5)
                            .At(1.2f, -0.05f, 0)
                            .Turn(y: 85 * i + 30 * seed)
                )
                .Paint(ground * 0.85f),
            Each(
                    3,
                    i =>
                        Boulder(0.16f, 0.26f, seed * i, sides: 5)
                            .At(1.85f, -0.9f + 0.4f * i, 0)
                            .Turn(y: 120 * i + 50 * seed)
                )
                .Paint(cliff),
            cluster.At(1.15f, 0, 0).Around(3, 30 * seed + 42).Glow(ore, 0.6f),
            outpost
        );
        return new SceneObject("Asteroid")
            .WithChildren(world.ToPart(Rock))
            .With(new Animation(Drift))
            .Framed(height: 4.3f, centre: -0.1f, pitch: 24);
    }

    /// <summary>
    /// The lamp reaches down to 1.45 - 0.12 = 1.33 and so encloses the mast's tip at 1.4.
    /// </summary>
    private static Shape Habitat() =>
        Group(
            Cylinder(0.7f, 0.25f).Paint(Defence),
            Dome(0.66f).Up(0.25f).Paint(Hull),
            Block(0.24f, 0.14f, 0.1f).At(0, 0.42f, 0.58f).Around(6).Glow(Helium),
            Cylinder(0.04f, 0.55f, 4).Up(0.85f).Paint(Steel),
            Lamp(Defence, 0.12f).Up(1.45f)
        );

    /// <summary>
    /// The box spans 1.05 to 1.45 and hides the upper ends of the legs, which stop at 1.2.
    /// </summary>
    private static Shape Derrick() =>
        Group(
            Strut(new(0.55f, 0, 0.55f), new(0.16f, 1.2f, 0.16f), 0.14f).Around(4).Paint(Hull),
            Cone(0.05f, 0.26f, 0.9f, 6).Paint(Iron),
            Box(0.66f, 0.4f, 0.66f).Up(1.05f).Paint(Defence)
        );

    /// <summary>
    /// The profile runs out to the rim and back in to a point above its start, which hollows the
    /// dish. The turn comes before the lift, so the dish tilts about its own foot.
    /// </summary>
    private static Shape Dish() =>
        Group(
            Box(0.9f, 0.6f, 0.9f, taper: 0.6f).Paint(Defence),
            Group(
                    Lathe(10, (0.1f, 0), (0.75f, 0.34f), (0.1f, 0.12f)).Paint(Hull),
                    Cylinder(0.04f, 0.7f, 4).Paint(Iron),
                    Lamp(Defence, 0.12f).Up(0.72f)
                )
                .Turn(x: -35)
                .Up(0.65f)
        );

    /// <summary>
    /// The barrels turn about their rear ends and are then lifted to 0.5, which keeps those ends
    /// buried in the dome.
    /// </summary>
    private static Shape Battery() =>
        Group(
            Drum(0.72f, 0.35f, 8).Paint(Hull),
            Dome(0.52f).Up(0.35f).Paint(Defence),
            Group(Cylinder(0.11f, 1.1f, 6).Paint(Hull), Cylinder(0.15f, 0.2f, 6).Up(1).Paint(Iron))
                .Row(2, z: 0.34f)
                .Turn(z: -50)
                .Up(0.5f)
        );

    /// <summary>
    /// The ball's underside, at 1.35 - 0.27 = 1.08, sinks into the keep, whose top is at 1.15, so
    /// no gap shows.
    /// </summary>
    private static Shape Fortress() =>
        Group(
            Box(1.1f, 0.55f, 1.1f).Paint(Steel),
            Group(Cylinder(0.2f, 0.75f, 6).Paint(Hull), Cone(0.26f, 0, 0.35f, 6).Up(0.75f).Paint(Defence))
                .At(0.55f, 0, 0.55f)
                .Around(4),
            Cone(0.36f, 0.24f, 0.6f, 6).Up(0.55f).Paint(Hull),
            Ball(0.27f, 8).Up(1.35f).Glow(Defence)
        );
}
