using SkiaSharp;

namespace Tarv.Engine.Widgets.Drawing;

/// <summary>A glyph at one pixel size.</summary>
/// <param name="Phase">How far it is shifted right, in steps of a fraction of a pixel.</param>
/// <param name="Outline">The pixels by which it is thickened all round.</param>
internal readonly record struct GlyphKey(Glyph Glyph, float Size, int Phase, float Outline);

/// <param name="Bounds">In pixels from the pen's position on the baseline.</param>
internal readonly record struct GlyphRaster(TextureRegion Region, Rect Bounds);

/// <summary>Turns sprites and glyphs into pixels at the size at which they are shown, once for each size.</summary>
internal sealed class RasterCache
{
    public const int PhasesPerPixel = 3;

    private const long PixelBudget = 24 * 1024 * 1024;

    private readonly Atlas atlas = new();
    private readonly Dictionary<(Sprite, int, int), TextureRegion> sprites = [];
    private readonly Dictionary<GlyphKey, GlyphRaster> glyphs = [];
    private float canvasScale;

    /// <summary>Starts over when the window's size made every picture stale, or too many have piled up.</summary>
    public void BeginFrame(float scale)
    {
        if (scale == canvasScale && atlas.PixelCount < PixelBudget)
            return;

        canvasScale = scale;
        atlas.Clear();
        sprites.Clear();
        glyphs.Clear();
    }

    public TextureRegion Get(Sprite sprite, int width, int height)
    {
        if (sprite.Texture is not null)
            return new TextureRegion(sprite.Texture, Rect.Unit);
        if (!sprites.TryGetValue((sprite, width, height), out TextureRegion region))
            sprites[(sprite, width, height)] = region = Rasterise(sprite, width, height);
        return region;
    }

    public GlyphRaster Get(in GlyphKey key)
    {
        if (!glyphs.TryGetValue(key, out GlyphRaster raster))
            glyphs[key] = raster = Rasterise(key);
        return raster;
    }

    private TextureRegion Rasterise(Sprite sprite, int width, int height) =>
        atlas.Add(width, height, canvas => sprite.DrawScaled(canvas, width, height));

    private GlyphRaster Rasterise(GlyphKey key)
    {
        using SKPath? path = key.Glyph.Shape(key.Size);
        if (path is null || path.IsEmpty)
            return default;

        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Outline + 1, key.Outline + 1), outwards: true);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        TextureRegion region = atlas.Add(
            box.Width,
            box.Height,
            canvas =>
            {
                canvas.Translate((float)key.Phase / PhasesPerPixel - box.Left, -box.Top);
                canvas.DrawPath(path, paint);
            }
        );
        return new GlyphRaster(region, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }
}
