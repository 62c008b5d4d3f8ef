using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarv.Engine.Widgets.Text;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>
/// One weight of the game's typeface. What it lacks, such as the symbols and emoji that players put in chat and names,
/// comes from the symbol font, then from the machine's other fonts, or shows as a box.
/// </summary>
internal sealed class Font
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.714f;

    /// <summary>
    /// An outline font that covers the symbol and emoji blocks, from the system package that <c>./play</c> installs.
    /// Its glyphs take the text's colour, as the game's own do.
    /// </summary>
    private const string SymbolFontPattern = "Symbola*.ttf";

    private static readonly string[] FontFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    private static readonly Font[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Font(weight))];

    /// <remarks>The font manager of the Linux build of the drawing library knows no fonts, so the symbol font is looked for by name.</remarks>
    private static readonly Lazy<SKTypeface[]> Fallbacks = new(() =>
        [
            .. FindSymbolFont(),
            .. SKFontManager
                .Default.FontFamilies.Order()
                .Select(SKFontManager.Default.MatchFamily)
                .OfType<SKTypeface>(),
        ]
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
        return Fallbacks.Value.Select(other => new Glyph(other, codePoint)).FirstOrDefault(glyph => glyph.Exists, own);
    }

    private static IEnumerable<SKTypeface> FindSymbolFont() =>
        FontFolders
            .Where(Directory.Exists)
            .SelectMany(folder =>
                Directory.EnumerateFiles(
                    folder,
                    SymbolFontPattern,
                    new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }
                )
            )
            .Order(StringComparer.Ordinal)
            .Select(SKTypeface.FromFile)
            .OfType<SKTypeface>()
            .Take(1);
}
