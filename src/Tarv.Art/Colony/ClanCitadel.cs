/*
 * Builds the clan castle in three separate pieces: the intact building for a grade, the ruin that
 * stands in for level 0, and the coloured sign. Build and Derelict share the square layout given
 * by Half and Towers, so the ruin's towers stand where the rebuilt ones will. Heights are worked
 * out once in Build and handed down, which keeps roofs, masts and the beacon stacked as the castle
 * grows.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A keep among three towers. Its fourth corner, the nearest, is a plinth for the clan's sign.</summary>
internal static class ClanCitadel
{
    /// <summary>
    /// Distance from the middle to each wall and, along both axes, to each tower. A wall is 2 *
    /// Half long, so its ends disappear inside the corner pieces.
    /// </summary>
    private const float Half = 0.88f;
    private static readonly Color Livery = Color.Hex(0x22C7B0);

    public static SceneObject Build(Grade grade)
    {
        // These are heights above the pad. The beacon below depends on the keep's, so a change to
        // the stack in Keep has to be matched there: its mast starts at height + 0.5 and is 0.45
        // long, hence keep + 0.95.
        var (keep, tower) = (grade.Grow(0.95f, 1.7f), grade.Grow(0.8f, 1.35f));
        var body = Group(
            Pad(2.6f, grade),
            Group(
                    Rampart(grade.Grow(0.45f, 0.7f), grade).At(0, 0, -Half).Around(4),
                    Towers(_ => Tower(tower, grade)),
                    Keep(keep, grade).At(0.1f, 0, 0.1f),
                    Porch(0.66f, 0.6f, 0.44f, Lamplight).Paint(Livery).At(0, 0, -Half - 0.08f).Turn(y: ToSun),
                    Plinth().Paint(Steel)
                )
                .Up(Floor)
        );
        return Building("ClanCitadel", body, Beacon(Livery, new(0.1f, Floor + keep + 0.95f, 0.1f)));
    }

    /// <summary>What the colonists find, before they rebuild it.</summary>
    public static SceneObject Derelict()
    {
        var weathered = Color.Lerp(Steel, Hull, 0.2f);
        // The outer Paint colours what has no colour yet, so the sooty windows and the faded roof
        // slab keep theirs. Tower stumps are 0.4, 0.65 and 0.9 high for i = 0, 1 and 2, and the
        // boulders lie at 10, 40, 70 and 100 degrees, round the near side.
        var ruin = Group(
            Towers(i =>
                Group(
                    Cone(0.42f, 0.36f, 0.4f + 0.25f * i, sides: 6),
                    Block(0.3f, 0.3f, 0.16f, taper: 0.5f).At(0, 0.4f + 0.25f * i, 0.22f).Around(2, 70 * i)
                )
            ),
            Profile(0.28f, (-0.7f, 0), (0.5f, 0), (-0.1f, 0.4f), (-0.7f, 0.5f)).At(0, 0, -Half).Around(4),
            Profile(1, (-0.5f, 0), (0.5f, 0), (0.5f, 1), (0.2f, 0.9f), (-0.5f, 0.45f)).At(0.1f, 0, 0.1f),
            Pane(0.16f, 0.26f, Soot).Row(2, x: 0.35f).At(0.25f, 0.45f, -0.41f),
            Block(0.9f, 0.35f, 0.9f, taper: 0.4f).Paint(Livery * 0.65f).Turn(x: -12, y: 20, z: 32).At(-0.15f, 0.55f, 0),
            Each(4, i => Boulder(0.2f, 0.24f, seed: i).At(0, 0, -1.08f).Turn(y: 10 + 30 * i))
        );
        return Building(
            "ClanCitadel",
            Group(Box(2.6f, Floor, 2.6f, bevel: 0.08f).Paint(DarkStone), ruin.Paint(weathered).Up(Floor))
        );
    }

    /// <summary>A shield in the clan's colour, which the client stands on the plinth.</summary>
    public static SceneObject Sign(Color color)
    {
        var shield = Profile(
            0.08f,
            (0, -0.42f),
            (0.32f, -0.14f),
            (0.34f, 0.32f),
            (0, 0.4f),
            (-0.34f, 0.32f),
            (-0.32f, -0.14f)
        );
        // The coloured copy is 0.08 * 1.4 = 0.112 thick, so it stands 0.016 proud of the hull rim.
        // The chevrons at -0.06 clear its face at -0.056. With equal depths the surfaces would
        // flicker.
        var face = Group(
            shield.Paint(Hull),
            shield.Scale(0.82f, 0.82f, 1.4f).Glow(color, 0.5f),
            Chevron(0.4f).Upright().Row(2, y: 0.17f).Glow(Hull).At(0, 0, -0.06f)
        );
        return Group(Block(0.1f, 0.2f, 0.1f).Paint(Iron), face.Turn(x: 15).Up(0.5f))
            .Turn(y: ToCamera)
            .ToPart("ClanSign");
    }

    /// <summary>
    /// Starts at (-Half, Half) and goes round in quarter turns to (Half, Half) and (Half, -Half). A
    /// count of 4 would put a tower on the plinth's corner.
    /// </summary>
    private static Shape Towers(Func<int, Shape> tower) => Each(3, i => tower(i).At(-Half, 0, Half).Turn(y: 90 * i));

    private static Shape Plinth() => Cone(0.42f, 0.34f, 0.3f, sides: 6).At(-0.95f, 0, -0.95f);

    private static Shape Rampart(float height, Grade grade) =>
        Group(
            Block(2 * Half, height, 0.28f).Paint(Steel),
            Pane(1.1f, 0.07f, Livery).At(0, height * 0.7f, -0.15f),
            grade.Trim(Block(0.22f, 0.16f, 0.32f)).Row(3, x: 0.4f).Up(height)
        );

    /// <summary>
    /// The crown starts at height - 0.06 and is 0.18 deep, so the dome rests on it at height +
    /// 0.12.
    /// </summary>
    private static Shape Tower(float height, Grade grade) =>
        Group(
            Cone(0.44f, 0.3f, height, sides: 6).Paint(Hull),
            grade.Trim(Cone(0.32f, 0.44f, 0.18f, sides: 8)).Up(height - 0.06f),
            Dome(0.35f, sides: 8).Paint(Livery).Up(height + 0.12f),
            grade.From(3, Cone(0.375f, 0.355f, 0.12f, sides: 6).Glow(Livery).Up(height * 0.55f)),
            grade.From(4, Mast(0.4f, Lamplight).Up(height + 0.42f))
        );

    /// <summary>
    /// Each storey rests on the last: the lit gallery ends at height + 0.16, the trim at + 0.26 and
    /// the roof at + 0.52, with the mast sunk 0.02 into it. The banners tilt by 7 degrees to follow
    /// the tapering walls, whose slope runs from about 9 degrees at height 0.95 to 5 at 1.7.
    /// </summary>
    private static Shape Keep(float height, Grade grade) =>
        Group(
            Box(1.25f, height, 1.25f, bevel: 0.12f, taper: 0.75f).Paint(Hull),
            Block(0.8f, 0.24f, 0.8f, taper: 1.3f).Glow(Lamplight, 0.8f).Up(height - 0.08f),
            grade.Trim(Block(1.1f, 0.1f, 1.1f)).Up(height + 0.16f),
            Box(0.98f, 0.26f, 0.98f, taper: 0.75f).Paint(Livery).Up(height + 0.26f),
            Mast(0.45f, Livery).Up(height + 0.5f),
            grade.From(2, Pane(0.2f, height * 0.5f, Livery).Turn(x: 7).At(0, height * 0.6f, -0.55f).Around(4)),
            grade.From(
                5,
                grade
                    .Trim(Profile(0.1f, (0.55f, -0.5f), (0.85f, 0.15f), (0.75f, 0.75f), (0.6f, 0.15f)))
                    .Up(height)
                    .Around(4, 45)
            )
        );
}
