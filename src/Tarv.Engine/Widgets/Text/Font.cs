using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarv.Engine.Widgets.Text;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>One weight of the game's typeface. What it lacks comes from the machine's fonts, or shows as a box.</summary>
internal sealed class Font
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.714f;

    private static readonly Font[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Font(weight))];

    private static readonly Lazy<SKTypeface[]> Installed = new(() =>
        [.. SKFontManager.Default.FontFamilies.Order().Select(SKFontManager.Default.MatchFamily).OfType<SKTypeface>()]
    );

    private readonly ConcurrentDictionary<int, Glyph> glyphs = [];
    private readonly SKTypeface typeface;

    private Font(FontWeight weight)
    {
        string name = $"OpenSans-{weight}.ttf";
        using Stream file =
            typeof(Font).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("The font is not built in.", name);
        typeface = SKTypeface.FromData(SKData.Create(file));
    }

    public Glyph this[int codePoint] => glyphs.GetOrAdd(codePoint, static (code, font) => font.Find(code), this);

    public static Font Of(FontWeight weight) => Weights[(int)weight];

    private Glyph Find(int codePoint)
    {
        var own = new Glyph(typeface, codePoint);
        if (own.Exists)
            return own;
        return Installed.Value.Select(other => new Glyph(other, codePoint)).FirstOrDefault(glyph => glyph.Exists, own);
    }
}
