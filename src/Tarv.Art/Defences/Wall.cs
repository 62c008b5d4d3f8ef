/*
 * Builds a wall piece with a mesh for each way of joining its neighbours. Build shapes a post and
 * one span, turns the span for the second direction, and gives WallJoints the four combinations.
 * Post and Span both take their colour from Masonry, so they stay matched as the tier changes.
 */
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>A post, with a span toward each of the walls at +z and +x.</summary>
internal static class Wall
{
    private static readonly Color Concrete = Color.Hex(0xCFCBDA);

    /// <summary>The best walls are dark, or hundreds of them would outshine the battle that they hold up.</summary>
    private static readonly Color Obsidian = Color.Hex(0x353A5E);

    public static SceneObject Build(Grade grade)
    {
        var height = grade.Grow(0.62f, 1.05f);
        var (post, up) = (Post(grade, height), Span(grade, height * 0.68f));
        var right = up.Turn(y: 90);
        // The index reads as bits: 1 for the span up, 2 for the span right, 3 for both. Reordering
        // would change which mesh an index stands for.
        Shape[] forms = [post, Group(post, up), Group(post, right), Group(post, up, right)];

        var wall = post.ToBody("Wall");
        wall.AddGroundShade(1.3f, strength: 0.3f);
        var joints = wall.Add(new WallJoints { Forms = Array.ConvertAll(forms, form => form.ToMesh(grounded: true)) });
        return wall.WithChildren(joints.AddSide("side_up"), joints.AddSide("side_right"));
    }

    private static Color Masonry(Grade grade) =>
        grade.Tier switch
        {
            0 => Concrete,
            1 => Concrete,
            2 => Hull,
            3 => Iron,
            _ => Obsidian,
        };

    private static Shape Post(Grade grade, float height) =>
        Group(Block(0.7f, height - 0.14f, 0.7f, taper: 0.7f).Paint(Masonry(grade)), Cap(grade).Up(height - 0.14f));

    /// <summary>
    /// Ornaments start at the slab's height of 0.16, and the panel at 0.165 to keep off its
    /// surface. Levels not listed, such as 2 and 8, get the bare slab; level 1 gets a smaller block
    /// instead.
    /// </summary>
    private static Shape Cap(Grade grade)
    {
        var block = Block(0.62f, 0.16f, 0.62f, taper: 0.72f);
        var slab = grade.Tier == 4 ? block.Paint(Obsidian * 1.5f) : grade.Trim(block);
        return grade.Level switch
        {
            1 => Block(0.52f, 0.1f, 0.52f, taper: 0.7f).Paint(Concrete),
            4 or 6 => Group(slab, Block(0.24f, 0.1f, 0.24f, taper: 0.7f).Up(0.16f).Paint(Masonry(grade))),
            7 => Group(slab, Spike(0.24f).Paint(Hull)),
            9 => Group(slab, Spike(0.36f).Glow(Defence, 0.7f)),
            10 => Group(slab, Panel(0.28f, 0.28f).Up(0.165f).Glow(Helium)),
            11 => Group(slab, Spike(0.36f).Glow(Helium, 0.5f)),
            _ => slab,
        };

        static Shape Spike(float height) => Block(0.3f, height, 0.3f, taper: 0).Up(0.16f);
    }

    /// <summary>
    /// Centred 0.5 out and 0.52 long, the span begins at 0.24, inside the post, whose tapered top
    /// still reaches 0.245, so no gap opens between them. The body stops 0.09 short of the height,
    /// where the rail lies.
    /// </summary>
    private static Shape Span(Grade grade, float height)
    {
        var rail = Block(0.3f, 0.09f, 0.52f).Up(height - 0.09f);
        return Group(
                Profile(0.52f, (-0.24f, 0), (0.24f, 0), (0.13f, height - 0.09f), (-0.13f, height - 0.09f))
                    .Paint(Masonry(grade) * 0.88f),
                grade.From(2, grade.Tier == 4 ? rail.Scale(0.45f, 1, 1).Glow(Science, 0.6f) : grade.Trim(rail))
            )
            .At(0, 0, 0.5f);
    }
}
