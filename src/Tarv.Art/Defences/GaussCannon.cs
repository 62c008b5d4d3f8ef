/*
 * Builds the gauss cannon as a fixed mount and a turret that carries one or two rail barrels.
 * Build adds each barrel to the turret as a child of its own, then sets up the firing with the
 * same number of barrels. The helpers model the mount, the housing and the rails, and take their
 * sizes from the grade.
 */
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>A squat turret behind a long rail barrel; the later ones have two.</summary>
internal static class GaussCannon
{
    private const int TwinLevel = 8;
    /// <summary>
    /// Height of the turret above the floor. The mount's cone ends 0.08 below it and the trim band
    /// runs from 0.09 below to 0.01 above, which closes the joint.
    /// </summary>
    private const float MountHeight = 0.46f;

    public static SceneObject Build(Grade grade)
    {
        var barrels = grade.Level >= TwinLevel ? 2 : 1;
        // Used both for the rails and for the muzzle point at Ahead * length. If the two differed,
        // shots would not start at the barrel's end.
        var length = grade.Grow(1.5f, 1.8f);
        var turret = Turret(Housing(grade).At(0.12f, 0, 0), Floor + MountHeight);
        for (var i = 0; i < barrels; i++)
        {
            // Spreads the barrels evenly about the middle: a single one lies at z = 0, two lie at
            // -0.24 and 0.24.
            var pivot = new Vector3(-0.2f, 0.38f, (i - (barrels - 1) / 2f) * 0.48f);
            turret.WithChildren(Barrel(i, Rails(grade, length), pivot, Ahead * length, Titan));
        }
        return Building("GaussCannon", Mount(grade), turret).Firing(-Ahead * 0.3f, 0.45f, barrels);
    }

    private static Shape Mount(Grade grade) =>
        Group(
            Pad(2.2f, grade),
            Cone(0.92f, 0.72f, MountHeight - 0.08f).Up(Floor).Paint(Steel),
            grade.Trim(Band(0.66f, 0.1f, 10)).Up(Floor + MountHeight - 0.09f),
            grade.From(4, Block(0.4f, 0.26f, 0.3f, taper: 0.7f).At(0, Floor, 0.88f).Around(4).Paint(Defence))
        );

    private static Shape Housing(Grade grade)
    {
        // The side parts are placed from width / 2 and mirrored, and the roof parts from height,
        // so they stay on the box's surface as it grows. Parts placed by plain numbers don't
        // follow it.
        var (width, height) = (grade.Grow(0.85f, 1.15f), grade.Grow(0.62f, 0.78f));
        var cheek = Profile(0.2f, (-0.62f, 0.02f), (0.5f, 0.02f), (0.55f, 0.4f), (0.3f, 0.56f), (-0.3f, 0.5f));
        var magazine = Drum(0.25f, width * 0.45f, 8).Turn(x: 90).At(0.72f, 0.36f, 0).MirrorZ();
        var shield = Profile(0.1f, (-0.85f, 0.05f), (-0.2f, 0), (0, 0.42f), (-0.6f, 0.36f));
        var fin = Profile(0.08f, (0.15f, 0), (0.55f, 0), (0.85f, 0.42f), (0.65f, 0.42f));
        return Group(
            Box(1.25f, height, width, bevel: 0.14f, taper: 0.85f).Paint(Hull),
            cheek.At(0, 0, width / 2).MirrorZ().Paint(Defence),
            Block(0.2f, 0.4f, width * 0.7f).At(-0.55f, 0.15f, 0).Paint(Iron),
            grade.Trim(Drum(0.24f, 0.1f, 8).At(0.08f, height, 0)),
            grade.From(2, grade.Trim(magazine)),
            grade.From(5, grade.Trim(shield.At(0, 0.02f, width / 2 + 0.14f).MirrorZ())),
            grade.From(
                7,
                Block(0.4f, 0.16f, 0.18f).At(-0.2f, height, 0.26f).Paint(Iron),
                Lamp(Defence, 0.1f).At(-0.43f, height + 0.08f, 0.26f)
            ),
            grade.From(10, fin.At(0, height - 0.1f, width * 0.3f).MirrorZ().Paint(Defence)),
            grade.From(
                11,
                Panel(0.5f, 0.1f).At(0.1f, 0.565f, width / 2).MirrorZ().Glow(Titan),
                Cone(0.78f, 0.76f, 0.08f).At(-0.12f, -0.1f, 0).Glow(Titan)
            ),
            grade.From(13, Lamp(Glass, 0.17f).At(0.08f, height + 0.22f, 0))
        );
    }

    /// <summary>
    /// Modelled upright, with y as the distance along the barrel, and only at the end turned by
    /// Aimed to the firing direction. New parts belong inside the group, before that call. Three
    /// coils lie at 0.52, 0.71 and 0.9. The glowing core is 0.2 shorter than the rails, so the
    /// rails stand out beyond it.
    /// </summary>
    private static Shape Rails(Grade grade, float length)
    {
        var coils = grade.Count(1, 3);
        return Group(
                Block(0.24f, length, 0.11f, taper: 0.75f).At(0, 0, 0.1f).MirrorZ().Paint(Hull),
                Block(0.2f, length - 0.2f, 0.11f).Glow(Titan),
                Each(coils, i => grade.Trim(Cylinder(0.22f, 0.11f, 6)).Up(0.52f + 0.19f * i)),
                Block(0.28f, 0.2f, 0.36f).Up(length - 0.32f).Paint(Defence)
            )
            .Aimed();
    }
}
