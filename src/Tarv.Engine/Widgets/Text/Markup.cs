/*
 * Keeps the bold depth and the open colours that the tags read so far have left. ReadTag updates
 * them and Bold and Color give the style for what follows, so tags must be read in text order.
 * Nothing resets this state between texts.
 */
using System.Globalization;

namespace Tarv.Engine.Widgets.Text;

/// <summary>Follows the bold and colour tags through a text. Anything else in angle brackets is plain text.</summary>
internal sealed class Markup
{
    private const string ColorTag = "color=";

    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["red"] = "#FF0000",
        ["green"] = "#008000",
        ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00",
        ["orange"] = "#FFA500",
    };

    private readonly Stack<Color> colors = [];
    private int boldDepth;

    public bool Bold => boldDepth > 0;

    /// <summary>
    /// The innermost open colour wins; closing it brings back the one around it.
    /// </summary>
    public Color? Color => colors.Count > 0 ? colors.Peek() : null;

    /// <summary>Applies the tag with which the text begins and returns its length, or 0 when there is none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        // The text must not be empty. For "<b>" the bracket is found at 2, the tag is "b" and the
        // result is 3.
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            // A closing tag with nothing open is refused, so it stays plain text and the depth
            // can't drop below zero.
            case "/b" when Bold:
                boldDepth--;
                return true;
            case "/color":
                return colors.TryPop(out _);
            // An unreadable colour gives null and falls through to plain text.
            case var _ when tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..].Trim('"')) is { } color:
                colors.Push(color);
                return true;
            default:
                return false;
        }
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (NamedColors.TryGetValue(value.ToString(), out string? hex))
            value = hex;
        if (value is not ['#', .. { Length: 6 or 8 } digits])
            return null;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return null;
        // Eight digits end in alpha: #FF000080 gives FF0000 at 128/255, about half opaque.
        return digits.Length == 6 ? Graphics.Color.Hex(bits) : Graphics.Color.Hex(bits >> 8, (bits & 0xFF) / 255f);
    }
}
