/*
 * Builds a tower with two equal launchers on either side of a pedestal. Build turns the grade's
 * level into rows and columns, has Rack model one launcher from them, and uses that shape for both
 * barrels. The launchers hang in a cradle that tilts, and the cradle in a turret that turns on the
 * mount.
 */
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>Two racks of red-nosed rockets that point at the sky.</summary>
internal static class RocketLauncher
{
    private const float Spacing = 0.32f;
    private const float RackLength = 1.05f;

    public static SceneObject Build(Grade grade)
    {
        var (rows, columns) = (
            grade.Level switch
            {
                < 2 => 1,
                < 7 => 2,
                _ => 3,
            },
            grade.Level < 4 ? 1 : 2
        );
        // The offset includes half the rack's width, so the casing's inner side stays 0.22 from
        // the middle: 0.43 - 0.21 with one column, 0.59 - 0.37 with two.
        var (rack, offset) = (Rack(grade, rows, columns), 0.27f + columns * Spacing / 2);
        var cradle = Cradle(0.72f, restElevation: 35, Launcher(0, offset), Launcher(1, -offset));
        var turret = Turret(Pedestal(grade), Floor + 0.3f).WithChildren(cradle);
        // The barrel count must match the launchers' indices, since Firing animates Barrel0 and
        // Barrel1 by name.
        return Building("RocketLauncher", Mount(grade), turret).Firing(-Ahead * 0.2f, 0.4f, barrels: 2);

        SceneObject Launcher(int index, float z) => Barrel(index, rack, new(0, 0, z), Ahead * 0.9f, Titan);
    }

    private static Shape Mount(Grade grade) =>
        Group(
            Pad(2.2f, grade),
            Box(1.5f, 0.3f, 1.5f, taper: 0.8f).Up(Floor).Paint(Steel),
            Panel(0.16f, 0.2f).Row(3, x: 0.32f).At(0, Floor + 0.01f, 0.9f).Around(4).Paint(Hazard)
        );

    private static Shape Pedestal(Grade grade)
    {
        var dish = Group(Lathe(8, (0.05f, 0), (0.3f, 0.14f), (0, 0.06f)).Paint(Hull), Lamp(Defence).Up(0.2f));
        return Group(
            grade.Trim(Cylinder(0.52f, 0.12f, 8)),
            Profile(0.42f, (-0.4f, 0), (0.45f, 0), (0.35f, 1), (-0.1f, 1)).Paint(Iron),
            grade.From(
                3,
                Block(0.07f, 0.45f, 0.07f).At(0.22f, 1, 0).Paint(Steel),
                dish.Turn(z: 45).At(0.22f, 1.42f, 0)
            ),
            Lamp(Defence, 0.1f).Up(1.05f)
        );
    }

    /// <summary>
    /// Modelled upright and then laid down by Aimed, so rows along x end up stacked in height,
    /// while columns stay side by side along z. Shifting down by half the length first puts the
    /// pivot in the rack's middle.
    /// </summary>
    private static Shape Rack(Grade grade, int rows, int columns)
    {
        var (height, width) = (rows * Spacing + 0.12f, columns * Spacing + 0.1f);
        var rocket = Group(Band(0.13f, 0.14f, 6).Paint(Hull), Cone(0.13f, 0, 0.3f, 6).Up(0.14f).Paint(Defence));
        return Group(
                Box(height, RackLength, width, bevel: 0.06f).Paint(Hull),
                Panel(height - 0.12f, width - 0.12f).Up(RackLength + 0.005f).Paint(Soot),
                Block(height + 0.04f, 0.22f, width + 0.04f).Up(0.62f).Paint(Defence),
                grade.Trim(Block(height + 0.06f, 0.24f, width + 0.06f).Up(-0.02f)),
                grade.From(5, grade.Trim(Block(height * 0.6f, 0.8f, width + 0.14f).Up(0.1f))),
                rocket.Row(rows, x: Spacing).Row(columns, z: Spacing).Up(RackLength)
            )
            .Up(-RackLength / 2)
            .Aimed();
    }
}
