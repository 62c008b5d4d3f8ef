/*
 * Builds a gas well whose pump and globe are animated apart. Build places the pump along the line
 * z = PumpZ and the globe in front of it, and joins them by a pipe. The Work clip on the root
 * moves the beam and flywheel by name, while the Fill clip plays on the gas itself. Both moving
 * pump parts are modelled round their axles, so that they turn in place.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A nodding pump that blows up a ball of gas inside a glass globe.</summary>
internal static class HeliumMine
{
    private const float PumpZ = 0.55f;

    private static readonly AnimationClip Work = AnimationClip
        .Loop("work", 2.6f)
        .Turn("Beam", Vector3.Forward, Curve.Wave(13))
        .Spin("Flywheel", Vector3.Forward);

    /// <summary>
    /// The empty path means the object that plays the clip. As the curve runs from 0 to 1 the scale
    /// goes from 0.2 to 1, so the gas starts as a small ball and not as nothing.
    /// </summary>
    private static readonly AnimationClip Fill = AnimationClip.Once("fill", 1).Scale("", Curve.EaseOut * 0.8f + 0.2f);

    public static SceneObject Build(Grade grade)
    {
        var (height, radius) = (grade.Grow(1.35f, 1.8f), grade.Grow(0.5f, 0.6f));
        // The centre of the globe, shared by mount, gas and glass. The mount reaches radius + 0.1
        // below it, so this height sets its foot on the floor: with radius 0.5 the centre is 0.6
        // up.
        var globe = new Vector3(0.45f, Floor + 0.1f + radius, -0.55f);
        var body = Group(
            Pad(2.5f, grade),
            Group(
                    Trestle(height, grade),
                    Wellhead(grade).At(-0.85f, 0, 0),
                    Box(0.5f, 0.45f, 0.6f).Paint(Hull).At(0.75f, 0, 0)
                )
                .At(0, Floor, PumpZ),
            GlobeMount(radius, grade).At(globe),
            Pipe(
                    0.11f,
                    new(-0.85f, 0.34f, PumpZ),
                    new(-0.85f, 0.34f, -0.2f),
                    new(-0.6f, 0.34f, -0.5f),
                    new(0.2f, 0.34f, -0.5f)
                )
                .Glow(Helium, 0.3f),
            grade.From(2, Canister(0.17f, 0.5f, Helium).At(-0.45f, Floor, -0.88f)),
            grade.From(
                4,
                grade.Trim(Box(0.42f, 0.36f, 0.42f)).At(-0.78f, Floor, -0.35f),
                Lamp(Helium, 0.1f).At(-0.78f, 0.62f, -0.35f)
            ),
            grade.From(6, Canister(0.17f, 0.62f, Helium).At(-0.3f, Floor, -0.1f)),
            grade.From(9, Chimney(0.14f, 1.6f, grade).At(0.5f, Floor, 1)),
            grade.From(11, Chimney(0.12f, 1.2f, grade).At(-0.4f, Floor, 1.02f))
        );
        // The gas has 0.9 of the globe's radius, so even at full scale it stays inside the glass.
        // The beam's pivot is the top of the trestle, where the axle lies.
        return Building(
                "HeliumMine",
                body,
                Beam(grade).ToMover("Beam", new(0, Floor + height, PumpZ)),
                Flywheel(grade).ToMover("Flywheel", new(0.75f, Floor + 0.6f, PumpZ)),
                Ball(radius * 0.9f, sides: 8).Glow(Helium, 0.6f).ToPart("Gas", globe).Playing(Fill),
                Glazing(Ball(radius), globe)
            )
            .Playing(Work);
    }

    /// <summary>
    /// The axle is lowered by half its length before it is stood up, which centres it across the
    /// trestle; only then is it raised. In another order it would stick out on one side.
    /// </summary>
    private static Shape Trestle(float height, Grade grade) =>
        Group(
            Strut(new(0.36f, 0, 0), new(0, height, 0), 0.2f).Scale(1, 1, 1.7f).Paint(Hull).MirrorX(),
            grade.Trim(Cylinder(0.16f, 0.44f, sides: 6)).Up(-0.22f).Upright().Up(height),
            grade.From(3, grade.Trim(Block(0.98f, 0.22f, 0.5f, taper: 0.88f))),
            grade.From(7, Block(0.58f, 0.1f, 0.4f, taper: 0.94f).Glow(Helium).Up(height * 0.52f))
        );

    private static Shape Wellhead(Grade grade) =>
        Group(grade.Trim(Cone(0.32f, 0.22f, 0.32f, sides: 6)), Cylinder(0.15f, 0.25f, sides: 6).Glow(Helium).Up(0.32f));

    /// <summary>
    /// The rod hangs at x -0.87, over the wellhead at -0.85, and is part of the beam. It lengthens
    /// with the trestle: 1.35 - 0.9 and 1.8 - 1.3 leave its end at 0.45 to 0.5, below the
    /// wellhead's top at 0.57. Change those ranges together.
    /// </summary>
    private static Shape Beam(Grade grade) =>
        Group(
            Block(1.6f, 0.26f, 0.26f).Paint(Helium * 0.85f).Up(-0.08f),
            Profile(
                    0.32f,
                    (-0.66f, 0.2f),
                    (-0.9f, 0.38f),
                    (-1.1f, 0.14f),
                    (-1.1f, -0.2f),
                    (-0.92f, -0.46f),
                    (-0.66f, -0.1f)
                )
                .Paint(Helium),
            Strut(new(-0.87f, -0.2f, 0), new(-0.87f, -grade.Grow(0.9f, 1.3f), 0), 0.06f).Paint(Steel),
            grade.Trim(Block(0.34f, 0.36f, 0.34f)).At(0.72f, -0.14f, 0),
            grade.From(8, grade.Trim(Profile(0.1f, (-0.62f, 0.14f), (0, 0.42f), (0.56f, 0.14f))))
        );

    /// <summary>
    /// Both pieces are centred on the axle before they are laid on edge: the wheel spans -0.07 to
    /// 0.07 and the bar -0.1 to 0.1. The bar shows on both faces and makes the turning visible.
    /// </summary>
    private static Shape Flywheel(Grade grade) =>
        Group(grade.Trim(Cylinder(0.32f, 0.14f, sides: 8)), Block(0.56f, 0.2f, 0.14f).Paint(Iron).Up(-0.03f))
            .Up(-0.07f)
            .Upright();

    /// <summary>
    /// Heights count from the globe's centre. The cup ends 0.2 above the bottom of the glass, and
    /// most other pieces scale with the radius to keep touching it.
    /// </summary>
    private static Shape GlobeMount(float radius, Grade grade) =>
        Group(
            Cone(radius * 0.95f, radius * 0.72f, 0.3f, sides: 8).Paint(Hull).Up(-radius - 0.1f),
            grade.Trim(Cone(radius * 0.42f, radius * 0.28f, 0.14f, sides: 6)).Up(radius * 0.9f),
            grade.From(5, grade.Trim(Ring(radius * 1.02f, 0.08f, sides: 10)).Up(-radius * 0.15f)),
            grade.From(10, Mast(0.3f, Helium).Up(radius)),
            grade.From(12, Gem(0.14f, 0.44f).Glow(Helium, 0.7f).Up(radius + 0.4f))
        );
}
