/*
 * Builds the titan storage: a walled vault and a pile of ingots that appears layer by layer. The
 * number of layers rules the fill clip, the parts of the pile and the rows in each layer. The clip
 * finds layers by name, so the names made in Fill and in Build must match. The pile plays the clip
 * itself and rests on the vault's floor, whose height comes from the grade.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>An open vault in which ingots pile up, layer by layer.</summary>
internal static class TitanStorage
{
    private const int Layers = 5;
    private const float IngotHeight = 0.2f;
    private const float Half = 0.92f;

    /// <summary>
    /// Chains one Show for each layer onto a single clip. The layers start at 0.01, 0.235, 0.46,
    /// 0.685 and 0.91, so before 0.01 the vault is empty. A sixth would start at 1.135, beyond the
    /// clip's length of 1, so more layers need a smaller step than 0.225.
    /// </summary>
    private static readonly AnimationClip Fill = Enumerable
        .Range(0, Layers)
        .Aggregate(
            AnimationClip.Once("fill", 1),
            (clip, layer) => clip.Show($"Layer{layer}", from: 0.01f + 0.225f * layer)
        );

    public static SceneObject Build(Grade grade)
    {
        var (wall, post) = (grade.Grow(0.36f, 0.62f), grade.Grow(0.6f, 1.05f));
        var body = Group(
            Pad(2.5f, grade),
            Group(
                    Block(2 * Half, wall - Floor, 2 * Half).Paint(Iron),
                    Panel(1.4f, 0.05f).Glow(Titan, 0.6f).Row(4, z: 0.36f).Up(wall - Floor + 0.01f),
                    Wall(wall, grade).At(0, 0, -Half).Around(4),
                    Post(post, grade).At(Half, 0, Half).Around(4),
                    grade.From(5, Gantry(post, grade))
                )
                .Up(Floor)
        );
        // The iron block is wall - Floor high and raised by Floor, so its top lies at wall, just
        // where the lowest layer starts. Each further layer starts one ingot higher.
        var pile = new SceneObject("Pile")
            .WithChildren([
                .. Enumerable
                    .Range(0, Layers)
                    .Select(i => Layer(i).ToPart($"Layer{i}", Vector3.Up * (wall + i * IngotHeight))),
            ])
            .Playing(Fill);
        return Building("TitanStorage", body, pile);
    }

    private static Shape Layer(int index)
    {
        // Layer 0 has 5 rows over a length of 1.5, layer 3 has 2 rows over 0.6. The top layer
        // would come to 0.3, and is held at 0.55 so that its only ingot keeps a fair length.
        var (rows, length) = (Layers - index, MathF.Max(0.55f, (Layers - index) * 0.3f));
        // Wide layers are split into two columns. Layer 0 gets ingots of 1.5 / 2 - 0.05 = 0.7, the
        // 0.05 being the gap between them. Each layer is turned 90 degrees from the one below, so
        // the ingots lie crosswise.
        var columns = rows > 2 ? 2 : 1;
        var ingot = Group(
            Block(0.27f, IngotHeight, length / columns - 0.05f, taper: 0.74f).Glow(Titan * 0.9f, 0.1f),
            Panel(0.16f, (length / columns - 0.05f) * 0.68f)
                .Glow(Color.Lerp(Titan, Lamplight, 0.25f + 0.1f * index), 0.3f)
                .Up(IngotHeight + 0.005f)
        );
        return ingot.Row(rows, x: 0.31f).Row(columns, z: length / columns).Turn(y: 90 * index);
    }

    /// <summary>
    /// The wall is 0.2 thick, so its outer face lies at -0.1. The panes sit at -0.11, just clear of
    /// that face.
    /// </summary>
    private static Shape Wall(float height, Grade grade) =>
        Group(
            Block(2 * Half, height, 0.2f).Paint(Hull),
            Block(2 * Half, 0.08f, 0.24f).Paint(Iron).Up(height),
            Block(2 * Half, 0.07f, 0.23f).Paint(Titan).Up(height * 0.2f),
            grade.From(2, Pane(0.2f, 0.12f, Titan).Row(grade.Count(2, 4), x: 0.3f).At(0, height * 0.66f, -0.11f)),
            grade.From(4, grade.Trim(Ramp(grade.Level >= 8 ? 1.1f : 0.5f, height * 0.45f, 0.18f)).At(0, 0, -0.1f))
        );

    private static Shape Post(float height, Grade grade) =>
        Group(
            Block(0.46f, height, 0.46f, taper: 0.8f).Paint(Hull),
            grade.Trim(Block(0.46f, 0.16f, 0.46f, taper: 0.7f)).Up(height),
            grade.From(3, Lamp(Titan, grade.Level >= 10 ? 0.17f : 0.1f).Up(height + 0.24f)),
            grade.From(7, Block(0.42f, 0.1f, 0.42f).Glow(Titan).Up(height - 0.22f))
        );

    /// <summary>It spans the vault from left to right as the camera sees it, and so hides nothing.</summary>
    private static Shape Gantry(float post, Grade grade)
    {
        // The posts stand at (0.92, 0.92), about 1.3 from the centre, which is why the struts
        // start at 1.3 and at the posts' height. Change Half and this number must change too.
        var top = post + 1.2f;
        return Group(
                Strut(new(1.3f, post, 0), new(0.8f, top, 0), 0.17f).Paint(Hull).MirrorX(),
                Block(1.8f, 0.2f, 0.26f).Paint(Titan).Up(top - 0.1f),
                grade.Trim(Box(0.5f, 0.34f, 0.44f)).Up(top - 0.16f),
                grade.From(6, Cone(0.24f, 0.08f, 0.18f, sides: 6).Paint(Iron).Up(top - 0.34f)),
                grade.From(9, Mast(0.35f, Titan).At(0.7f, top, 0).MirrorX()),
                grade.From(11, Gem(0.17f, 0.5f).Glow(Titan, 0.7f).Up(top + 0.45f))
            )
            .Turn(y: ToCamera);
    }
}
