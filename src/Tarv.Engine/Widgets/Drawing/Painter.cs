namespace Tarv.Engine.Widgets.Drawing;

/// <summary>Turns one graphic's sprites and glyphs, given in its own units, into quads on the screen.</summary>
internal sealed class Painter
{
    private const int LargestRaster = 2048;
    private const int LargestExactRaster = 320;

    private readonly RasterCache rasters = new();
    private DrawList2D list = new();
    private DrawState2D state;
    private Matrix3x2 toScreen;
    private float canvasScale;

    // Pixels to a unit, for rasterising. It moves in coarse steps while a widget is being scaled.
    private float density;

    // Upright and at its natural scale, so that its edges and baselines can sit on whole pixels.
    private bool atRest;

    public void BeginFrame(DrawList2D target, float scale)
    {
        list = target;
        canvasScale = scale;
        rasters.BeginFrame(scale);
    }

    public void BeginGraphic(in Matrix3x2 localToScreen, in DrawState2D drawState)
    {
        const float Tolerance = 0.002f;
        toScreen = localToScreen;
        state = drawState;
        atRest =
            MathF.Abs(toScreen.M11 - canvasScale) + MathF.Abs(toScreen.M22 - canvasScale) < Tolerance
            && MathF.Abs(toScreen.M12) < Tolerance;
        float stretch = MathF.Max(float.Hypot(toScreen.M11, toScreen.M12), float.Hypot(toScreen.M21, toScreen.M22));
        density = atRest ? canvasScale : canvasScale * CoarseStep(Math.Clamp(stretch / canvasScale, 0.5f, 4));
    }

    /// <summary>Confines the rest of this graphic to a rectangle, and moves it within that.</summary>
    public void Scroll(Rect window, Vector2 shift)
    {
        Rect clip = Widget.BoundsOf(window, toScreen);
        state = state with { Clip = state.Clip?.Intersect(clip) ?? clip };
        toScreen = Matrix3x2.CreateTranslation(shift) * toScreen;
    }

    /// <summary>The sprite's pixels for showing it at a size. No sprite is plain white.</summary>
    public TextureRegion Rasterise(Sprite? sprite, Vector2 size)
    {
        if (sprite is null)
            return new TextureRegion(null, Rect.Unit);

        // A stretched picture, such as a bar, may have another size on every frame.
        Vector2 pixels = size * density;
        bool undistorted = MathF.Abs(pixels.X * sprite.Size.Y / sprite.Size.X - pixels.Y) < 1;
        if (!undistorted || MathF.Max(pixels.X, pixels.Y) > LargestExactRaster)
            pixels = new Vector2(CoarseStep(pixels.X), CoarseStep(pixels.Y));
        return rasters.Get(sprite, RasterLength(pixels.X), RasterLength(pixels.Y));
    }

    /// <summary>Moves a rectangle's edges onto whole pixels.</summary>
    public Rect Snap(Rect rect)
    {
        if (!atRest)
            return rect;

        Vector2 min = Vector2.Round(Vector2.Transform(rect.Min, toScreen));
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(rect.Size * canvasScale));
        return new Rect((min - toScreen.Translation) / canvasScale, size / canvasScale);
    }

    public void Quad(Rect rect, TextureRegion region, Color color)
    {
        if (rect.IsEmpty)
            return;

        Polygon(rect, region, color, Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft);
    }

    /// <summary>The part of a picture between four points, which are fractions of its rectangle.</summary>
    public void Polygon(Rect rect, TextureRegion region, Color color, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        list.AddQuad(state with { Texture = region.Texture }, Corner(a), Corner(b), Corner(c), Corner(d));

        Vertex2D Corner(Vector2 at) => new(Vector2.Transform(rect.PointAt(at), toScreen), region.Uv.PointAt(at), color);
    }

    public void Glyph(Glyph glyph, Vector2 pen, float size, float outline, Color color)
    {
        int phase = 0;
        if (atRest)
        {
            Vector2 exact = Vector2.Transform(pen, toScreen);
            var whole = new Vector2(MathF.Floor(exact.X), MathF.Round(exact.Y));
            phase = (int)((exact.X - whole.X) * RasterCache.PhasesPerPixel);
            pen += (whole - exact) / canvasScale;
        }

        GlyphRaster raster = rasters.Get(new GlyphKey(glyph, size * density, phase, outline * density));
        Quad(new Rect(pen + raster.Bounds.Min / density, raster.Bounds.Size / density), raster.Region, color);
    }

    private static int RasterLength(float pixels) => (int)Math.Clamp(MathF.Round(pixels), 1, LargestRaster);

    /// <summary>Rounds up to a power of the square root of two.</summary>
    private static float CoarseStep(float value) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(value) * 2 - 0.01f) / 2);
}
