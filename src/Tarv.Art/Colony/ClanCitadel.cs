using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A keep among three towers. Its fourth corner, the nearest, is a plinth for the clan's sign.</summary>
internal static class ClanCitadel
{
    private const float Half = 0.88f;
    private static readonly Color Livery = Color.Hex(0x22C7B0);

    public static SceneObject Build(Grade grade)
    {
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
        var weathered = Color.Lerp(Steel, Stone, 0.3f);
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
        var face = Group(
            shield.Paint(Hull),
            shield.Scale(0.82f, 0.82f, 1.4f).Glow(color, 0.5f),
            Chevron(0.4f).Upright().Row(2, y: 0.17f).Glow(Hull).At(0, 0, -0.06f)
        );
        return Group(Block(0.1f, 0.2f, 0.1f).Paint(Iron), face.Turn(x: 15).Up(0.5f))
            .Turn(y: ToCamera)
            .ToPart("ClanSign");
    }

    private static Shape Towers(Func<int, Shape> tower) => Each(3, i => tower(i).At(-Half, 0, Half).Turn(y: 90 * i));

    private static Shape Plinth() => Cone(0.42f, 0.34f, 0.3f, sides: 6).At(-0.95f, 0, -0.95f);

    private static Shape Rampart(float height, Grade grade) =>
        Group(
            Block(2 * Half, height, 0.28f).Paint(Steel),
            grade.Trim(Block(0.22f, 0.16f, 0.32f)).Row(3, x: 0.4f).Up(height)
        );

    private static Shape Tower(float height, Grade grade) =>
        Group(
            Cone(0.42f, 0.33f, height, sides: 6).Paint(Hull),
            grade.Trim(Cone(0.36f, 0.46f, 0.16f, sides: 6)).Up(height - 0.06f),
            Cone(0.38f, 0, grade.Grow(0.35f, 0.65f), sides: 6).Paint(Livery).Up(height + 0.1f),
            grade.From(3, Band(0.365f, 0.1f, sides: 6).Glow(Lamplight).Up(height - 0.3f))
        );

    private static Shape Keep(float height, Grade grade) =>
        Group(
            Box(1.1f, height, 1.1f, bevel: 0.1f).Paint(Hull),
            Pane(0.14f, 0.26f, Lamplight)
                .Row(grade.Level >= 2 ? 3 : 1, x: 0.28f)
                .At(0, height - 0.32f, -0.56f)
                .Around(4),
            grade.Trim(Block(1.05f, 0.16f, 1.05f, taper: 1.15f)).Up(height - 0.06f),
            Block(1.02f, 0.5f, 1.02f, taper: 0.25f).Paint(Livery).Up(height + 0.1f),
            Mast(0.38f, Livery).Up(height + 0.57f),
            grade.From(5, grade.Trim(Cone(0.13f, 0, 0.45f, sides: 4)).At(0.5f, height + 0.1f, 0.5f).Around(4))
        );
}
