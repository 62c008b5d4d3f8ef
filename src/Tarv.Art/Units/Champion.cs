/*
 * Builds the hero from a body, two arms and two separate legs. Build picks one light colour by
 * level and passes it to the armour, helmet, sword and shield, so that their glow matches. The
 * limbs are modelled with the joint at their origin and hang down from it, and ToPart then mounts
 * that joint on the figure. The arms are children of the body and move with it, while the legs are
 * mounted beside it.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitRig;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>The hero: a knight in powered armour, twice as tall as the troopers he leads.</summary>
internal static class Champion
{
    private static readonly Color Royal = Color.Hex(0x3F6BF0);
    private static readonly Color Gold = Color.Hex(0xFFC933);
    private static readonly Color Crimson = Color.Hex(0xE8384F);

    public static SceneObject Build(Grade grade)
    {
        // Level 1 and level 2 have a colour each; every other level falls to the last case.
        var light = grade.Level switch
        {
            1 => Helium,
            2 => Titan,
            _ => Antimatter,
        };
        return new UnitRig(MoveSet.Stride(0.7f), new Strike(0.5f, 0.7f).Slash())
        {
            Scale = grade.Grow(1.6f, 1.85f),
            Heart = 0.85f,
            Footprint = 1.15f,
        }.Assemble(
            Group(Cuirass(grade, light), Helm(grade, light).Up(1.24f))
                .ToPart(Body)
                .WithChildren(
                    SwordArm(grade, light).ToPart(Weapon, new(0.42f, 0.92f, 0)),
                    ShieldArm(grade, light).ToPart(OffHand, new(-0.42f, 0.92f, 0))
                ),
            Leg().ToPart(LeftLeg, new(-0.15f, 0.56f, 0)),
            Leg().ToPart(RightLeg, new(0.15f, 0.56f, 0))
        );
    }

    private static Shape Cuirass(Grade grade, Color light)
    {
        // Above level 1 the dome turns from blue to gold and its rim from gold to hull paint, so
        // that the rim still stands out.
        var pauldron = Group(
            Dome(0.22f, 8).Paint(grade.Level > 1 ? Gold : Royal),
            Band(0.225f, 0.05f, 8).Up(-0.03f).Paint(grade.Level > 1 ? Hull : Gold),
            grade.From(2, Spike(0.06f, 0.2f).Up(0.18f).Paint(Hull))
        );
        // A fan of three, each shorter and lower than the last: lengths 0.85, 0.70 and 0.55 at
        // -25, -50 and -75 degrees.
        var feathers = Each(3, i => Spike(0.08f, 0.85f - 0.15f * i).Turn(z: -25 - 25 * i));
        return Group(
            Box(0.42f, 0.46f, 0.32f, taper: 1.4f).Up(0.64f).Paint(Hull),
            Block(0.5f, 0.18f, 0.36f, taper: 0.8f).Up(0.48f).Paint(Royal),
            Block(0.44f, 0.06f, 0.34f).Up(0.64f).Paint(Gold),
            Lamp(light, 0.11f).At(0, 0.92f, 0.21f),
            pauldron.Turn(z: -25).At(0.39f, 0.98f, 0).MirrorX(),
            Block(0.82f, 0.92f, 0.05f, taper: 0.6f).Turn(x: 18).At(0, 0.2f, -0.52f).Paint(Crimson),
            Block(0.84f, 0.07f, 0.07f).Turn(x: 18).At(0, 0.18f, -0.525f).Paint(Gold),
            grade.From(3, feathers.Turn(x: -20).At(0.12f, 0.98f, -0.28f).MirrorX().Glow(light))
        );
    }

    private static Shape Helm(Grade grade, Color light) =>
        Group(
            Lathe(8, (0.17f, -0.16f), (0.2f, 0.04f), (0.14f, 0.16f), (0, 0.2f)).Paint(Hull),
            Beam(0.26f, 0.06f, 0.1f, taper: 0.8f).At(0, 0.02f, 0.11f).Glow(light),
            Beam(0.06f, 0.16f, 0.1f).At(0, -0.06f, 0.1f).Glow(light),
            Fin(0.08f, (0.12f, 0.14f), (0.08f, 0.36f), (-0.18f, 0.38f), (-0.36f, 0.16f), (-0.16f, 0.02f))
                .Paint(Crimson),
            grade.From(2, Spike(0.06f, 0.32f).Turn(z: -35).At(0.16f, 0.06f, 0).MirrorX().Paint(Gold))
        );

    private static Shape SwordArm(Grade grade, Color light)
    {
        var length = grade.Grow(0.95f, 1.2f);
        // The white core is thicker than the blade, 0.06 against 0.04, so it shows on both faces.
        // It ends at length - 0.24, just below where the point begins at length - 0.2: for a
        // length of 0.95 that is 0.71 and 0.75. The length must stay above 0.4, or the core has no
        // height.
        var sword = Group(
            Block(0.05f, 0.24f, 0.05f).Up(-0.14f).Paint(Iron),
            Block(0.36f, 0.07f, 0.1f).Up(0.1f).Paint(Gold),
            Profile(
                    0.04f,
                    (-0.08f, 0.16f),
                    (-0.12f, length - 0.2f),
                    (0, length),
                    (0.12f, length - 0.2f),
                    (0.08f, 0.16f)
                )
                .Glow(light),
            Block(0.07f, length - 0.4f, 0.06f).Up(0.16f).Glow(Color.White, 0.7f)
        );
        return Group(Arm(), sword.Turn(x: -6, z: -26).At(0.04f, -0.24f, 0.3f));
    }

    private static Shape ShieldArm(Grade grade, Color light)
    {
        var kite = Profile(
            0.06f,
            (0, -0.4f),
            (-0.25f, -0.05f),
            (-0.25f, 0.26f),
            (0, 0.32f),
            (0.25f, 0.26f),
            (0.25f, -0.05f)
        );
        // The blue face is the same kite at 0.8 of its size, which leaves a gold rim. Stretching
        // its depth to 0.06 * 1.5 = 0.09 lifts it clear of the gold on both sides.
        var shield = Group(
            kite.Paint(Gold),
            kite.Scale(0.8f, 0.8f, 1.5f).Paint(Royal),
            Lamp(light, 0.1f).At(0, 0.03f, 0.04f)
        );
        return Group(Arm(), shield.Scale(grade.Grow(0.9f, 1.1f)).Turn(x: -12, y: -30).At(-0.08f, -0.22f, 0.4f));
    }

    /// <summary>
    /// The origin is the shoulder. The forearm runs forward to Z 0.38 - 0.06 = 0.32, so the sword,
    /// held at 0.3, sits in the fist.
    /// </summary>
    private static Shape Arm() =>
        Group(
            Block(0.13f, 0.26f, 0.13f).Up(-0.26f).Paint(Iron),
            Beam(0.15f, 0.15f, 0.38f, taper: 1.2f).At(0, -0.25f, -0.06f).Paint(Hull)
        );

    /// <summary>
    /// The origin is the hip, mounted at height 0.56. The boot's sole is at -0.56, which puts it on
    /// the ground at 0; change both together.
    /// </summary>
    private static Shape Leg() =>
        Group(
            Block(0.16f, 0.26f, 0.17f).Up(-0.26f).Paint(Iron),
            Block(0.17f, 0.26f, 0.19f, taper: 1.25f).Up(-0.48f).Paint(Hull),
            Block(0.22f, 0.12f, 0.36f, taper: 0.75f).At(0, -0.56f, 0.05f).Paint(Royal)
        );
}
