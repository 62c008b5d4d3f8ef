/*
 * Assembles the model of an army camp for a given grade and returns it as a scene object that
 * plays an idle clip. Build joins the still parts, which small methods return as shapes, into one
 * body, and keeps the flag apart as a mover because the clip has to turn it. The grade sets the
 * sizes and the extras.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A parade ground round a tent and a flag. Troopers stroll on it, so all but the middle and the edge is flat.</summary>
internal static class ArmyCamp
{
    /// <summary>
    /// Distance from the middle to each side. Pylons and barriers stand on this line, and the
    /// ground reaches 0.05 beyond it.
    /// </summary>
    private const float Edge = 2.2f;

    /// <summary>
    /// The clip finds its target by name, so "Flag" must match the mover made in Build.
    /// </summary>
    private static readonly AnimationClip Idle = AnimationClip
        .Loop("idle", 2.2f)
        .Turn("Flag", Vector3.Up, Curve.Wave(18));

    public static SceneObject Build(Grade grade)
    {
        var (wall, pole) = (grade.Grow(0.3f, 0.75f), grade.Grow(2.1f, 2.9f));
        var body = Group(
            Ground(),
            Tent(wall, grade),
            Mast(pole, Army),
            Pylon(grade).At(Edge, 0, Edge).Around(4),
            grade.From(2, Barrier(grade).At(1.42f, 0, -Edge).MirrorX().Around(4)),
            grade.From(3, Crate(0.4f, Army).At(1.65f, 0, 1.75f), Crate(0.3f, Titan).Turn(y: 25).At(1.2f, 0, 1.85f)),
            grade.From(5, Canister(0.18f, 0.55f, Army).Row(2, x: 0.4f).At(-1.55f, 0, 1.85f)),
            grade.From(
                7,
                Block(0.3f, 0.45f, 0.3f, taper: 0.5f).Paint(Steel).At(1.75f, 0, -1.7f),
                Dish(0.36f, Army).Turn(y: 60).At(1.75f, 0.45f, -1.7f)
            )
        );
        // The cloth reaches 0.24 above its own middle, so its top stays 0.08 below the pole's
        // height, at 2.82 for a pole of 2.9.
        var flag = Flag(grade).ToMover("Flag", Vector3.Up * (pole - 0.32f));
        return new SceneObject("ArmyCamp").WithChildren(body.ToBody(), flag).Playing(Idle);
    }

    /// <summary>It lies below the troopers' shadows and the markings that the client lays on the ground.</summary>
    private static Shape Ground() =>
        Group(
            Panel(2 * Edge + 0.1f, 2 * Edge + 0.1f).Paint(Color.Hex(0x56688A)).Up(0.015f),
            Panel(2.6f, 0.07f).Paint(Army).At(0, 0.019f, 1.9f).Around(4),
            Chevron(0.55f).Paint(Hull).At(0, 0.009f, 1.45f).Around(4)
        );

    /// <summary>
    /// All that lies above the wall is placed from its height: at 0.3 the roof runs from 0.42 to
    /// 1.02. The porch is moved before it is turned, which swings it round the centre to another of
    /// the six sides.
    /// </summary>
    private static Shape Tent(float wall, Grade grade) =>
        Group(
            Cone(1.08f, 1, 0.12f, sides: 6).Paint(Iron),
            Cone(0.88f, 0.8f, wall + 0.12f, sides: 6).Paint(Hull),
            Lathe(6, (0.98f, 0), (0.98f, 0.06f), (0.14f, 0.6f)).Paint(Army * 0.8f).Up(wall + 0.12f),
            grade.Trim(Strut(new(0.98f, wall + 0.16f, 0), new(0.2f, wall + 0.66f, 0), 0.09f)).Around(6),
            grade.Trim(Cone(0.24f, 0.1f, 0.2f, sides: 6)).Up(wall + 0.66f),
            Porch(0.5f, wall + 0.1f, 0.36f, Lamplight).Paint(Steel).At(0, 0.05f, -0.78f).Turn(y: 60),
            grade.From(4, Pane(0.4f, 0.14f, Lamplight).At(0, wall * 0.6f, -0.76f).Around(6))
        );

    private static Shape Pylon(Grade grade)
    {
        var height = grade.Grow(0.3f, 0.85f);
        return Group(
            Block(0.38f, height, 0.38f, taper: 0.65f).Paint(Hull),
            grade.Trim(Block(0.34f, 0.12f, 0.34f, taper: 0.8f)).Up(height),
            Lamp(Army, grade.Grow(0.11f, 0.17f)).Up(height + 0.22f)
        );
    }

    /// <summary>
    /// Build centres this 1.2 long bar at 1.42, so it runs from 0.82 to 2.02 and, mirrored, leaves
    /// an opening of 1.64 in the middle of a side.
    /// </summary>
    private static Shape Barrier(Grade grade) =>
        Group(
            grade.Trim(Block(1.2f, 0.18f, 0.18f, taper: 0.9f)),
            grade.From(
                6,
                Block(1.3f, 0.05f, 0.05f).Glow(Army).Up(0.34f),
                Block(0.14f, 0.44f, 0.14f).Paint(Hull).At(-0.6f, 0, 0)
            )
        );

    /// <summary>
    /// The cloth starts at x = 0, the axis it swings about, so that edge stays at the mast.
    /// </summary>
    private static Shape Flag(Grade grade) =>
        Group(
                Profile(0.04f, (0, -0.24f), (0.55f, -0.24f), (0.8f, 0), (0.55f, 0.24f), (0, 0.24f)).Glow(Army, 0.3f),
                Chevron(0.3f).Upright().Row(grade.Count(1, 3), y: 0.11f).Glow(Hull, 0.6f).At(0.33f, 0, -0.025f)
            )
            .Turn(y: ToCamera);
}
