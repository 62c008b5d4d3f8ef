/*
 * Builds the four flying units as scene objects, plus the bomb that one of them drops. Each
 * builder models its hull round the origin out of painted primitives, adds extra pieces by grade,
 * then hands the finished parts and the muzzle points to UnitRig.Assemble. The rig receives the
 * hover height twice, in the MoveSet and in Altitude, so each builder keeps it in one constant.
 * Paired pieces are modelled on the positive X side and mirrored. Metal trim goes through Livery,
 * which falls back to hull paint at tier 0.
 */
using Tarv.Client.Ui.Models;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitRig;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>The flyers. Each is modelled round its middle and hovers at a height of its own, so that crowds overlap less.</summary>
internal static class Aircraft
{
    private static readonly Color Plum = Color.Hex(0xA45CF0);
    private static readonly Color Navy = Color.Hex(0x3F6BF0);
    private static readonly Color Mend = Color.Hex(0x4DF59A);

    /// <summary>A fat airship with a bomb slung under its gondola.</summary>
    public static SceneObject Bomber(Grade grade)
    {
        const float Altitude = 2.6f;
        // Points are (forward, up) pairs, with negative values towards the tail. This one fin is
        // used three times below: 90 * i - 90 gives -90, 0 and 90 degrees, so the top and both
        // flanks carry one and the belly stays free for the gondola.
        var fin = Fin(0.05f, (-0.35f, 0.3f), (-0.7f, 0.6f), (-0.92f, 0.6f), (-0.8f, 0.1f));
        // Placed at two sizes below, which relies on At and Scale leaving this shape itself
        // unchanged.
        var engine = Group(
            Fuselage(6, (0.1f, -0.22f), (0.14f, 0.05f), (0.07f, 0.22f)).Paint(Hull),
            Exhaust(0.085f, 0.3f, Flame).At(0, 0, -0.22f)
        );
        // The nose begins at radius 0.34 and Z 0.58, exactly where the envelope ends, so the two
        // paints meet without a gap. Move both points together.
        var ship = Group(
            Fuselage(10, (0, -0.9f), (0.3f, -0.6f), (0.47f, -0.2f), (0.47f, 0.25f), (0.34f, 0.58f)).Paint(Plum),
            Fuselage(10, (0.34f, 0.58f), (0.19f, 0.73f), (0, 0.79f)).Paint(Hull),
            Band(0.48f, 0.14f, 10).Turn(x: 90).At(0, 0, -0.05f).Paint(Hazard),
            Livery(grade, Each(3, i => fin.Turn(z: 90 * i - 90))),
            Block(0.26f, 0.22f, 0.5f, taper: 1.3f).At(0, -0.6f, 0.12f).Paint(Iron),
            Badge(0.22f, 0.1f).At(0, -0.5f, 0.43f).Glow(Glass),
            engine.At(0.56f, -0.14f, 0).MirrorX(),
            grade.From(2, Livery(grade, Block(0.2f, 0.08f, 0.6f, taper: 0.7f).At(0, 0.44f, 0.02f))),
            grade.From(3, engine.Scale(0.85f).At(0.44f, 0.32f, -0.15f).MirrorX()),
            grade.From(4, Livery(grade, Spike(0.1f, 0.35f).Turn(x: 90).At(0, 0, 0.72f)))
        );

        // The bomb is a part of its own, so it can be animated apart from the ship. Its origin
        // lies 0.76 below the middle and its widest radius is 0.17, which puts its top at about
        // -0.59, right against the gondola's underside at -0.6. The muzzle has the same origin, so
        // effects start where the bomb hangs.
        return new UnitRig(MoveSet.Fly(Altitude, agility: 5), new Strike(1, 2).Drop())
        {
            Scale = grade.Grow(1.05f, 1.1f),
            Altitude = Altitude,
            Footprint = 1.3f,
        }.Assemble(
            ship.ToPart(Body),
            Bomb().ToPart(Weapon, new(0, -0.76f, 0.1f)),
            Muzzles(Flame, 0.6f, new Vector3(0, -0.76f, 0.1f))
        );
    }

    /// <summary>The bomber's load, which also flies as its projectile.</summary>
    public static Shape Bomb() =>
        Group(
            Fuselage(6, (0.05f, -0.26f), (0.17f, -0.05f), (0.17f, 0.12f), (0, 0.28f)).Paint(Soot),
            Band(0.18f, 0.09f, 6).Turn(x: 90).Glow(Flame),
            Beam(0.2f, 0.2f, 0.1f, taper: 0.5f).At(0, 0, -0.32f).Paint(Defence)
        );

    public static SceneObject Stormtrooper(Grade grade)
    {
        const float Altitude = 2.1f;
        // Sets both the barrel and the muzzle points. The barrel starts at Z -0.05 and is 0.55
        // long, so it ends at 0.5, which is this point's Z. Change one of the three and the others
        // must follow.
        var muzzle = new Vector3(0.36f, -0.04f, 0.5f);
        // The right half only, mirrored below. The iron strip across the wing has corners worked
        // out from the wing's sloping edges: at X 0.46 the front edge lies at about Z -0.023 and
        // the strip starts at -0.03, just inside. It is 0.07 thick against the wing's 0.06, so it
        // shows on both faces. A new wing outline needs new strip corners.
        var side = Group(
            Wing(0.06f, (0.1f, 0.25f), (0.72f, -0.22f), (0.72f, -0.42f), (0.1f, -0.32f)).Paint(Hazard),
            Livery(grade, Fin(0.06f, (0, 0), (-0.42f, 0.2f), (-0.48f, -0.05f)).At(0.73f, 0, 0)),
            Wing(0.07f, (0.46f, -0.03f), (0.56f, -0.105f), (0.56f, -0.39f), (0.46f, -0.375f)).Paint(Iron),
            Beam(0.07f, 0.07f, 0.55f).At(muzzle with { Z = -0.05f }).Paint(Iron),
            Fin(0.04f, (-0.2f, 0), (-0.48f, 0.36f), (-0.6f, 0.36f), (-0.5f, 0))
                .Turn(z: -25)
                .At(0.08f, 0.06f, 0)
                .Paint(Hazard),
            grade.From(2, Livery(grade, Wing(0.04f, (0.05f, 0.55f), (0.28f, 0.34f), (0.05f, 0.3f)))),
            grade.From(
                3,
                Beam(0.13f, 0.13f, 0.36f).At(0.24f, 0.06f, -0.46f).Paint(Iron),
                Exhaust(0.07f, 0.3f, Helium).At(0.24f, 0.06f, -0.46f)
            ),
            grade.From(4, Spike(0.05f, 0.45f).Turn(x: 90).At(0.73f, 0, -0.05f).Glow(Helium))
        );
        var craft = Group(
            Fuselage(6, (0.13f, -0.5f), (0.2f, -0.15f), (0.16f, 0.3f), (0, 0.8f)).Scale(1, 0.8f, 1).Paint(Hull),
            Ball(0.11f, 6).Scale(1, 1, 2.2f).At(0, 0.12f, 0.17f).Glow(Science, 0.7f),
            Exhaust(0.11f, 0.45f, Helium).At(0, 0, -0.5f),
            side.MirrorX()
        );
        // The halo is attached to the finished part and not to the shape, so ToPart has to come
        // first. It then moves with the body.
        var body = craft.ToPart(Body);
        body.AddHalo(Helium.WithAlpha(0.6f), 0.6f, new Vector3(0, 0, -0.62f));

        // MirrorX copies geometry only. Muzzles are plain points, so the left one is given by
        // negating X.
        return new UnitRig(MoveSet.Fly(Altitude, agility: 14), new Strike(0.2f, 0.3f).Strafe(dipDegrees: 20))
        {
            Scale = grade.Grow(1.15f, 1.2f),
            Altitude = Altitude,
            Footprint = 1.1f,
        }.Assemble(body, Muzzles(Hazard, 0.55f, muzzle, muzzle with { X = -muzzle.X }));
    }

    /// <summary>A round drone, carried by a ring of lifters that turns about it.</summary>
    public static SceneObject Healer(Grade grade)
    {
        const float Altitude = 2.3f;
        const string Rotor = "Rotor";
        // Glowing details sit a hair in front of what they lie on. The dark face plate ends at Z
        // 0.34 + 0.1 = 0.44 and the badges are at 0.445, since surfaces at the same depth would
        // flicker.
        var drone = Group(
            Lathe(10, (0.12f, -0.34f), (0.36f, -0.16f), (0.42f, 0.04f), (0.34f, 0.24f), (0.24f, 0.3f)).Paint(Hull),
            Plus(0.42f, 0.05f).Up(0.29f).Glow(Mend),
            Beam(0.34f, 0.16f, 0.1f, taper: 0.85f).At(0, 0.08f, 0.34f).Paint(Soot),
            Badge(0.06f, 0.08f).At(0.07f, 0.08f, 0.445f).MirrorX().Glow(Mend),
            Lamp(Mend, 0.14f).At(0, -0.4f, 0.06f),
            grade.From(2, Livery(grade, Spike(0.05f, 0.4f).Turn(x: -30, z: -25).At(0.2f, 0.18f, -0.2f).MirrorX()))
        );
        var lifter = Group(
            Lathe(6, (0.12f, -0.08f), (0.19f, 0), (0.16f, 0.08f)).Paint(Hull),
            Disc(0.115f, 6).Up(0.085f).Glow(Mend),
            Spike(0.09f, 0.24f).Turn(x: 180).Up(-0.08f).Glow(Mend)
        );
        // The ring and lifters form a separate part, so the behaviour can spin them without
        // turning the drone. Only pieces grouped here rotate.
        var rotor = Group(Livery(grade, Ring(0.62f, 0.07f)), lifter.At(0, 0, 0.66f).Around(grade.Count(3, 5)))
            .ToPart(Rotor, Vector3.Up * -0.08f)
            .With(new RotateBehaviour { speed = Vector3.Up * 120 });

        return new UnitRig(MoveSet.Fly(Altitude, agility: 9), new Strike(0.3f, 0.5f).Strafe(dipDegrees: 10))
        {
            Scale = grade.Grow(1.3f, 1.45f),
            Altitude = Altitude,
            Footprint = 1.3f,
        }.Assemble(drone.ToPart(Body), rotor, Muzzles(Mend, 1, new Vector3(0, -0.4f, 0.2f)));
    }

    public static SceneObject Cruiser(Grade grade)
    {
        const float Altitude = 3;
        var muzzle = new Vector3(0.62f, 0.02f, 0.42f);
        var deck = Wing(
            0.2f,
            (-0.1f, 1.25f),
            (0.1f, 1.25f),
            (0.42f, 0.2f),
            (0.42f, -0.8f),
            (-0.42f, -0.8f),
            (-0.42f, 0.2f)
        );
        var turret = Group(
            Livery(grade, Cone(0.15f, 0.11f, 0.1f, 6)),
            Beam(0.035f, 0.035f, 0.3f).At(0.045f, 0.06f, 0).MirrorX().Paint(Iron)
        );
        var bridge = Group(
            Box(0.44f, 0.24f, 0.6f, taper: 0.8f).Paint(Hull),
            Block(0.42f, 0.09f, 0.26f, taper: 1.15f).At(0, 0.24f, -0.04f).Glow(Glass, 0.9f),
            Block(0.52f, 0.06f, 0.34f, taper: 0.8f).At(0, 0.33f, -0.04f).Paint(Navy),
            grade.From(3, Livery(grade, Spike(0.04f, 0.36f).At(0.12f, 0.38f, -0.1f).MirrorX()))
        );
        // The wing tip's X and the fin's X come from the same Grow call, which keeps the fin on
        // the tip as the wing widens with the grade. Change all three calls together. The spikes
        // start at Z 0.35, the front face of the 0.7 deep gun box.
        var side = Group(
            Box(0.3f, 0.28f, 0.7f).At(muzzle.X, -0.12f, 0).Paint(Navy),
            Spike(0.06f, 0.16f).Turn(x: 90).At(muzzle with { Z = 0.35f }).Row(2, x: 0.12f).Paint(Defence),
            Panel(0.12f, 0.5f).At(muzzle.X, 0.165f, 0).Paint(Hull),
            Livery(
                grade,
                Wing(
                    0.07f,
                    (0.4f, 0),
                    (grade.Grow(0.95f, 1.2f), -0.5f),
                    (grade.Grow(0.95f, 1.2f), -0.78f),
                    (0.4f, -0.62f)
                )
            ),
            Fuselage(6, (0.15f, -1.02f), (0.19f, -0.9f), (0.17f, -0.55f)).At(0.23f, 0.03f, 0).Paint(Iron),
            Exhaust(0.13f, 0.5f, Helium).At(0.23f, 0.03f, -1.02f),
            grade.From(
                4,
                Fin(0.06f, (-0.3f, 0), (-0.75f, 0.36f), (-0.85f, -0.08f)).At(grade.Grow(0.95f, 1.2f), 0, 0).Paint(Navy)
            ),
            grade.From(5, Spike(0.07f, 0.8f).Turn(x: 90).At(0.28f, 0, 0.6f).Glow(Helium))
        );
        // One outline makes three layers: the main deck, a smaller keel below it and a thin raised
        // plate above it. The plate is 0.2 * 0.4 = 0.08 thick round Y 0.12, so its top is at 0.16,
        // where the turrets stand.
        var ship = Group(
            deck.Paint(Hull),
            deck.Scale(0.8f, 1, 0.85f).Up(-0.18f).Paint(Iron),
            deck.Scale(0.62f, 0.4f, 0.88f).Up(0.12f).Paint(Navy),
            bridge.At(0, 0.14f, -0.38f),
            turret.At(0, 0.16f, 0.16f),
            grade.From(2, turret.Scale(0.85f).At(0, 0.16f, 0.62f)),
            side.MirrorX()
        );
        var body = ship.ToPart(Body);
        body.AddHalo(Helium.WithAlpha(0.55f), 1.1f, new Vector3(0, 0, -1.2f));

        return new UnitRig(MoveSet.Fly(Altitude, agility: 4), new Strike(0.6f, 0.9f).Strafe(dipDegrees: 7))
        {
            Scale = grade.Grow(1.35f, 1.55f),
            Altitude = Altitude,
            Footprint = 1.9f,
        }.Assemble(body, Muzzles(Flame, 0.8f, muzzle, muzzle with { X = -muzzle.X }));
    }

    /// <summary>The grade's metal, except for plain steel, which from above is lost against the plateau.</summary>
    private static Shape Livery(Grade grade, Shape piece) => grade.Tier == 0 ? piece.Paint(Hull) : grade.Trim(piece);
}
