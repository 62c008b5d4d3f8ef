/*
 * Builds the titan mine: a derrick over a seam of ore, a moving drill, and a skip with its load.
 * The derrick, its head and the drill share one height and one place, Well, while the skip and the
 * ore share SkipPlace. Two clips work apart from each other: one on the building moves the drill,
 * and one on the ore shows how full the skip is. Further fittings depend on the grade.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A drill rig over a seam of ore, with a skip that fills.</summary>
internal static class TitanMine
{
    private static readonly Vector3 Well = new(0.12f, Floor, 0.12f);
    private static readonly Vector3 SkipPlace = new(-0.68f, Floor, -0.68f);

    /// <summary>
    /// Three whole turns in 2.4, or one in every 0.8, so the loop closes without a jump while the
    /// drill also bobs by 0.09.
    /// </summary>
    private static readonly AnimationClip Work = AnimationClip
        .Loop("work", 2.4f)
        .Spin("Drill", Vector3.Up, turns: 3)
        .Move("Drill", Vector3.Up, Curve.Wave(0.09f));

    /// <summary>
    /// Stretches the ore upwards from 0.02 of its height to all of it. It is played on the ore
    /// itself, not on the building, so the level in the skip doesn't depend on the drill's loop.
    /// </summary>
    private static readonly AnimationClip Fill = AnimationClip
        .Once("fill", 1)
        .Stretch("", Vector3.Up, Curve.Straight(0.02f, 1));

    public static SceneObject Build(Grade grade)
    {
        var height = grade.Grow(1.55f, 2);
        var body = Group(
            Pad(2.5f, grade),
            Group(Seam(grade), Derrick(height, grade), Head(grade).Up(height)).At(Well),
            Skip().Turn(y: -ToCamera).At(SkipPlace),
            grade.From(2, Crystals(0.55f).At(-0.92f, Floor, 0.1f)),
            grade.From(4, Cabin(grade).Scale(0.85f).At(0.2f, Floor, -0.92f)),
            grade.From(6, Chimney(0.16f, grade.Grow(1.3f, 2), grade).At(-0.1f, Floor, 1)),
            grade.From(8, Chimney(0.16f, grade.Grow(1.3f, 2), grade).At(1, Floor, -0.1f))
        );
        // The ore gets the same turn and the same place as the skip, and is lifted 0.16 to lie
        // inside it. Move or turn one and the other must go along.
        return Building(
                "TitanMine",
                body,
                Drill(height).ToMover("Drill", Well),
                Ore().Turn(y: -ToCamera).ToPart("Ore", SkipPlace + Vector3.Up * 0.16f).Playing(Fill),
                Haze(Titan, 1.5f, Well + new Vector3(-0.2f, 0.3f, -0.2f), strength: 0.2f)
            )
            .Playing(Work);
    }

    private static Shape Seam(Grade grade) =>
        Group(
            grade.Trim(Lathe(8, (0.68f, 0), (0.6f, 0.14f), (0.48f, 0.14f), (0.48f, 0.02f))),
            Disc(0.48f, sides: 8).Glow(Color.Lerp(Titan, Defence, 0.35f)).Up(0.05f)
        );

    /// <summary>
    /// Both struts and the joint meet at the knee, at 0.72 of the height: a height of 2 puts it at
    /// 1.44. The upper strut ends 0.1 above the height, inside the head that sits there. The foot
    /// grows from 0.3 to 0.7 at level 7.
    /// </summary>
    private static Shape Derrick(float height, Grade grade)
    {
        var knee = new Vector3(0.82f, height * 0.72f, 0);
        var leg = Group(
            Strut(new(0.98f, 0, 0), knee, grade.Grow(0.18f, 0.24f)).Paint(Hull),
            Strut(knee, new(0.3f, height + 0.1f, 0), grade.Grow(0.18f, 0.24f)).Paint(Hull),
            Block(0.4f, grade.Level >= 7 ? 0.7f : 0.3f, 0.4f, taper: 0.75f).Paint(Titan).At(0.95f, 0, 0),
            grade.From(3, grade.Trim(Cylinder(0.19f, 0.32f, sides: 6)).Up(-0.16f).Upright().At(knee))
        );
        // No leg stands on the camera's side, where it would hide the drill.
        return Each(3, i => leg.Turn(y: ToCamera - 90 * i));
    }

    /// <summary>
    /// Stacked from the derrick's top: the box ends at 0.48, the iron collar at 0.58 and the cone
    /// at 0.8. The mast starts at 0.75 and so is rooted in the cone. Change one height and those
    /// above it must move too.
    /// </summary>
    private static Shape Head(Grade grade) =>
        Group(
            grade.Trim(Cylinder(0.54f, 0.12f, sides: 8)).Up(-0.06f),
            Box(0.72f, 0.42f, 0.72f).Paint(Titan).Up(0.06f),
            Pane(0.4f, 0.1f, Lamplight).At(0, 0.24f, -0.365f).Around(4),
            Cylinder(0.2f, 0.1f, sides: 6).Paint(Iron).Up(0.48f),
            grade.From(5, grade.Trim(Cone(0.15f, 0.1f, 0.22f, sides: 6)).Up(0.58f)),
            grade.From(9, Canister(0.14f, 0.5f, Titan).At(0, 0.06f, 0.5f).Around(2, -45)),
            grade.From(10, Mast(0.35f, Titan).Up(0.75f)),
            grade.From(12, Gem(0.17f, 0.5f).Glow(Titan, 0.7f).Up(1.15f))
        );

    /// <summary>
    /// Four tilted cones make the thread, widening from 0.1 at the bottom to 0.37 for the last, and
    /// rising by 0.24 each. The tilt comes before the lift, so each cone leans about the drill's
    /// own axis and isn't swung out sideways.
    /// </summary>
    private static Shape Drill(float height) =>
        Group(
            Cylinder(0.13f, height, sides: 6).Paint(Iron),
            Cone(0.04f, 0.36f, 0.95f, sides: 6).Paint(Iron),
            Each(
                4,
                i =>
                    Cone(0.1f + 0.09f * i, 0.2f + 0.09f * i, 0.11f, sides: 6)
                        .Turn(x: 12)
                        .Paint(Hull)
                        .Up(0.16f + 0.24f * i)
            ),
            Cone(0.34f, 0.2f, 0.16f, sides: 6).Paint(Titan).Up(1)
        );

    /// <summary>
    /// The roller is lowered by half its length before it is laid along x, which centres it under
    /// the skip. The mirror adds the second one at z = -0.2.
    /// </summary>
    private static Shape Skip() =>
        Group(
            Lathe(4, (0.36f, 0.06f), (0.5f, 0.42f), (0.42f, 0.42f), (0.35f, 0.23f)).Scale(1, 1, 1.35f).Paint(Steel),
            Cylinder(0.11f, 0.68f, sides: 6).Up(-0.34f).Along(Vector3.UnitX).Paint(Soot).At(0, 0.11f, 0.2f).MirrorZ()
        );

    /// <summary>
    /// The block stands on the origin, so the fill clip stretches the load up from the skip's
    /// bottom.
    /// </summary>
    private static Shape Ore() =>
        Group(Block(0.5f, 0.27f, 0.7f), Boulder(0.24f, 0.3f, seed: 3, sides: 5).Up(0.24f).Row(2, z: 0.32f))
            .Glow(Titan, 0.3f);

    private static Shape Crystals(float height) =>
        Group(Crystal(0.13f, height), Crystal(0.1f, height * 0.7f).Turn(z: 32).At(-0.08f, 0, 0)).Glow(Titan, 0.4f);

    private static Shape Cabin(Grade grade) =>
        Group(
            Block(0.55f, 0.45f, 0.55f).Paint(Hull),
            grade.Trim(Block(0.62f, 0.1f, 0.62f, taper: 0.85f)).Up(0.45f),
            Pane(0.36f, 0.16f, Lamplight).At(0, 0.3f, -0.28f).Around(4)
        );
}
