/*
 * Builds the scroll factory: a vat with claws and vials as the fixed body, and a crystal that
 * hovers above it. Build derives the claws' height and the crystal's place from one reach, so both
 * rise together with the grade. The crystal is a separate mover, and the idle clip turns and bobs
 * it by its name.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A vat whose claws hold a floating crystal, with a vial for each scroll that it can keep.</summary>
internal static class ScrollFactory
{
    private static readonly AnimationClip Idle = AnimationClip
        .Loop("idle", 5)
        .Spin("Crystal", Vector3.Up)
        .Move("Crystal", Vector3.Up, Curve.Wave(0.08f, cycles: 2));

    public static SceneObject Build(Grade grade)
    {
        var reach = grade.Grow(1.75f, 2.2f);
        var focus = Vector3.Up * (Floor + reach - 0.05f);
        // One vial more than the level. They fan out 22 degrees apart, centred on the camera's
        // side: level 3 gives four vials at -33, -11, 11 and 33 degrees from ToCamera.
        var vials = grade.Level + 1;
        var body = Group(
            RoundPad(1.38f, grade),
            Group(
                    Vat(grade),
                    Claw(reach, grade).Around(2, ToCamera),
                    grade.From(2, Claw(reach * 0.6f, grade).Turn(y: -ToCamera)),
                    Each(vials, i => Vial(grade).At(0, 0, -1.02f).Turn(y: ToCamera + 22 * (i - (vials - 1) / 2f)))
                )
                .Up(Floor)
        );
        var crystal = Group(
            Gem(grade.Grow(0.32f, 0.4f), grade.Grow(1, 1.3f)).Glow(Antimatter, 0.2f),
            grade.From(3, Ring(0.52f, 0.05f, sides: 10).Turn(x: 18).Glow(Hull)),
            grade.From(5, Lamp(Antimatter, 0.11f).At(0.55f, 0.4f, 0).Around(3))
        );
        return Building(
                "ScrollFactory",
                body,
                crystal.ToMover("Crystal", focus),
                Haze(Antimatter, 2, focus, strength: 0.25f)
            )
            .Playing(Idle);
    }

    /// <summary>
    /// The band, at radius 0.855, clears the wall's 0.84 only where the wall is upright, between
    /// 0.25 and 0.52. The inner disc lies 0.01 above the outer one, so that their faces don't
    /// coincide.
    /// </summary>
    private static Shape Vat(Grade grade) =>
        Group(
            Lathe(10, (0.6f, 0), (0.84f, 0.25f), (0.84f, 0.52f), (0.66f, 0.76f)).Paint(Hull),
            Band(0.855f, 0.12f, sides: 10).Paint(Antimatter).Up(0.33f),
            grade.Trim(Ring(0.62f, 0.14f, sides: 10)).Up(0.8f),
            Disc(0.58f).Glow(Antimatter * 0.45f).Up(0.8f),
            Disc(0.3f).Glow(Antimatter * 0.8f).Up(0.81f)
        );

    /// <summary>
    /// The two profiles share the edge at reach * 0.6, from 0.98 to 1.24, and must change together
    /// or the claw comes apart at the joint. The knuckle is lowered by half its length before it is
    /// tipped over, which centres it on that joint.
    /// </summary>
    private static Shape Claw(float reach, Grade grade) =>
        Group(
            Profile(0.26f, (0.7f, 0), (1.12f, 0), (1.24f, reach * 0.6f), (0.98f, reach * 0.6f)).Paint(Steel),
            Profile(0.22f, (0.98f, reach * 0.6f), (1.24f, reach * 0.6f), (1.02f, reach * 0.95f), (0.6f, reach * 1.12f))
                .Paint(Hull),
            grade.Trim(Cylinder(0.2f, 0.34f, sides: 6)).Up(-0.17f).Upright().At(1.1f, reach * 0.6f, 0),
            Lamp(Antimatter, 0.11f).At(0.6f, reach * 1.11f, 0)
        );

    private static Shape Vial(Grade grade) =>
        Group(
            Cylinder(0.12f, 0.4f, sides: 6).Glow(Antimatter, 0.6f),
            grade.Trim(Cone(0.15f, 0.1f, 0.1f, sides: 6)).Up(0.4f)
        );
}
