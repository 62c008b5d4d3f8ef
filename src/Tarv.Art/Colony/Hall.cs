/*
 * Builds the headquarters from the ground up: hub, neck, bridge, then crown. Build first derives
 * the heights of the deck and the summit from the grade, and the upper pieces are placed by them,
 * so a longer neck lifts all that stands on it. The crown is a separate object, because the idle
 * clip spins it by its name.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A domed landing module that grows into a control tower with a flying bridge.</summary>
internal static class Hall
{
    /// <summary>
    /// Measured from the ground, not from the pad: the neck is raised by Roof alone, while the hub
    /// is raised by Floor.
    /// </summary>
    private const float Roof = 1.1f;
    private static readonly Color Livery = Color.Hex(0xFF7A33);

    public static SceneObject Build(Grade grade)
    {
        // Below level 3 there is no neck, so its height must be 0 or the bridge would float above
        // the hub.
        var neck = grade.Level < 3 ? 0 : grade.Grow(0.3f, 1.15f);
        var deck = Roof + neck;
        var radius = grade.Grow(0.85f, 1.08f);
        // The top of the bridge's dome. It starts 0.5 above the deck and rises 0.72 * 0.76 = 0.547
        // of the radius, so a change to the dome in Bridge needs one here.
        var summit = deck + 0.5f + radius * 0.55f;
        var body = Group(
            Pad(3.6f, grade),
            Hub(grade).Up(Floor),
            Porch(0.9f, 0.72f, 0.7f, Lamplight).Paint(Livery).At(0, Floor, -1.3f).Around(2).Turn(y: ToSun),
            Porch(0.9f, 0.72f, 0.7f, Lamplight).Paint(Livery).At(0, Floor, -1.3f).Around(2).If(grade.Level >= 2),
            Corner(grade).At(0, Floor, -1.72f).Around(4, ToCamera),
            grade.From(3, Neck(neck, grade).Up(Roof)),
            Bridge(radius, grade).Up(deck),
            grade.From(4, Dish(0.45f, Livery).Turn(y: 20).At(1.22f, 1.12f + TurretRise(grade), -1.22f)),
            grade.From(6, Mast(grade.Grow(0.6f, 1.3f), Helium).At(-1.22f, 1.05f + TurretRise(grade), 1.22f)),
            Mast(0.5f, Livery).Up(summit - 0.05f).If(grade.Level < 9)
        );

        var idle = AnimationClip.Loop("idle", 6).Spin("Crown", Vector3.Up);
        // The crown turns round its own origin, so the pivot lies on the vertical axis. Before
        // level 9 it circles the mast, whose tip, summit - 0.05 + 0.5, is where the beacon glows.
        var crown = Crown(grade).ToMover("Crown", new(0, summit + 0.2f, 0));
        return Building(
                "Hall",
                body,
                crown,
                Beacon(grade.Level < 9 ? Livery : Helium, new(0, summit + 0.45f, 0), grade.Grow(0.7f, 1.3f))
            )
            .Playing(idle);
    }

    /// <summary>
    /// The windows tilt by 9 degrees because the wall draws in by 0.1 over 0.62. Eight copies match
    /// the eight sides of the wall.
    /// </summary>
    private static Shape Hub(Grade grade) =>
        Group(
            Lathe(8, (1.5f, 0), (1.4f, 0.62f), (1.28f, 0.74f)).Paint(Hull),
            grade.Trim(Cone(1.56f, 1.53f, 0.14f, sides: 8)),
            Cone(1.24f, 1, 0.17f, sides: 8).Paint(Livery).Up(0.74f),
            Pane(0.22f, 0.16f, Helium).Row(3, x: 0.3f).Turn(x: 9).At(0, 0.45f, -1.335f).Around(8)
        );

    /// <summary>
    /// Shared by Corner and by the dish and mast on top of two turrets, so that they rise together
    /// at level 7. Those stand at 1.22 on both axes, which is 1.72 along the diagonal.
    /// </summary>
    private static float TurretRise(Grade grade) => grade.Level >= 7 ? 0.3f : 0;

    /// <summary>First a landing leg, later a turret.</summary>
    private static Shape Corner(Grade grade)
    {
        // The turn points the leg's tall end to +z, toward the hub, once Build has set it at -z.
        // The limit of 4 is also the level at which the dish needs a turret to stand on.
        if (grade.Level < 4)
            return grade
                .Trim(Profile(0.34f, (-0.2f, 0), (0.5f, 0), (0.5f, 0.7f), (0.25f, 0.7f), (-0.2f, 0.2f)))
                .Turn(y: -90);

        var height = 0.62f + TurretRise(grade);
        return Group(
            Cone(0.45f, 0.38f, height, sides: 6).Paint(Hull),
            Band(0.415f, 0.12f, sides: 6).Glow(Helium).Up(height - 0.24f).If(grade.Level >= 5),
            grade.Trim(Lathe(6, (0.45f, 0), (0.45f, 0.1f), (0.24f, 0.3f))).Up(height)
        );
    }

    private static Shape Neck(float height, Grade grade) =>
        Group(
            Cone(0.66f, 0.5f, height, sides: 8).Paint(Steel),
            grade.From(
                5,
                grade.Trim(Profile(0.16f, (0.4f, 0), (1.1f, -0.1f), (0.66f, height), (0.4f, height))).Around(4)
            ),
            grade.From(8, Band(0.68f, 0.1f, sides: 8).Glow(Helium).Up(height * 0.2f))
        );

    /// <summary>
    /// The window bars start at 15 degrees, half of one of the twelve sides, so they cover the
    /// corners of the glass.
    /// </summary>
    private static Shape Bridge(float radius, Grade grade) =>
        Group(
            Cone(radius * 0.7f, radius, 0.14f, sides: 12).Paint(Hull),
            Cone(radius * 0.95f, radius * 0.88f, 0.26f, sides: 12).Glow(Helium, 0.8f).Up(0.14f),
            Panel(0.06f, 0.27f).Upright().Turn(x: 14).Paint(Iron).At(0, 0.27f, -radius * 0.925f).Around(12, 15),
            Lathe(12, (radius * 0.92f, 0), (radius * 0.92f, 0.05f), (radius * 0.78f, 0.13f)).Paint(Hull).Up(0.4f),
            Dome(radius * 0.72f).Scale(1, 0.76f, 1).Paint(Livery).Up(0.5f),
            grade.Trim(Cone(0.26f, 0.18f, 0.14f, sides: 6)).Up(0.44f + radius * 0.52f)
        );

    /// <summary>
    /// The ring is tilted because a level one would hardly show that it spins.
    /// </summary>
    private static Shape Crown(Grade grade) =>
        grade.Level < 9
            ? Ring(0.2f, 0.05f, sides: 8).Turn(x: 20).Paint(Hull)
            : Group(
                Gem(0.24f, 0.8f).Glow(Helium, 0.7f).Up(0.28f),
                grade.From(10, Ring(0.55f, 0.07f).Glow(Hazard, 0.7f).Turn(x: 14).Up(0.25f))
            );
}
