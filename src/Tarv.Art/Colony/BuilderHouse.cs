/*
 * Assembles the builder's cabin from primitive shapes. The parts that stand still form one group,
 * while the crane and the lights stay separate scene objects, so that a clip or the client can
 * change them. Idle finds the crane by name, so its string and the one given to ToMover must
 * agree.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A yellow site cabin with a little crane.</summary>
internal static class BuilderHouse
{
    private static readonly AnimationClip Idle = AnimationClip
        .Loop("idle", 9)
        .Turn("Crane", Vector3.Up, Curve.Wave(35));

    public static SceneObject Build()
    {
        var body = Group(
            Box(1.6f, 0.12f, 1.6f, bevel: 0.05f).Paint(Iron),
            Cabin().Turn(y: ToSun).At(0, 0.12f, 0.12f),
            Block(0.2f, 1.35f, 0.2f, taper: 0.7f).Paint(Steel).At(0.55f, 0.12f, 0.55f),
            Crate(0.3f, Science).At(0.45f, 0.12f, -0.58f)
        );
        // The 80 degrees are part of the shape, so the clip swings the jib about that heading. The
        // steel post ends at 0.12 + 1.35 = 1.47; a pivot at 1.45 sinks the jib slightly into it.
        var crane = Crane().Turn(y: 80).ToMover("Crane", new(0.55f, 1.45f, 0.55f));
        return Building("BuilderHouse", body, crane, Lights()).Playing(Idle);
    }

    /// <summary>They are too small to see until the client scales them up, while the builder is out at work.</summary>
    private static SceneObject Lights()
    {
        // The scale shrinks the children's offsets too. At scale 1 the haze hangs 0.1 in front of
        // the hat lamp, whose centre the cabin's turn brings to (-0.52, 0.88, 0.12).
        var lights = new SceneObject("Lights") { Transform = { LocalScale = new(0.01f) } };
        return lights
            .With(new BuilderHouseLightsComponent())
            .WithChildren(
                Beacon(Titan, new(0.55f, 1.72f, 0.55f), diameter: 1),
                Haze(Lamplight, 1, new(-0.62f, 0.88f, 0.12f), strength: 0.9f)
            );
    }

    /// <summary>Its roof is a hard hat.</summary>
    private static Shape Cabin() =>
        Group(
            Box(1.05f, 0.55f, 1.05f).Paint(Hull),
            Porch(0.5f, 0.48f, 0.24f, Lamplight).Paint(Steel).At(0, 0, -0.52f),
            Pane(0.5f, 0.18f, Helium).At(0, 0.27f, -0.53f).Turn(y: -90),
            Cylinder(0.6f, 0.06f, sides: 12).Scale(1, 1, 1.15f).Paint(Hazard).At(0, 0.55f, -0.08f),
            Dome(0.5f).Scale(1, 0.85f, 1).Paint(Hazard).Up(0.6f),
            Dome(0.54f, sides: 8).Scale(0.22f, 0.88f, 1).Paint(Titan).Up(0.6f),
            Block(0.2f, 0.16f, 0.12f).Glow(Lamplight).At(0, 0.68f, -0.52f)
        );

    /// <summary>
    /// The origin is the turning axis: the arm reaches 1 along +x, and the counterweight sits at
    /// -0.3.
    /// </summary>
    private static Shape Crane() =>
        Group(
            Profile(0.12f, (-0.3f, 0), (1, 0), (1, 0.08f), (0, 0.2f), (-0.3f, 0.14f)).Paint(Hazard),
            Block(0.2f, 0.24f, 0.22f).Paint(Iron).At(-0.3f, -0.06f, 0),
            Block(0.03f, 0.4f, 0.03f).Paint(Soot).At(0.92f, -0.4f, 0),
            Block(0.14f, 0.12f, 0.14f, taper: 0.5f).Paint(Defence).At(0.92f, -0.5f, 0)
        );
}
