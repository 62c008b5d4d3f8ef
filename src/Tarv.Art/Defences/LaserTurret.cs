/*
 * Builds the laser turret as a chain of nested parts: a fixed tower, a turret with a fork on top,
 * a cradle in the fork and the eye in the cradle. Build picks the tower's height and the needle's
 * reach from the grade, and hands each to every part that must agree with it.
 */
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>A tall, slim tower that carries a round eye with a needle of lenses.</summary>
internal static class LaserTurret
{
    /// <summary>
    /// Height of the eye above the turret's base. The cradle and the fork's axle both use it, so
    /// the axle runs through the eye's centre.
    /// </summary>
    private const float EyeHeight = 0.5f;

    public static SceneObject Build(Grade grade)
    {
        var (height, reach) = (grade.Grow(1.3f, 1.9f), grade.Grow(1.2f, 1.55f));
        // The eye has no offset of its own, as the cradle supplies the height. The muzzle lies at
        // reach, where the needle ends.
        var eye = Barrel(0, Eye(grade, reach), default, Ahead * reach, Defence);
        var turret = Turret(Fork(grade), Floor + height).WithChildren(Cradle(EyeHeight, restElevation: 8, eye));
        return Building("LaserTurret", Tower(grade, height), turret).Firing(-Ahead * 0.1f, 0.25f);
    }

    /// <summary>
    /// The body ends at height - 0.2, inside a collar that starts at height - 0.3 and ends at
    /// height, where the turret sits. The buttresses are turned by 45 degrees and the cells are
    /// not, so the cells stand in the gaps between them.
    /// </summary>
    private static Shape Tower(Grade grade, float height)
    {
        var buttress = Profile(0.2f, (0.25f, 0), (0.98f, 0), (0.92f, 0.22f), (0.25f, height * 0.55f));
        var cell = Group(
            Cylinder(0.15f, 0.36f, 6).Glow(Defence, 0.7f),
            Cylinder(0.19f, 0.1f, 6).Up(0.36f).Paint(Steel)
        );
        return Group(
            RoundPad(1.15f, grade),
            Group(
                    Lathe(8, (0.62f, 0), (0.5f, 0.3f), (0.3f, height - 0.2f)).Paint(Hull),
                    grade.Trim(Lathe(8, (0.3f, height - 0.3f), (0.52f, height - 0.1f), (0.52f, height))),
                    buttress.Around(4, 45).Paint(Defence),
                    grade.From(3, grade.Trim(Cone(0.68f, 0.6f, 0.24f, 8))),
                    grade.From(6, cell.At(0, 0, 0.8f).Around(4)),
                    grade.From(7, Band(0.45f, 0.14f, 8).Up(height * 0.42f).Glow(Defence)),
                    grade.From(9, Band(0.39f, 0.14f, 8).Up(height * 0.62f).Glow(Defence)),
                    grade.From(13, Ring(0.72f, 0.08f, 8).Up(height * 0.78f).Glow(Defence)),
                    grade.From(12, grade.Trim(Crystal(0.11f, 0.75f).At(0, 0.1f, 0.95f).Around(4, 45)))
                )
                .Up(Floor)
        );
    }

    /// <summary>
    /// The axle is 1.16 long and is lowered by half of that before it is turned on its side, so it
    /// sticks out equally beyond both arms. It must be lifted last, or the turn would swing it away
    /// from the eye.
    /// </summary>
    private static Shape Fork(Grade grade) =>
        Group(
            Cylinder(0.36f, 0.12f, 8).Paint(Iron),
            Profile(0.14f, (-0.26f, 0), (0.26f, 0), (0.17f, 0.66f), (-0.17f, 0.66f))
                .At(0, 0, 0.45f)
                .MirrorZ()
                .Paint(Defence),
            grade.From(2, grade.Trim(Cylinder(0.17f, 1.16f, 6).Up(-0.58f).Turn(x: 90).Up(EyeHeight)))
        );

    /// <summary>
    /// Modelled upright and turned by Aimed. The needle starts at 0.45 and is reach - 0.45 long, so
    /// its tip meets the lamp at reach. The lenses shrink towards the tip: radii 0.21, 0.18 and
    /// 0.15 at 0.72, 0.93 and 1.14.
    /// </summary>
    private static Shape Eye(Grade grade, float reach)
    {
        var lenses = Each(
            grade.Count(1, 3),
            i => grade.Trim(Cylinder(0.21f - 0.03f * i, 0.05f, 6).Up(0.72f + 0.21f * i))
        );
        var vane = Profile(0.07f, (0.25f, 0.15f), (0.25f, -0.3f), (0.6f, -0.7f), (0.66f, -0.35f));
        return Group(
                Ball(0.43f, 8).Paint(Hull),
                Cone(0.34f, 0.24f, 0.22f, 8).Up(0.26f).Paint(Iron),
                Cone(0.12f, 0.06f, reach - 0.45f, 5).Up(0.45f).Glow(Defence, 0.6f),
                lenses,
                Lamp(Color.White, 0.11f).Up(reach),
                grade.From(5, grade.Trim(vane.Around(grade.Level >= 8 ? 3 : 1))),
                grade.From(11, grade.Trim(Strut(new(0, 0.3f, 0.32f), new(0, reach - 0.2f, 0.27f), 0.08f).MirrorZ()))
            )
            .Aimed();
    }
}
