using SkiaSharp;

namespace Tarv.Engine.Widgets.Text;

/// <summary>One character of one typeface. It is unhinted, so a text is laid out alike at every window size.</summary>
internal sealed class Glyph
{
    private const float MeasuringSize = 256;

    private readonly SKTypeface typeface;
    private readonly ushort id;

    public Glyph(SKTypeface typeface, int codePoint)
    {
        this.typeface = typeface;
        using SKFont font = Sized(MeasuringSize);
        id = font.GetGlyph(codePoint);
        Advance = font.MeasureText([id]) / MeasuringSize;
    }

    public bool Exists => id != 0;

    /// <summary>How far the pen moves, in ems.</summary>
    public float Advance { get; }

    public SKPath? Shape(float size)
    {
        using SKFont font = Sized(size);
        return font.GetGlyphPath(id);
    }

    private SKFont Sized(float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
}
