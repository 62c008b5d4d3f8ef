namespace Tarv.Engine.Rendering.Passes;

/// <summary>Makes the vertices of sprites of one shape and colour.</summary>
internal readonly struct SpriteBrush(SpriteShape shape, Color color, bool additive)
{
    private readonly Color32 premultiplied = Premultiply(color, additive);

    /// <summary>A vertex at the point (u, v) of the shape's picture.</summary>
    public SpriteVertex At(Vector3 position, float u, float v) =>
        new(position, SpriteAtlas.Uv(shape, u, v), premultiplied);

    private static Color Premultiply(Color color, bool additive)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return (color * alpha).WithAlpha(additive ? 0 : alpha);
    }
}
