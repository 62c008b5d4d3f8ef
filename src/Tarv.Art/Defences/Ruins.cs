/*
 * Models the wreckage of buildings and registers it under numbered names. Register gives Assets a
 * callback for each size of a family, and the model is put together when that callback runs. The
 * builders other than Wall pass their own debris to Site, which adds the foundation, litter,
 * embers, haze and smoke. BrokenWall and Stump supply the standing pieces, and scatter is drawn
 * from Noise.Grain with seeds, so a new seed gives a new layout.
 */
using Tarv.Art.World;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>What is left of each family of buildings: low, scorched, and with a trace of its colour.</summary>
internal static class Ruins
{
    private static readonly Color Charred = Color.Hex(0x686A82);
    private static readonly Color Ember = Color.Hex(0xFF7A2E);

    /// <summary>
    /// A family's place in the list sets the number in its name, so reordering renames models:
    /// HeliumWorks is second, and its size 2 becomes Buildings/Ruins/ruin02_2.
    /// </summary>
    public static void Register()
    {
        (int Sizes, Func<Grade, SceneObject> Build)[] families =
        [
            (3, Hall),
            (3, HeliumWorks),
            (3, TitanWorks),
            (3, Tower),
            (3, Hangar),
            (3, Laboratory),
            (3, Camp),
            (4, Wall),
        ];
        // The loop variables are new in each pass, so each callback keeps its own builder and
        // size.
        foreach (var (index, (sizes, build)) in families.Index())
        foreach (var size in Enumerable.Range(1, sizes))
            Assets.RegisterModel($"Buildings/Ruins/ruin0{index + 1}_{size}", () => build(new Grade(size, sizes)));
    }

    /// <summary>
    /// The dome is tilted before it is moved, so it tips about its own foot; turned afterwards, it
    /// would swing round the middle of the site.
    /// </summary>
    private static SceneObject Hall(Grade grade) =>
        Site(
            grade,
            3.2f,
            Titan,
            BrokenWall(1.2f, grade.Grow(0.8f, 1.2f), 10, seed: 1),
            Dome(0.75f, 7).Turn(x: 28, z: 16).At(0.15f, 0.15f, 0.1f).Paint(Science * 0.5f),
            Strut(new(-0.2f, 0.6f, 0.1f), new(-1.3f, 0.2f, 1.1f), 0.12f).Paint(Steel),
            grade.From(2, Stump(0.5f, 1.1f).At(1.1f, 0, -1.1f)),
            grade.From(3, Stump(0.5f, 1.4f).At(1.1f, 0, 1.1f))
        );

    private static SceneObject HeliumWorks(Grade grade) =>
        Site(
            grade,
            2.3f,
            Helium,
            BrokenWall(0.68f, grade.Grow(0.6f, 0.95f), 8, seed: 2).At(0.15f, 0, 0.15f),
            Disc(0.55f, 8).At(0.15f, 0.2f, 0.15f).Glow(Helium * 0.55f, 0.6f),
            Disc(0.42f, 7).At(-0.5f, 0.13f, -0.45f).Glow(Helium * 0.55f, 0.6f),
            Pipe(0.11f, new(0.8f, 0, -0.7f), new(0.8f, 0.5f, -0.7f), new(0.45f, 0.68f, -0.85f)).Paint(Steel),
            grade.From(2, Drum(0.25f, 0.7f, 8).Turn(x: 80, y: 20).At(-0.8f, 0.3f, 0.1f).Paint(Charred))
        );

    private static SceneObject TitanWorks(Grade grade) =>
        Site(
            grade,
            2.3f,
            Titan,
            Stump(0.3f, grade.Grow(0.7f, 1.1f)).At(0.6f, 0, 0.6f).MirrorX(),
            Group(Block(0.09f, 1.5f, 0.09f).Row(2, x: 0.42f), Block(0.42f, 0.07f, 0.07f).Row(4, y: 0.34f).Up(0.75f))
                .Turn(x: -68, y: 20)
                .At(0.4f, 0.15f, 0.6f)
                .Paint(Titan * 0.7f),
            Rocks.Pebbles(grade.Count(4, 7), 0.45f, 0.2f, seed: 3).At(-0.35f, 0.1f, -0.3f).Glow(Titan * 0.85f, 0.3f)
        );

    private static SceneObject Tower(Grade grade) =>
        Site(
            grade,
            2,
            Defence,
            BrokenWall(0.55f, 0.5f, 8, seed: 4),
            Box(0.75f, 0.42f, 0.65f).Turn(x: 18, y: 30, z: 22).At(0.2f, 0.22f, 0.15f).Paint(Defence * 0.62f),
            Pipe(0.1f, new(0.1f, 0.5f, 0.1f), new(-0.45f, 0.6f, 0.45f), new(-0.9f, 0.15f, 0.6f)).Paint(Steel),
            grade.From(2, Pipe(0.1f, new(-0.6f, 0.2f, -0.7f), new(0.4f, 0.22f, -0.8f)).Paint(Steel)),
            grade.From(3, Stump(0.3f, 0.8f).At(0.7f, 0, 0.7f))
        );

    private static SceneObject Hangar(Grade grade)
    {
        // Odd ribs are turned half round, so the arches stand on alternate sides. Each leans 6
        // degrees further than the last, and four of them stand at z 0.6, 0.22, -0.16 and -0.54.
        var rib = Pipe(0.08f, new(-0.75f, 0, 0), new(-0.68f, 0.6f, 0), new(-0.25f, 0.95f, 0), new(0.15f, 0.9f, 0.1f));
        return Site(
            grade,
            grade.Grow(1.9f, 2.3f),
            Army,
            Each(grade.Count(2, 4), i => rib.Turn(y: 180 * (i % 2), z: -6 * i).At(0, 0, 0.6f - 0.38f * i))
                .Paint(Charred),
            Block(1, 0.08f, 0.9f).Turn(y: 15, z: 24).At(0.15f, 0.3f, 0).Paint(Army * 0.55f),
            Stump(0.4f, 0.6f).At(0.55f, 0, 0.6f)
        );
    }

    private static SceneObject Laboratory(Grade grade) =>
        Site(
            grade,
            3.1f,
            Science,
            BrokenWall(0.95f, grade.Grow(0.6f, 0.9f), 9, seed: 6).At(0.25f, 0, 0.25f),
            Group(
                    Rocks.Ragged(6, 7, (0, 0), (0.8f, 0.3f), (0.7f, 0.34f), (0, 0.1f)).Paint(Charred * 0.85f),
                    Cone(0.06f, 0.03f, 0.7f, 4).Paint(Science)
                )
                .Turn(x: -25, z: 20)
                .At(-0.55f, 0.25f, -0.5f),
            Rocks.Crystals(Science * 0.8f, grade.Grow(0.5f, 0.9f)).At(0.4f, 0.1f, 0.4f)
        );

    /// <summary>
    /// The corner stumps are moved out before they are turned, so the turn carries them to the four
    /// corners, with heights of 0.4, 0.6, 0.8 and 1. The crates number one per level.
    /// </summary>
    private static SceneObject Camp(Grade grade) =>
        Site(
            grade,
            3.4f,
            Army,
            Each(4, i => Stump(0.3f, 0.4f + 0.2f * i).At(1.45f, 0, 1.45f).Turn(y: 180 + 90 * i)),
            BrokenWall(0.7f, 0.5f, 6, seed: 7),
            Cone(0.85f, 0, 0.4f, 6).Turn(x: 16, z: 14).At(0.2f, 0.3f, 0.1f).Paint(Army * 0.5f),
            Strut(new(0.9f, 0.15f, -0.2f), new(0.5f, 1.2f, -1), 0.08f).Paint(Steel),
            Block(0.06f, 0.45f, 0.5f).Turn(x: -35).At(0.55f, 0.65f, -0.95f).Paint(Army * 0.7f),
            Each(grade.Level, i => Box(0.45f, 0.4f, 0.45f).Turn(y: 40 * i, z: 14).At(-1.1f, 0.08f, 0.7f - 0.65f * i))
                .Paint(Army * 0.5f)
        );

    private static SceneObject Wall(Grade grade) =>
        BuildingKit.Building(
            "Ruin",
            Group(
                Boulder(0.3f, grade.Grow(0.2f, 0.32f), grade.Level, sides: 4).Paint(Charred),
                Rocks.Pebbles(2, 0.42f, 0.13f, grade.Level).Paint(Iron),
                Block(0.3f, 0.07f, 0.24f).Turn(y: 30, z: 25).At(-0.25f, 0.1f, -0.15f).Paint(grade.Metal * 0.75f)
            )
        );

    /// <summary>A cracked foundation under a burn mark, strewn with plates and embers.</summary>
    private static SceneObject Site(Grade grade, float size, Color role, params ReadOnlySpan<Shape> remains)
    {
        // Ruins of the same level and role share this seed, which sets the slabs' skew and the
        // litter's places. A role whose R is 0.5 gives 52 at level 2.
        var seed = grade.Level + (int)(role.R * 100);
        Color[] plates = [role * 0.65f, grade.Metal * 0.75f, Charred];
        // For a size of 2, slabs 0.92 wide and centred 0.5 out leave a crack of 0.08. A slab is
        // skewed about its own centre first, by -8 degrees for a grain of 0 and 8 for a grain of
        // 1, and then taken to its quarter.
        var slabs = Each(
            4,
            i =>
                Block(size * 0.46f, 0.1f, size * 0.46f)
                    .Turn(y: 16 * Noise.Grain(seed, i) - 8)
                    .At(size / 4, 0, size / 4)
                    .Turn(y: 90 * i)
        );
        // Embers count from 10, so that they do not repeat the places of the plates, which count
        // from 0. The remains are a span, which a lambda cannot capture, so they go straight to
        // Group.
        var body = Group(
            slabs.Paint(Iron * 0.85f),
            Rocks.Pebbles(grade.Count(5, 8), size * 0.55f, size * 0.075f, seed).Paint(Charred * 0.8f),
            Each(
                grade.Count(4, 6),
                i => Strewn(Block(0.42f, 0.06f, 0.28f).Turn(z: 22), i).Paint(plates[i % plates.Length])
            ),
            Each(3, i => Strewn(Lamp(Ember, 0.09f), i + 10)),
            Group(remains)
        );
        var ruin = BuildingKit.Building("Ruin", body, BuildingKit.Haze(Ember, size * 0.6f, Vector3.Up * 0.3f, 0.22f));
        ruin.AddGroundShade(size * 1.9f, SpriteShape.Glow, strength: 0.8f);
        ruin.AddParticles(Junk.Smoke(Soot * 1.6f, height: 0.4f) with { Rate = 0.9f });
        return ruin;

        // The first turn spins the piece on itself and the last carries it round the site. Steps
        // of 137 degrees keep successive pieces apart: 0, 137, 274, then 51, plus the seed. A size
        // of 2 and a grain of 0.5 give a distance of 0.76.
        Shape Strewn(Shape piece, int i) =>
            piece
                .Turn(y: 360 * Noise.Grain(i, seed))
                .At(0, 0.16f, size * (0.28f + 0.2f * Noise.Grain(seed, i)))
                .Turn(y: 137 * i + seed);
    }

    /// <summary>What stands of a round wall: highest at the back, so that the camera sees inside.</summary>
    private static Shape BrokenWall(float radius, float height, int pieces, int seed) =>
        Each(
            pieces,
            i =>
            {
                // Half a side of the polygon drawn round the circle, so that neighbours meet at
                // the foot: 8 pieces at a radius of 0.55 are about 0.46 wide. It takes more than
                // two pieces, as the tangent is of no use at a quarter turn.
                var (bearing, half) = (360f * i / pieces, radius * MathF.Tan(MathF.PI / pieces));
                // The factor falls from 1 at a bearing of 45 degrees to 0.4 at 225, so a height of
                // 0.5 leaves 0.2 on the low side.
                var tall = height * (0.7f + 0.3f * float.CosPi((bearing - 45) / 180));
                // The two top corners get separate grains, which slants the broken edge; the left
                // one also sets how light the paint is.
                var (left, right) = (0.4f + 0.6f * Noise.Grain(seed, i), 0.4f + 0.6f * Noise.Grain(i, seed));
                return Profile(0.14f, (-half, 0), (half, 0), (half, tall * right), (-half, tall * left))
                    .At(0, 0, radius)
                    .Turn(y: bearing)
                    .Paint(Charred * (0.8f + 0.4f * left));
            }
        );

    /// <summary>A pillar, snapped off at a slant.</summary>
    private static Shape Stump(float width, float height) =>
        Profile(width, (-width / 2, 0), (width / 2, 0), (width / 2, height), (-width / 2, height * 0.65f))
            .Paint(Charred);
}
