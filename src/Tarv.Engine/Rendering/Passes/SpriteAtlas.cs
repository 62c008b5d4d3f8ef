/*
 * Paints the sprite pictures by formula into one row of square cells and finds a sprite corner's
 * place among them. The first read of Texture runs Paint, which colours pixels through ColorAt and
 * Coverage. ColorAt undoes the mapping in Uv, so the two must change together.
 */
namespace Tarv.Engine.Rendering.Passes;

/// <summary>The texture that holds every <see cref="SpriteShape"/>, side by side.</summary>
public static class SpriteAtlas
{
    private const int CellPixels = 64;

    /// <summary>The share of a cell that its shape fills; the margin keeps neighbours from bleeding in.</summary>
    private const float Fill = 0.94f;

    /// <summary>
    /// A shape's number is also its cell, so the enum's values must run from 0 without gaps.
    /// </summary>
    private static readonly int Cells = Enum.GetValues<SpriteShape>().Length;

    public static Texture Texture => field ??= Paint();

    internal static Vector2 Uv(SpriteShape shape, float u, float v) =>
        new(((int)shape + 0.5f + (u - 0.5f) * Fill) / Cells, 0.5f + (v - 0.5f) * Fill);

    private static Texture Paint()
    {
        var atlas = Texture.Generate(CellPixels * Cells, CellPixels, ColorAt);
        // Smaller mip levels would blend neighbouring cells despite the margin.
        atlas.Mipmaps = false;
        return atlas;
    }

    private static Color ColorAt(Vector2 uv)
    {
        var cell = (int)(uv.X * Cells);
        // Disc, cell 1 of 8, starts at u = 1.03 / 8 in Uv; here that gives (0.03 * 2 - 1) / 0.94 =
        // -1.
        var point = (new Vector2(uv.X * Cells - cell, uv.Y) * 2 - Vector2.One) / Fill;
        var shape = (SpriteShape)cell;
        var shade = shape == SpriteShape.Puff ? 0.86f + 0.2f * (point.Y - point.X / 2) : 1;
        return (Color.White * shade).WithAlpha(Coverage(shape, point));
    }

    /// <summary>How solid a shape is at a point between (-1, -1) and (1, 1).</summary>
    private static float Coverage(SpriteShape shape, Vector2 point)
    {
        var radius = point.Length();
        var angle = MathF.Atan2(point.Y, point.X);
        var far = Math.Max(Math.Abs(point.X), Math.Abs(point.Y));
        var near = Math.Min(Math.Abs(point.X), Math.Abs(point.Y));
        // Glow stops at 0 because corners lie beyond radius 1, and a negative base would give NaN.
        // Star's sum is 0.71 at (0.5, 0), nearly solid, but 1.41 at (0.5, 0.5), clear.
        return shape switch
        {
            SpriteShape.Glow => MathF.Pow(Math.Max(0, 1 - radius), 1.8f) * 1.15f,
            SpriteShape.Disc => Falloff(0.55f, 1, radius),
            SpriteShape.Ring => Falloff(0.9f, 1, radius) * MathF.Pow(Falloff(0.9f, 0.5f, radius), 3),
            SpriteShape.Star => Falloff(0.7f, 1.05f, MathF.Sqrt(far) + MathF.Sqrt(near))
                + 0.4f * Falloff(0, 0.6f, radius),
            SpriteShape.Puff => Falloff(
                0.5f,
                0.88f,
                radius + 0.06f * MathF.Sin(5 * angle) + 0.04f * MathF.Sin(3 * angle + 1)
            ),
            SpriteShape.Cross => Falloff(0.24f, 0.34f, near) * Falloff(0.85f, 0.95f, far),
            SpriteShape.SoftSquare => Falloff(
                0,
                0.45f,
                Vector2.Max(Vector2.Abs(point) - new Vector2(0.55f), Vector2.Zero).Length()
            ),
            _ => 1,
        };
    }

    /// <summary>1 at <paramref name="solid"/>, easing to 0 at <paramref name="clear"/>.</summary>
    private static float Falloff(float solid, float clear, float value)
    {
        // The ends must differ but may come in either order: Ring's (0.9, 0.5) rises outwards,
        // hollowing its middle.
        var t = Math.Clamp((value - clear) / (solid - clear), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
