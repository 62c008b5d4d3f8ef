using SkiaSharp;

namespace Tarv.Engine.Widgets.Drawing;

/// <summary>A flat picture: a texture, or a drawing that is painted afresh for each size at which it is shown.</summary>
public sealed class Sprite
{
    private Sprite(Vector2 size, Insets border)
    {
        Size = size;
        Border = border;
    }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The frame that keeps its size while the middle stretches.</summary>
    public Insets Border { get; }

    /// <summary>How far the picture reaches beyond the rectangle that shows it, as a shadow or a glow does.</summary>
    public Insets Overhang { get; private init; }

    public bool IsSliced => Border != default;

    internal Texture? Texture { get; private init; }

    internal Action<SKCanvas>? Drawing { get; private init; }

    /// <param name="draw">Paints within width by height, from the top left with y down.</param>
    public static Sprite Paint(
        float width,
        float height,
        Action<SKCanvas> draw,
        Insets border = default,
        Insets overhang = default
    ) => new(new Vector2(width, height), border) { Drawing = draw, Overhang = overhang };

    public static Sprite From(Texture texture, Insets border = default) =>
        new(new Vector2(texture.Width, texture.Height), border) { Texture = texture };

    /// <summary>The picture as a texture of its own, for use on a mesh.</summary>
    public Texture ToTexture(int width, int height) =>
        Texture ?? Texture.Paint(width, height, canvas => DrawScaled(canvas, width, height));

    internal void DrawScaled(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        Drawing?.Invoke(canvas);
    }
}
