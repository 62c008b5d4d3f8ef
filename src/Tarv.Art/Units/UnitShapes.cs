namespace Tarv.Art.Units;

/// <summary>Pieces that several units share. Units face +z.</summary>
internal static class UnitShapes
{
    public static readonly Color Flame = Color.Hex(0xFF9A3C);

    /// <summary>A round body that runs forward: the outline lists its radius from tail to nose.</summary>
    public static Shape Fuselage(int sides, params (float Radius, float Z)[] outline) =>
        Lathe(sides, outline).Turn(x: 90);

    /// <summary>A plain box that reaches forward from the origin. <paramref name="taper"/> scales its far end.</summary>
    public static Shape Beam(float width, float height, float length, float taper = 1) =>
        Block(width, length, height, taper).Turn(x: 90);

    /// <summary>An upright plate, given by its side view.</summary>
    public static Shape Fin(float thickness, params (float Z, float Y)[] outline) =>
        Profile(thickness, outline).Turn(y: -90);

    /// <summary>A level plate, given by its view from above.</summary>
    public static Shape Wing(float thickness, params (float X, float Z)[] outline) =>
        Profile(thickness, outline).Turn(x: 90);

    /// <summary>A marking that faces forward.</summary>
    public static Shape Badge(float width, float height) => Panel(width, height).Turn(x: 90);

    public static Shape Spike(float radius, float length) => Cone(radius, 0, length, 4);

    /// <summary>The jet of an engine, trailing back from the origin.</summary>
    public static Shape Exhaust(float radius, float length, Color color) =>
        Cone(radius, 0, length, 5).Turn(x: -90).Glow(color);

    public static Shape Plus(float span, float thickness) =>
        Group(Block(span, thickness, span / 3), Block(span / 3, thickness, span));

    /// <summary>A pair of stubby legs in big boots, 0.32 high.</summary>
    public static Shape Boots(Color color, float stance = 0.12f) =>
        Group(
                Block(0.12f, 0.22f, 0.13f).Up(0.1f).Paint(Palette.Iron),
                Block(0.17f, 0.14f, 0.28f, taper: 0.75f).At(0, 0, 0.03f).Paint(color)
            )
            .At(stance, 0, 0)
            .MirrorX();
}
