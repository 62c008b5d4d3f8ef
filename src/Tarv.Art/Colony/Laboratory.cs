/*
 * Builds the laboratory model for a given grade. Build works out the heights that depend on the
 * grade, merges the fixed shapes from the helper methods into one body, and adds the dish and the
 * atom as separate named pieces. The idle clip finds those two pieces by name, so the names in the
 * clip and in Build must stay the same. The two static places anchor everything that belongs to
 * the dome or to the dish.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A blue dome under a whirling atom, beside a great dish.</summary>
internal static class Laboratory
{
    private static readonly Vector3 DomePlace = new(-0.48f, Floor, 0.42f);
    private static readonly Vector3 DishPlace = new(0.98f, Floor, -0.85f);

    /// <summary>
    /// Three turns in a loop of length 12 give one turn in every 4. The number of turns is whole,
    /// so the atom ends where it began and the loop shows no jump.
    /// </summary>
    private static readonly AnimationClip Idle = AnimationClip
        .Loop("idle", 12)
        .Turn("Dish", Vector3.Up, Curve.Wave(35))
        .Spin("Atom", Vector3.Up, turns: 3);

    public static SceneObject Build(Grade grade)
    {
        var (wall, stand) = (grade.Grow(0.5f, 1), grade.Grow(0.7f, 1.35f));
        // The cap on the dome ends at wall + 1.1, so the atom's centre floats 0.45 above it. A
        // larger ring in Atom needs more room here.
        var atom = DomePlace + Vector3.Up * (wall + 1.55f);
        var body = Group(
            Pad(3.5f, grade),
            Rotunda(wall, grade).At(DomePlace),
            DishStand(stand, grade).At(DishPlace),
            Strut(DomePlace + Vector3.Up * 0.2f, DishPlace + Vector3.Up * 0.2f, 0.4f).Paint(Steel),
            Each(grade.Count(1, 3), i => Flask(i == 1 ? Antimatter : Army, grade).At(-1 + 0.52f * i, Floor, -1.22f)),
            grade.From(4, Annex(grade).At(1.1f, Floor, 0.75f))
        );
        return Building(
                "Laboratory",
                body,
                Dish(grade.Grow(0.62f, 0.9f), Science).Turn(y: 35).ToPart("Dish", DishPlace + Vector3.Up * stand),
                Atom(grade).ToMover("Atom", atom),
                WhileBusy("FX_LaboratoryLight", Helium, atom, diameter: 2.2f)
            )
            .Playing(Idle);
    }

    /// <summary>
    /// Everything above the drum is raised by wall, so the roof climbs as one when the grade raises
    /// the wall. The pipe's points follow the dome: at x = 0.49 the squashed dome stands about 0.81
    /// above the wall, and the pipe passes at 0.83. Change the dome's radius or scale and the pipe
    /// must follow.
    /// </summary>
    private static Shape Rotunda(float wall, Grade grade) =>
        Group(
            Cone(1.1f, 1.04f, wall, sides: 12).Paint(Hull),
            Pane(0.3f, 0.18f, Helium).At(0, wall - 0.2f, -1.04f).Around(12),
            grade.Trim(Cylinder(1.12f, 0.12f, sides: 12)).Up(wall),
            Dome(0.95f).Scale(1, 0.85f, 1).Paint(Science).Up(wall + 0.12f),
            grade.Trim(Cone(0.34f, 0.16f, 0.24f, sides: 6)).Up(wall + 0.86f),
            Porch(0.66f, 0.55f, 0.5f, Helium).Paint(Science).At(0, 0, -0.98f).Turn(y: ToSun),
            grade.From(
                3,
                Pipe(0.06f, new(0.97f, 0.1f, 0), new(0.84f, 0.53f, 0), new(0.49f, 0.83f, 0), new(0.2f, 0.92f, 0))
                    .Paint(Hull)
                    .Up(wall)
                    .Around(4)
            ),
            grade.From(6, Band(1.11f, 0.08f).Glow(Science).Up(wall * 0.35f))
        );

    /// <summary>
    /// The upper cone starts at 0.42 and is height - 0.36 tall, so it ends 0.06 above the point
    /// where Build hangs the dish and leaves no gap. The height must stay above 0.36.
    /// </summary>
    private static Shape DishStand(float height, Grade grade) =>
        Group(
            Cone(0.56f, 0.46f, 0.42f, sides: 6).Paint(Hull),
            grade.Trim(Cone(0.36f, 0.16f, height - 0.36f, sides: 6)).Up(0.42f),
            grade.From(2, Band(0.52f, 0.1f, sides: 6).Glow(Helium).Up(0.22f))
        );

    private static Shape Flask(Color brew, Grade grade) =>
        Group(
            Lathe(6, (0.2f, 0), (0.25f, 0.1f), (0.12f, 0.4f)).Glow(brew, 0.6f),
            Cone(0.12f, 0.08f, 0.2f, sides: 6).Paint(Glass).Up(0.4f),
            grade.Trim(Block(0.18f, 0.07f, 0.18f)).Up(0.6f)
        );

    private static Shape Annex(Grade grade) =>
        Group(
            Box(0.8f, 0.8f, 1.1f).Paint(Hull),
            Block(0.6f, 0.08f, 0.9f).Paint(Science).Up(0.8f),
            grade.From(5, Chimney(0.14f, 0.7f, grade).At(0, 0.85f, -0.2f)),
            grade.From(7, Mast(1.5f, Helium).At(0, 0.85f, 0.25f))
        );

    /// <summary>
    /// Modelled round the origin, because the clip spins it about that point. From level 8 it has
    /// three rings, below that two.
    /// </summary>
    private static Shape Atom(Grade grade) =>
        Group(
            Ball(0.17f, sides: 6).Glow(Helium),
            Ring(grade.Grow(0.34f, 0.5f), 0.05f, sides: 10)
                .Turn(x: 52)
                .Around(grade.Level >= 8 ? 3 : 2)
                .Glow(Hull, 0.7f)
        );
}
