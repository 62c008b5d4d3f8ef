/*
 * Builds the three foot units: a swordsman, a rifleman and a worker. They share Torso and differ
 * in headgear, load and weapon, while the two soldiers also share Pauldrons and grow with their
 * grade. Each weapon is a child of the body, so it follows the body's movement, and the boots form
 * a single Legs part beside it. Sizes that more than one piece depends on, such as blade length or
 * rifle reach, are computed once and reused.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitRig;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>People in suits. Their heads and weapons are oversized, since little else shows from the camera's height.</summary>
internal static class Infantry
{
    private static readonly Color Marksman = Color.Hex(0xFF6FAE);

    public static SceneObject Fighter(Grade grade)
    {
        var helmet = Group(
            Ball(0.22f, 6).Paint(Army),
            Beam(0.32f, 0.14f, 0.12f, taper: 0.8f).At(0, -0.01f, 0.11f).Paint(Soot),
            Badge(0.21f, 0.055f).At(0, -0.01f, 0.235f).Glow(Glass),
            grade.From(2, grade.Trim(Fin(0.08f, (0.15f, 0.12f), (0.06f, 0.33f), (-0.24f, 0.29f), (-0.2f, 0.05f)))),
            grade.From(4, grade.Trim(Spike(0.06f, 0.24f).Turn(z: -50).At(0.16f, 0.1f, 0).MirrorX()))
        );
        // A shallow cone whose front face is at Z 0.07. The disc is set at 0.075 so that it stays
        // visible in front.
        var shield = Group(
            Fuselage(6, (grade.Grow(0.2f, 0.27f), 0), (grade.Grow(0.15f, 0.21f), 0.07f)).Paint(Hull),
            Disc(0.11f, 6).Turn(x: 90).At(0, 0, 0.075f).Paint(Army)
        );
        var body = Group(
            Torso(Hull),
            helmet.Up(0.79f),
            grade.Trim(Pauldrons(grade.Grow(0.17f, 0.23f))),
            shield.Turn(x: -15, y: -30).At(-0.29f, 0.42f, 0.14f),
            grade.From(3, Block(0.26f, 0.3f, 0.14f).At(0, 0.36f, -0.2f).Paint(Iron)),
            grade.From(5, Spike(0.06f, 0.4f).Turn(x: -25).At(0.1f, 0.62f, -0.22f).MirrorX().Glow(Army))
        );
        // The blade is a four-sided spindle, widest at 70 per cent of its length: for 0.62 that is
        // at 0.434. It is raised by 0.05, the thickness of the guard it stands on.
        var bladeLength = grade.Grow(0.62f, 0.8f);
        var blade = Group(
            grade.Trim(Block(0.24f, 0.05f, 0.08f)),
            Lathe(4, (0.06f, 0), (0.1f, bladeLength * 0.7f), (0, bladeLength)).Up(0.05f).Glow(Color.Hex(0x8CFF5C), 0.8f)
        );
        // The forearm is 0.24 long and the blade is fixed at 0.22, so the grip end is sunk in the
        // fist and no gap shows when the arm swings.
        var arm = Group(
            Beam(0.11f, 0.11f, 0.24f, taper: 1.3f).Paint(Iron),
            blade.Turn(x: -5, z: -28).At(0, 0.05f, 0.22f)
        );

        return new UnitRig(MoveSet.Scamper(0.42f), new Strike(0.4f, 0.6f).Slash())
        {
            Scale = grade.Grow(1.2f, 1.25f),
            Heart = 0.55f,
        }.Assemble(body.ToPart(Body).WithChildren(arm.ToPart(Weapon, new(0.29f, 0.46f, 0))), Boots(Army).ToPart(Legs));
    }

    public static SceneObject Shooter(Grade grade)
    {
        var hood = Group(
            Ball(0.2f, 8).Paint(Hull),
            Beam(0.27f, 0.09f, 0.11f, taper: 0.8f).At(0, -0.02f, 0.1f).Paint(Soot),
            Badge(0.18f, 0.035f).At(0, -0.02f, 0.215f).Glow(Marksman),
            Cone(0.27f, 0.05f, 0.16f, 6).Turn(x: -10).Up(0.08f).Paint(Marksman),
            grade.From(2, grade.Trim(Spike(0.035f, 0.38f).Turn(x: -25).At(-0.17f, 0.05f, -0.05f)))
        );
        // The torso is slimmed to 0.85 of its width, and the boots below get a stance of their own
        // to suit. The pauldrons keep their usual place, as the scaling covers the torso alone.
        var body = Group(
            Torso(Hull).Scale(0.85f, 1, 0.9f),
            hood.Up(0.79f),
            Block(0.44f, 0.48f, 0.06f, taper: 0.55f).Turn(x: 22).At(0, 0.18f, -0.32f).Paint(Marksman),
            grade.Trim(Pauldrons(grade.Grow(0.12f, 0.17f))),
            grade.From(4, grade.Trim(Spike(0.07f, 0.42f).Turn(x: -30, z: -40).At(0.1f, 0.55f, -0.16f).MirrorX()))
        );
        // How far the barrel reaches from the grip. The tip piece starts at reach - 0.12 and is
        // 0.13 long, so it covers the barrel's end by 0.01, and the muzzle point uses the same
        // value.
        var reach = grade.Grow(0.8f, 1);
        var rifle = Group(
            Beam(0.12f, 0.16f, 0.5f).At(0, 0, -0.1f).Paint(Iron),
            Beam(0.06f, 0.06f, reach).Paint(Hull),
            grade.Trim(Beam(0.11f, 0.11f, 0.13f).At(0, 0, reach - 0.12f)),
            Beam(0.06f, 0.06f, 0.26f).At(0, 0.11f, 0.12f).Glow(Marksman),
            grade.From(3, Beam(0.14f, 0.1f, 0.16f).At(0, 0, 0.45f).Glow(Marksman)),
            grade.From(5, grade.Trim(Spike(0.05f, 0.3f).Turn(x: 90).At(0, -0.1f, reach - 0.15f)))
        );

        // The muzzle is a child of the rifle, so the flash stays at the barrel's end through
        // aiming and recoil.
        return new UnitRig(MoveSet.Scamper(0.4f), new Strike(0.4f, 0.6f).Shoot(recoil: 0.14f))
        {
            Scale = grade.Grow(1.2f, 1.25f),
            Heart = 0.55f,
            Footprint = 0.8f,
            AimsUp = true,
        }.Assemble(
            body.ToPart(Body)
                .WithChildren(
                    rifle
                        .ToPart(Weapon, new(0.2f, 0.5f, 0.05f))
                        .WithChildren(Muzzles(Marksman, 0.7f, Vector3.Forward * reach))
                ),
            Boots(Marksman, stance: 0.1f).ToPart(Legs)
        );
    }

    /// <summary>
    /// Takes no grade, so the worker has one look and a fixed scale.
    /// </summary>
    public static SceneObject Builder()
    {
        var head = Group(
            Ball(0.19f, 8).Paint(Hull),
            Beam(0.26f, 0.1f, 0.1f, taper: 0.8f).At(0, -0.04f, 0.1f).Glow(Helium, 0.8f),
            Lathe(8, (0.29f, 0), (0.21f, 0.04f), (0.17f, 0.16f), (0, 0.22f)).Up(0.05f).Paint(Hazard),
            Lamp(Color.White, 0.06f).At(0, 0.16f, 0.2f)
        );
        var body = Group(
            Torso(Flame),
            head.Up(0.77f),
            Block(0.34f, 0.34f, 0.18f).At(0, 0.32f, -0.22f).Paint(Steel),
            Block(0.1f, 0.24f, 0.11f).At(-0.26f, 0.33f, 0).Paint(Iron),
            Block(0.14f, 0.15f, 0.3f).At(-0.28f, 0.17f, 0.02f).Paint(Defence)
        );
        // The head is 0.34 long and starts at Z -0.17, which centres it on the handle. Its
        // underside, at 0.48 - 0.09 = 0.39, overlaps the handle's 0.45 top, so the two stay
        // joined.
        var hammer = Group(
            Block(0.05f, 0.45f, 0.05f).Paint(Iron),
            Beam(0.18f, 0.18f, 0.34f).At(0, 0.48f, -0.17f).Paint(Hull)
        );
        var arm = Group(Beam(0.11f, 0.11f, 0.24f).Paint(Iron), hammer.Turn(x: -8, z: -28).At(0, -0.03f, 0.2f));

        return new UnitRig(MoveSet.Scamper(0.42f), new Strike(0.3f, 0.2f).Slash())
        {
            Scale = 1.3f,
            Heart = 0.55f,
        }.Assemble(
            body.ToPart(Body).WithChildren(arm.ToPart(Weapon, new(0.27f, 0.48f, 0))),
            Boots(Hazard).ToPart(Legs)
        );
    }

    /// <summary>
    /// Points are (radius, height). The collar is at 0.63, and the heads must reach below it to
    /// hide the neck: the fighter's, centred at 0.79 with radius 0.22, goes down to 0.57. The belt
    /// gets the same 0.8 depth scaling as the chest, or it would stand off front and back.
    /// </summary>
    private static Shape Torso(Color color) =>
        Group(
            Lathe(6, (0.16f, 0.28f), (0.24f, 0.52f), (0.15f, 0.63f)).Scale(1, 1, 0.8f).Paint(color),
            Band(0.2f, 0.07f, 6).Scale(1, 1, 0.8f).Up(0.29f).Paint(Iron)
        );

    /// <summary>
    /// Returned unpainted, so the caller has to colour it. The one size sets all three dimensions:
    /// 0.2 gives a plate 0.2 wide, 0.14 high and 0.24 deep.
    /// </summary>
    private static Shape Pauldrons(float size) =>
        Block(size, size * 0.7f, size * 1.2f, taper: 0.6f).Turn(z: -25).At(0.25f, 0.53f, 0).MirrorX();
}
