/*
 * Builds the plasma gun: a fixed emplacement with flasks, and a turret whose carriage holds a
 * leaning tube. Build scales the carriage and the tube by one bulk taken from the grade. The
 * tube's lean also gives the direction for the muzzle, the haze and the recoil.
 */
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>A fat mortar with a glowing throat, fed from flasks of plasma.</summary>
internal static class PlasmaGun
{
    private const float LeanDegrees = 32;
    private static readonly Color Plasma = Antimatter;

    public static SceneObject Build(Grade grade)
    {
        var bulk = grade.Grow(0.92f, 1.15f);
        // The upright direction tipped by the same lean as the tube, about (-0.53, 0.85, 0). Its
        // length is 1, so distances along the tube are plain factors.
        var aim = Quaternion.Euler(0, 0, LeanDegrees).Rotate(Vector3.Up);
        // The tube's rim lies at 1.1 before scaling, hence a muzzle at 1.1 * bulk along the aim.
        // The haze sits at 1 * bulk, close to the glowing throat.
        var tube = Barrel(
                0,
                Tube(grade).Scale(bulk).Turn(z: LeanDegrees),
                new(0.12f, 0.45f, 0),
                aim * 1.1f * bulk,
                Plasma
            )
            .WithChildren(Haze(Plasma, 1.1f, aim * bulk, 0.35f));
        var turret = Turret(Carriage(grade).Scale(bulk), Floor + 0.14f, nearSlope: -10).WithChildren(tube);
        return Building("PlasmaGun", Emplacement(grade), turret).Firing(aim * -0.32f, 0.9f);
    }

    private static Shape Emplacement(Grade grade)
    {
        var flask = Group(
            Cylinder(0.15f, 0.42f, 6).Glow(Plasma, 0.75f),
            grade.Trim(Cone(0.19f, 0.12f, 0.12f, 6).Up(0.42f))
        );
        // One flask for each level up to four, at 315, 225, 135 and 45 degrees. These are the
        // diagonals, which leaves the four sides free for the blocks that come with level 5.
        return Group(
            RoundPad(1.28f, grade),
            Cone(1, 0.9f, 0.15f, 12).Up(Floor).Paint(Steel),
            Each(Math.Min(grade.Level, 4), i => flask.At(0, Floor + 0.05f, 1.08f).Turn(y: 315 - 90 * i)),
            grade.From(5, Block(0.7f, 0.34f, 0.22f, taper: 0.75f).At(0, Floor, 1.04f).Around(4).Paint(Defence))
        );
    }

    private static Shape Carriage(Grade grade) =>
        Group(
            Profile(0.2f, (-0.5f, 0), (0.65f, 0), (0.38f, 0.7f), (-0.1f, 0.7f))
                .At(0, 0, 0.55f)
                .MirrorZ()
                .Paint(Defence),
            grade.Trim(Drum(0.19f, 0.74f, 8).Turn(x: 90).At(0.12f, 0.42f, 0).MirrorZ())
        );

    /// <summary>
    /// Modelled upright round its pivot, with the breech reaching down to -0.35. The rim folds
    /// inwards to a radius of 0.34, and the throat's disc of 0.37 is a little wider than the
    /// opening there, so no gap shows round it.
    /// </summary>
    private static Shape Tube(Grade grade) =>
        Group(
            Lathe(10, (0.25f, -0.35f), (0.52f, -0.1f), (0.54f, 0.3f), (0.42f, 0.85f)).Paint(Hull),
            grade.Trim(Lathe(10, (0.42f, 0.8f), (0.54f, 0.9f), (0.54f, 1.1f), (0.38f, 1.1f), (0.34f, 0.95f))),
            Disc(0.37f).Up(1.01f).Glow(Plasma),
            Band(0.55f, 0.16f, 10).Up(0.16f).Paint(Defence),
            grade.From(3, Cone(0.52f, 0.5f, 0.09f).Up(0.5f).Glow(Plasma)),
            grade.From(6, Block(0.16f, 0.75f, 0.14f).At(0, 0.2f, 0.55f).Around(4, 45).Paint(Iron)),
            grade.From(7, Block(0.2f, 0.36f, 0.14f, taper: 0.3f).At(0, 1.05f, 0.5f).Around(4, 45).Paint(Defence))
        );
}
