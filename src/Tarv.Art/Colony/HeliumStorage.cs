/*
 * Builds a storage tank from nested cylinders on a round pad: a dark core, the liquid, then the
 * glass. Build picks one radius and one height for the grade and passes them to the ribs and the
 * lid, so the cage fits the tank at any size. The liquid is an object of its own, because the Fill
 * clip stretches it.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A round glass tank in a cage of ribs, whose level can be read from across the city.</summary>
internal static class HeliumStorage
{
    /// <summary>
    /// The top of the collar round the tank's foot, which is 0.28 high. Core, liquid and glass all
    /// stand here.
    /// </summary>
    private const float Bottom = Floor + 0.28f;

    /// <summary>
    /// Stretches the playing object itself along y. At 0.03 a thin film is left, so the liquid
    /// never goes quite flat.
    /// </summary>
    private static readonly AnimationClip Fill = AnimationClip
        .Once("fill", 1)
        .Stretch("", Vector3.Up, Curve.Straight(0.03f, 1));

    public static SceneObject Build(Grade grade)
    {
        var (radius, height) = (grade.Grow(0.76f, 0.94f), grade.Grow(0.95f, 1.45f));
        var body = Group(
            RoundPad(1.36f, grade),
            Lathe(12, (radius + 0.18f, 0), (radius + 0.18f, 0.18f), (radius + 0.06f, 0.28f)).Paint(Hull).Up(Floor),
            // The liquid rises round a dark core; without it, an empty tank would show as much blue as a full one.
            Band(radius - 0.1f, height).Paint(Soot).Up(Bottom),
            Rib(radius, height, grade).Around(4).Up(Floor),
            Lid(radius, grade).Up(Bottom + height),
            grade.From(3, Canister(0.18f, grade.Grow(0.4f, 0.85f), Helium).At(0, Floor, radius + 0.25f).Around(2, -45)),
            grade.From(5, grade.Trim(Band(radius + 0.02f, 0.08f)).Up(Bottom + height / 2)),
            grade.From(7, Porch(0.42f, 0.4f, 0.4f, Helium).Paint(Steel).At(0, Floor, -radius - 0.12f).Turn(y: ToCamera))
        );
        // The liquid's origin is at its foot, so stretching raises the surface and leaves the
        // bottom in place. At radius 0.76 the core, liquid and glass measure 0.66, 0.71 and 0.76.
        // They need these gaps to stay apart, and the liquid ends 0.03 short of the lid.
        var at = Vector3.Up * Bottom;
        return Building(
            "HeliumStorage",
            body,
            Cylinder(radius - 0.05f, height - 0.03f, sides: 12).Glow(Helium, 0.7f).ToPart("Liquid", at).Playing(Fill),
            Glazing(Band(radius, height), at)
        );
    }

    /// <summary>
    /// Ribs start at the floor, 0.28 below the glass. Their inner edge ends at height + 0.42, just
    /// above the lid's rim at height + 0.38, so they clasp it.
    /// </summary>
    private static Shape Rib(float radius, float height, Grade grade) =>
        Group(
            Profile(
                    0.18f,
                    (radius - 0.04f, 0),
                    (radius + 0.28f, 0),
                    (radius + 0.1f, height + 0.36f),
                    (radius - 0.04f, height + 0.42f)
                )
                .Paint(Hull),
            grade.From(
                2,
                grade.Trim(Block(0.34f, grade.Level >= 8 ? 0.6f : 0.34f, 0.3f, taper: 0.75f)).At(radius + 0.2f, 0, 0)
            ),
            grade.From(9, Crystal(0.09f, 0.34f).Glow(Helium).At(radius + 0.02f, height + 0.38f, 0))
        );

    /// <summary>
    /// The pipe's turn of 45 degrees takes it from +x to the corner between +x and -z, where it
    /// comes down above one of the two canisters.
    /// </summary>
    private static Shape Lid(float radius, Grade grade) =>
        Group(
            grade.Trim(Cylinder(radius + 0.05f, 0.1f, sides: 12)),
            Dome(radius * 0.9f).Scale(1, 0.45f, 1).Paint(Hull).Up(0.1f),
            Cone(radius * 0.48f, radius * 0.38f, 0.14f, sides: 8).Paint(Helium).Up(0.08f + radius * 0.33f),
            grade.From(4, grade.Trim(Cylinder(0.17f, 0.16f, sides: 6)).Up(0.2f + radius * 0.33f)),
            grade.From(
                6,
                Pipe(
                        0.07f,
                        new(0, 0.58f, 0),
                        new(radius + 0.1f, 0.5f, 0),
                        new(radius + 0.25f, 0.25f, 0),
                        new(radius + 0.25f, -0.7f, 0)
                    )
                    .Paint(Steel)
                    .Turn(y: 45)
            ),
            grade.From(10, Mast(0.35f, Helium).Up(0.6f)),
            grade.From(11, Gem(0.17f, 0.5f).Glow(Helium, 0.7f).Up(1.05f))
        );
}
