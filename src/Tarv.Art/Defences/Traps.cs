/*
 * Models six traps and hands each to a TrapRig as housing, works and lights, along with how it
 * springs. The split decides what moves: TrapRig lifts and turns the works, spreads the field if
 * there is one, and hides the lights once the trap is spent, while the housing stays put. The
 * three are separate shapes, so their heights have to be matched by hand. Where a trap sets no
 * Lift or Turns, TrapRig's 0.4 and 0 apply.
 */
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>Low devices, set into the ground, that wait for an attacker.</summary>
internal static class Traps
{
    private const float Deck = 0.1f;
    private static readonly Color Radiation = Color.Hex(0xB6FF3C);

    /// <summary>A horned mine.</summary>
    public static SceneObject Bomb(Grade grade)
    {
        var radius = grade.Grow(0.27f, 0.34f);
        // Raised to just under the ball's surface and then turned about its centre, the horns lean
        // out at 58 degrees with their feet sunk by 0.02.
        var horn = Cone(0.07f, 0.03f, 0.16f, 4).Up(radius - 0.02f).Turn(x: 58).Around(grade.Count(4, 8));
        var mine = Group(
            Ball(radius, 8).Paint(Defence),
            horn.Paint(Hull),
            Cylinder(0.11f, 0.06f, 6).Up(radius - 0.03f).Paint(Iron)
        );
        // The lamp's height must count in the 0.2 by which the mine is raised: with a radius of
        // 0.27 the cap ends at 0.5 and the lamp sits at 0.54.
        return new TrapRig(Socket(grade, 0.48f), mine.Up(0.2f), Lamp(Hazard, 0.09f).Up(radius + 0.27f), Defence)
        {
            Lift = 0.7f,
            Turns = 1,
            IsUsedUp = true,
        }.Build("BombTrap");
    }

    /// <summary>Jaws round a well of antimatter.</summary>
    public static SceneObject Annihilator(Grade grade)
    {
        var height = grade.Grow(0.42f, 0.6f);
        // The foot starts at 0.28, just outside the well's 0.27, and the tip leans in to 0.16,
        // over the well.
        var fang = Profile(0.14f, (0.28f, 0), (0.44f, 0), (0.42f, height * 0.6f), (0.16f, height));
        var well = Group(Disc(0.27f, 8).Up(Deck + 0.02f), Lamp(Antimatter, 0.13f).Up(0.32f)).Glow(Antimatter);
        return new TrapRig(Socket(grade, 0.48f), fang.Around(grade.Count(3, 5)).Up(0.05f).Paint(Hull), well, Antimatter)
        {
            Lift = 0.15f,
            Turns = 1,
            Field = Cone(0.25f, 0.7f, 1.6f),
        }.Build("AnnihilatorTrap");
    }

    /// <summary>A missile that peers out of its silo.</summary>
    public static SceneObject MissilePit(Grade grade)
    {
        var silo = Group(
            grade.Trim(Box(0.9f, 0.18f, 0.9f, bevel: 0.07f)),
            Disc(0.3f, 8).Up(0.19f).Paint(Soot),
            Block(0.06f, 0.34f, 0.5f).Turn(z: -25).At(0.32f, 0.16f, 0).MirrorX().Paint(Hazard)
        );
        var missile = Group(
                Cylinder(0.17f, 0.42f, 8).Paint(Hull),
                Lathe(8, (0.17f, 0.42f), (0.12f, 0.6f), (0, 0.76f)).Paint(Defence),
                grade.From(
                    2,
                    Profile(0.05f, (0.15f, 0.15f), (0.32f, 0.15f), (0.15f, 0.45f)).Around(4, 45).Paint(Defence)
                )
            )
            .Scale(grade.Grow(1, 1.15f));
        // Added to the object that Build returns, beside Device, so it neither rises with the
        // missile nor goes when Device is hidden.
        var muzzle = new SceneObject("Muzzle") { Transform = { LocalPosition = Vector3.Up } };
        return new TrapRig(silo, missile, Lamp(Defence, 0.06f).At(0, 0.21f, 0.36f).MirrorZ(), Titan)
        {
            Lift = 0.5f,
            IsUsedUp = true,
        }
            .Build("MissilePitTrap")
            .WithChildren(muzzle.With(new ProjectileSpawnerJoint()));
    }

    /// <summary>A ring of projectors that throws a dome over whatever walks in.</summary>
    public static SceneObject ForceField(Grade grade)
    {
        // Shared by projectors and lamps, so that a lamp sits over each projector.
        var count = grade.Count(3, 6);
        var projector = Profile(0.22f, (0.48f, 0), (0.82f, 0), (0.7f, 0.42f), (0.52f, 0.5f)).Paint(Hull);
        var lights = Group(
            Dome(0.32f, 8).Up(Deck).Glow(Helium, 0.8f),
            Lamp(Helium, 0.1f).At(0.56f, 0.56f, 0).Around(count)
        );
        return new TrapRig(Socket(grade, 0.9f), projector.Around(count), lights, Helium)
        {
            Lift = 0.1f,
            Field = Dome(grade.Grow(2, 2.5f), 16),
        }.Build("ForceFieldTrap");
    }

    /// <summary>A hot rod under three yellow shutters.</summary>
    public static SceneObject XRay(Grade grade)
    {
        // The shutter reaches 0.34 to either side at 0.62 out, about 57 degrees in all, so three
        // of them leave gaps of much the same width.
        var shutter = Prism(0.14f, (-0.11f, 0.22f), (-0.34f, 0.62f), (0, 0.7f), (0.34f, 0.62f), (0.11f, 0.22f));
        var works = Group(shutter.Up(Deck).Around(3).Paint(Hazard), Cylinder(0.2f, 0.24f, 6).Up(Deck).Paint(Hull));
        var rods = Group(
            Cylinder(0.13f, grade.Grow(0.55f, 0.75f), 6),
            grade.From(2, Cylinder(0.09f, 0.45f, 6).At(0, 0, -0.55f).Around(3))
        );
        return new TrapRig(Socket(grade, 0.9f), works, rods.Glow(Radiation, 0.85f), Radiation) { Turns = 1 }.Build(
            "XRayTrap"
        );
    }

    /// <summary>A horseshoe whose poles face the sky.</summary>
    public static SceneObject Magnet(Grade grade)
    {
        var bulk = grade.Grow(1, 1.2f);
        var limb = Pipe(0.18f, new(0, 0.24f, 0), new(0.24f, 0.27f, 0), new(0.4f, 0.46f, 0), new(0.42f, 0.75f, 0));
        // One limb is flipped by a negative scale because the halves differ in colour; the pole
        // caps share a colour and can use MirrorX.
        var horseshoe = Group(
            limb.Paint(Defence),
            limb.Scale(-1, 1, 1).Paint(Science),
            Cylinder(0.19f, 0.2f, 6).At(0.42f, 0.74f, 0).MirrorX().Paint(Hull),
            grade.From(2, grade.Trim(Block(0.26f, 0.4f, 0.44f).Up(0.06f)))
        );
        var lights = Lamp(Glass, 0.09f).At(0, Deck + 0.06f, 0.6f).Around(4);
        // The lamps stand on the axes, so the horseshoe is turned to lie along a diagonal between
        // them.
        return new TrapRig(Socket(grade, 0.9f), horseshoe.Scale(bulk).Turn(y: 45), lights, Science)
        {
            Lift = 0.25f,
            Turns = 1,
            Field = Cone(0.5f, 2, 3, 14),
        }.Build("MagnetTrap");
    }

    /// <summary>
    /// The dark disc lies 0.008 above the cone's top so that the two do not share a plane. At a
    /// radius of 0.9 it reaches 0.72 against the top's 0.828, which leaves a rim.
    /// </summary>
    private static Shape Socket(Grade grade, float radius) =>
        Group(grade.Trim(Cone(radius, radius * 0.92f, Deck, 8)), Disc(radius * 0.8f, 8).Up(Deck + 0.008f).Paint(Soot));
}
