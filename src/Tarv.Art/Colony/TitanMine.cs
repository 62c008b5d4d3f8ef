using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A drill rig over a seam of ore, with a skip that fills.</summary>
internal static class TitanMine
{
    private static readonly Vector3 Well = new(0.22f, Floor, 0.22f);
    private static readonly Vector3 SkipPlace = new(-0.78f, Floor, -0.3f);

    private static readonly AnimationClip Work = AnimationClip
        .Loop("work", 2.4f)
        .Spin("Drill", Vector3.Up, turns: 3)
        .Move("Drill", Vector3.Up, Curve.Wave(0.09f));

    private static readonly AnimationClip Fill = AnimationClip
        .Once("fill", 1)
        .Stretch("", Vector3.Up, Curve.Straight(0.02f, 1));

    public static SceneObject Build(Grade grade)
    {
        var height = grade.Grow(1.25f, 1.8f);
        var body = Group(
            Pad(2.5f, grade),
            Group(Seam(grade), Derrick(height, grade), Head(grade).Up(height)).At(Well),
            Skip().At(SkipPlace),
            grade.From(2, Crystals(0.45f).At(0.1f, Floor, -0.92f)),
            grade.From(4, Cabin(grade).At(0.72f, Floor, -0.78f)),
            grade.From(6, Chimney(0.16f, grade.Grow(0.7f, 1.4f), grade).At(-0.75f, Floor, 0.75f)),
            grade.From(
                8,
                Pipe(0.1f, new(0, height + 0.3f, 0.1f), new(-0.7f, height - 0.2f, -0.2f), new(-0.76f, 1.05f, -0.28f))
                    .Paint(Steel)
            ),
            grade.From(11, Chimney(0.13f, 0.9f, grade).At(-0.92f, Floor, 0.42f))
        );
        return Building(
                "TitanMine",
                body,
                Drill(height).ToMover("Drill", Well),
                Ore().ToPart("Ore", SkipPlace + Vector3.Up * 0.16f).Playing(Fill),
                Haze(Titan, 1.5f, Well + new Vector3(-0.2f, 0.3f, -0.2f), strength: 0.35f)
            )
            .Playing(Work);
    }

    private static Shape Seam(Grade grade) =>
        Group(
            grade.Trim(Lathe(8, (0.68f, 0), (0.6f, 0.14f), (0.48f, 0.14f), (0.48f, 0.02f))),
            Disc(0.48f, sides: 8).Glow(Titan).Up(0.05f)
        );

    private static Shape Derrick(float height, Grade grade)
    {
        var leg = Group(
            Strut(new(0, 0, 0.92f), new(0, height, 0.36f), grade.Grow(0.15f, 0.22f)).Paint(Hull),
            Block(0.3f, grade.Level >= 7 ? 0.55f : 0.2f, 0.36f, taper: 0.7f).Paint(Titan).At(0, 0, 0.86f)
        );
        // With legs on the axes, the camera looks between two of them at the drill.
        return Group(
            leg.Around(4),
            grade.From(
                3,
                grade.Trim(Strut(new(0, height * 0.68f, 0.54f), new(0.54f, height * 0.68f, 0), 0.1f)).Around(4)
            )
        );
    }

    private static Shape Head(Grade grade) =>
        Group(
            grade.Trim(Cylinder(0.54f, 0.12f, sides: 8)).Up(-0.06f),
            Box(0.72f, 0.42f, 0.72f).Paint(Titan).Up(0.06f),
            Pane(0.4f, 0.1f, Lamplight).At(0, 0.24f, -0.365f).Around(4),
            Cylinder(0.2f, 0.1f, sides: 6).Paint(Iron).Up(0.48f),
            grade.From(5, grade.Trim(Cone(0.15f, 0.1f, 0.22f, sides: 6)).Up(0.58f)),
            grade.From(9, Canister(0.14f, 0.5f, Titan).At(0, 0.06f, 0.5f).Around(2, -45)),
            grade.From(10, Mast(0.35f, Titan).Up(0.75f)),
            grade.From(12, Gem(0.17f, 0.5f).Glow(Titan, 0.7f).Up(1.15f))
        );

    private static Shape Drill(float height) =>
        Group(
            Cylinder(0.1f, height, sides: 6).Paint(Iron),
            Each(
                3,
                i =>
                    Cone(0.06f + 0.08f * i, 0.22f + 0.09f * i, 0.2f, sides: 6)
                        .Turn(x: 9, y: 60 * i)
                        .Paint(i == 1 ? Steel : Hull)
                        .Up(0.12f + 0.22f * i)
            )
        );

    private static Shape Skip() =>
        Group(
            Lathe(4, (0.36f, 0.06f), (0.5f, 0.42f), (0.42f, 0.42f), (0.33f, 0.16f)).Scale(1, 1, 1.35f).Paint(Steel),
            Cylinder(0.11f, 0.68f, sides: 6).Up(-0.34f).Along(Vector3.UnitX).Paint(Soot).At(0, 0.11f, 0.2f).MirrorZ()
        );

    private static Shape Ore() =>
        Group(Block(0.5f, 0.27f, 0.7f), Boulder(0.24f, 0.3f, seed: 3, sides: 5).Up(0.24f).Row(2, z: 0.32f))
            .Glow(Titan, 0.3f);

    private static Shape Crystals(float height) =>
        Group(Crystal(0.13f, height), Crystal(0.1f, height * 0.7f).Turn(z: 32).At(-0.08f, 0, 0)).Glow(Titan, 0.4f);

    private static Shape Cabin(Grade grade) =>
        Group(
            Block(0.55f, 0.45f, 0.55f).Paint(Hull),
            grade.Trim(Block(0.62f, 0.1f, 0.62f, taper: 0.85f)).Up(0.45f),
            Pane(0.36f, 0.16f, Lamplight).At(0, 0.3f, -0.28f).Around(4)
        );
}
