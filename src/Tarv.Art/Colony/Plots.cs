/*
 * Makes the things that go with a plot rather than with one kind of building: paving, a fence and
 * an arrow for moving. Platform and Fence take the length of the plot's side and derive their
 * measures from it, centred on the origin. A fence of size 3 or more also carries a crane, whose
 * jib swings on a clip of its own.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>What lies under and stands round a building, for each size of plot.</summary>
internal static class Plots
{
    public const int LargestPlot = 5;

    /// <summary>Lower than the shade that seats a building, so that the shade falls on it.</summary>
    private const float PavingHeight = 0.012f;

    /// <summary>
    /// Played on the jib alone, so the tower beneath it stands still.
    /// </summary>
    private static readonly AnimationClip Slew = AnimationClip.Loop("slew", 8).Turn("", Vector3.Up, Curve.Wave(28));

    public static SceneObject Platform(int size)
    {
        // The wider slab is half as high as the narrower one, which leaves a low rim 0.07 wide on
        // each side. Equal heights would make the two top faces coincide.
        var paving = Group(
            Slab(size - 0.06f, PavingHeight / 2).Paint(Color.Lerp(Plateau, Stone, 0.45f)),
            Slab(size - 0.2f, PavingHeight).Paint(Color.Lerp(Plateau, Hull, 0.34f))
        );
        var platform = paving.ToPart("Platform", material: new Material { Gloss = 0, Fade = 0 });
        platform.Get<MeshRenderer>()!.CastsShadows = false;
        return platform;
    }

    public static SceneObject Fence(int size)
    {
        // Distance from the centre to the line of the fence, 0.1 inside the plot's edge. One side
        // is modelled at -half and repeated four times, each with a single corner post, so no
        // corner gets two. Size 3 gives half = 1.4, a rail 2.8 long, two stakes and 13 stripes.
        var half = size / 2f - 0.1f;
        var side = Group(
            Block(0.16f, 0.6f, 0.16f, taper: 0.75f).Paint(Hull).At(half, 0, -half),
            Lamp(Titan, 0.1f).At(half, 0.68f, -half),
            Block(2 * half, 0.2f, 0.05f).Paint(Hazard).At(0, 0.28f, -half),
            Warning(2 * half, 0.2f, stripes: 4 * size + 1).Upright().At(0, 0, -0.035f).MirrorZ().At(0, 0.38f, -half),
            Block(0.08f, 0.3f, 0.08f).Paint(Steel).Row(size - 1, x: 1).At(0, 0, -half)
        );
        var fence = side.Around(4).ToBody("Fence").WithChildren(Beacon(Titan, new(-half, 0.68f, -half)));
        return size < 3 ? fence : fence.WithChildren(Crane(size, new(-half + 0.1f, 0, half - 0.1f)));
    }

    /// <summary>One of the arrows round a building that can be moved. It points along +z from the origin, and is white, to be tinted.</summary>
    public static SceneObject Arrow()
    {
        var arrow = Group(
            Prism(0.12f, (0, 0.85f), (0.5f, 0.3f), (-0.5f, 0.3f)),
            Block(0.44f, 0.12f, 0.3f).At(0, 0, 0.15f)
        );
        return arrow.Glow(Color.White, 0.5f).Up(0.04f).ToMover("Arrow", default);
    }

    private static Shape Slab(float size, float height)
    {
        // A square with its corners cut by 0.16, listed in order round the edge. The size must
        // stay above 0.32, or inner is no longer positive and the outline crosses itself.
        var (half, inner) = (size / 2, size / 2 - 0.16f);
        return Prism(
            height,
            (inner, half),
            (half, inner),
            (half, -inner),
            (inner, -half),
            (-inner, -half),
            (-half, -inner),
            (-half, inner),
            (-inner, half)
        );
    }

    private static SceneObject Crane(int size, Vector3 at)
    {
        // Size 3 gives a height of 2.95 and a reach of 1.35. The cable and its load hang at reach
        // - 0.12, so they stay under the tip at any size.
        var (height, reach) = (1.9f + 0.35f * size, 0.45f * size);
        var tower = Group(
            Block(0.42f, 0.3f, 0.42f, taper: 0.8f).Paint(Iron),
            Block(0.18f, height, 0.18f).Paint(Hazard),
            Block(0.22f, 0.1f, 0.22f).Paint(Iron).Row(4, y: height / 5).Up(height / 2)
        );
        var jib = Group(
            Profile(0.14f, (-0.5f, 0), (reach, 0), (reach, 0.08f), (0, 0.3f), (-0.5f, 0.14f)).Paint(Hazard),
            Block(0.3f, 0.32f, 0.3f).Paint(Iron).At(-0.45f, -0.14f, 0),
            Block(0.3f, 0.24f, 0.3f).Glow(Glass, 0.4f).At(0.08f, -0.24f, 0),
            Block(0.03f, 0.45f, 0.03f).Paint(Soot).At(reach - 0.12f, -0.45f, 0),
            Block(0.14f, 0.14f, 0.7f).Paint(Defence).At(reach - 0.12f, -0.58f, 0)
        );
        return tower
            .ToPart("Crane", at)
            .WithChildren(jib.Turn(y: 45).ToMover("Jib", Vector3.Up * height).Playing(Slew));
    }
}
