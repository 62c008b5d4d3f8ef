/*
 * Builds the symbols that artifacts, accelerators and chests carry, as shapes which callers then
 * scale and place. Heart, Plus, Cog and Crosshair are modelled lying flat, because Around and Loft
 * work along the y axis, and are stood up at the end by Upright; the others are modelled standing.
 * The first paint a piece gets is the one it keeps, so pieces with colours of their own are
 * painted before a colour is laid over the group.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Items;

/// <summary>Solid symbols, about two units across, centred on the origin and facing -z.</summary>
internal static class Emblems
{
    /// <summary>Stands a flat-lying shape up, so that its top faces the viewer.</summary>
    public static Shape Upright(this Shape shape) => shape.Turn(x: -90);

    /// <summary>
    /// Only the half with x of 0 or more is listed. The first and last points lie on x = 0 and stay
    /// there when a layer is scaled, so the mirrored half meets it without a gap. The smaller top
    /// layer bevels the front.
    /// </summary>
    public static Shape Heart()
    {
        (float X, float Z)[] lobe =
        [
            (0, 0.48f),
            (0.22f, 0.76f),
            (0.56f, 0.82f),
            (0.85f, 0.62f),
            (0.92f, 0.26f),
            (0.72f, -0.16f),
            (0, -0.88f),
        ];
        return Loft(Layer(1, -0.2f), Layer(1, 0.08f), Layer(0.72f, 0.28f)).MirrorX().Upright().Paint(Defence);

        Vector3[] Layer(float scale, float y) =>
            [.. lobe.Select(point => new Vector3(point.X * scale, y, point.Z * scale))];
    }

    /// <summary>
    /// One bar is 0.01 thicker, which keeps the two front faces from lying in the same plane where
    /// they cross.
    /// </summary>
    public static Shape Plus(Color color) =>
        Group(Box(1.6f, 0.4f, 0.58f), Box(0.58f, 0.41f, 1.6f)).Up(-0.2f).Upright().Paint(color);

    /// <summary>
    /// The inner crest is narrower but 1.4 times as deep, 0.42 against 0.3, so it shows 0.06 in
    /// front of the hull. The heart's back reaches z = -0.13, behind that front at -0.21, so it is
    /// seated and not floating.
    /// </summary>
    public static Shape Shield()
    {
        var crest = Profile(
            0.3f,
            (0, 0.92f),
            (0.74f, 0.66f),
            (0.66f, -0.28f),
            (0, -0.95f),
            (-0.66f, -0.28f),
            (-0.74f, 0.66f)
        );
        return Group(
            crest.Paint(Hull),
            crest.Scale(0.76f, 0.76f, 1.4f).Paint(Science),
            Heart().Scale(0.45f).At(0, 0.05f, -0.22f)
        );
    }

    /// <summary>
    /// Faces must be convex and a bolt's outline is not, so it is made of two triangles, the second
    /// being the first turned half round. They overlap between y = -0.17 and 0.17.
    /// </summary>
    public static Shape Bolt(Color color)
    {
        var half = Profile(0.32f, (0.34f, 1), (0.1f, -0.17f), (-0.62f, -0.17f));
        return Group(half, half.Turn(z: 180)).Glow(color, 0.45f);
    }

    public static Shape Cog(Color color) =>
        Group(Ring(0.5f, 0.4f), Block(0.34f, 0.36f, 0.34f).At(0, -0.18f, 0.78f).Around(8)).Upright().Paint(color);

    /// <summary>
    /// The blade is turned before it is flattened; the other way round, its thin side would lie on
    /// a diagonal. The tilt comes last so that the whole sword leans as one.
    /// </summary>
    public static Shape Sword() =>
        Group(
                Lathe(4, (0.24f, -0.4f), (0.28f, 0.85f), (0, 1.25f)).Turn(y: 45).Scale(1, 1, 0.55f).Glow(Snow, 0.3f),
                Box(0.9f, 0.2f, 0.32f).Up(-0.56f).Paint(Gold),
                Cylinder(0.1f, 0.45f, 6).Up(-1).Paint(Defence),
                Ball(0.16f, 6).Up(-1.05f).Paint(Gold)
            )
            .Turn(z: -42);

    public static Shape Hammer() =>
        Group(
                Cylinder(0.12f, 1.6f, 8).Up(-1.05f).Paint(Orange),
                Box(1, 0.56f, 0.46f).Up(0.25f).Paint(Hull),
                Block(0.22f, 0.7f, 0.58f).At(0.52f, 0.18f, 0).MirrorX().Paint(Defence)
            )
            .Turn(z: -38);

    public static Shape Crosshair() =>
        Group(
                Ring(0.62f, 0.22f, 16).Paint(Defence),
                Block(0.2f, 0.32f, 0.56f).At(0, -0.14f, 0.66f).Around(4).Paint(Snow),
                Ball(0.18f, 8).Glow(Defence)
            )
            .Upright();

    /// <summary>
    /// The barrel is tilted about its foot and only then moved near the ball's centre, so it comes
    /// out of the ball at 35 degrees above level, toward +x.
    /// </summary>
    public static Shape Cannon() =>
        Group(
            Group(Cylinder(0.26f, 1.05f).Paint(Hull), Drum(0.34f, 0.26f).Up(0.95f).Paint(Orange))
                .Turn(z: -55)
                .At(-0.2f, -0.1f, 0),
            Ball(0.52f).At(-0.25f, -0.15f, 0).Paint(Defence),
            Box(1.3f, 0.3f, 0.8f).At(-0.15f, -0.78f, 0).Paint(Steel)
        );

    public static Shape Bullets() =>
        Group(
                Cylinder(0.22f, 0.95f, 8).Paint(Gold),
                Lathe(8, (0.22f, 0.95f), (0.17f, 1.25f), (0, 1.5f)).Paint(Defence),
                Band(0.24f, 0.12f, 8).Paint(Orange)
            )
            .Up(-0.72f)
            .Row(3, x: 0.52f)
            .Turn(z: -15);

    /// <summary>
    /// The drums span -0.74 to -0.54, -0.1 to 0.1 and 0.54 to 0.74, so they cover both ends and the
    /// seam at 0 where the two colours meet.
    /// </summary>
    public static Shape Tank() =>
        Group(
                Cylinder(0.54f, 0.55f).Up(-0.55f).Glow(Titan, 0.4f),
                Cylinder(0.54f, 0.55f).Glow(Helium, 0.4f),
                Drum(0.62f, 0.2f).Up(-0.1f).Row(3, y: 0.64f).Paint(Hull)
            )
            .Scale(1.05f, 1.05f, 0.75f);

    public static Shape Helmet() =>
        Group(
                Ball(0.72f, 12).Paint(Army),
                Box(0.95f, 0.38f, 0.4f).At(0, -0.16f, -0.56f).Glow(Helium, 0.7f),
                Box(0.22f, 0.4f, 1).Up(0.42f).Paint(Hull),
                Drum(0.28f, 0.22f, 8).Turn(z: -90).At(0.64f, -0.05f, 0).MirrorX().Paint(Hull),
                Box(0.7f, 0.34f, 0.6f).At(0, -0.7f, -0.3f).Paint(Steel)
            )
            .Scale(1, 1, 0.75f);

    public static Shape Gem(Color color) => Lathe(6, (0, -0.95f), (0.9f, 0.25f), (0.52f, 0.72f)).Glow(color, 0.45f);

    /// <summary>
    /// Neighbouring sections repeat the same ring, (0.1, 0) and then (0.42, 0.34), so the sand
    /// meets the glass without a gap; move such a point in both. The caps take a function because a
    /// grade's trim may be paint or glow.
    /// </summary>
    public static Shape Hourglass(Color sand, Func<Shape, Shape> trim) =>
        Group(
            Lathe(10, (0.56f, -0.8f), (0.58f, -0.5f), (0.1f, 0)).Glow(sand, 0.45f),
            Lathe(10, (0.1f, 0), (0.42f, 0.34f)).Glow(sand, 0.45f),
            Lathe(10, (0.42f, 0.34f), (0.58f, 0.55f), (0.56f, 0.8f)).Glow(Glass, 0.3f),
            trim(Drum(0.82f, 0.24f).Up(-0.12f).Row(2, y: 1.8f)),
            Cylinder(0.07f, 1.6f, 6).At(0.7f, -0.8f, 0).MirrorX().Paint(Hull)
        );
}
