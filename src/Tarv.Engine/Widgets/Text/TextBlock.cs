using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarv.Engine.Widgets.Text;

/// <param name="Index">Where the character stands in the text.</param>
/// <param name="Color">Set by a tag.</param>
internal readonly record struct Letter(Rune Rune, Glyph Glyph, int Index, Color? Color)
{
    public bool IsLineFeed => Rune.Value == '\n';
    public bool IsSpace => Rune.Value is ' ' or '\n';
    public float Advance => IsLineFeed ? 0 : Glyph.Advance;
}

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
/// <param name="Width">In ems, without the spaces at its end.</param>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as glyphs, broken into lines. It works in ems, so one block serves every font size.</summary>
internal sealed class TextBlock
{
    // A text must fit the width that it asked for, whatever rounding has done to that since.
    private const float Slack = 0.01f;

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private float brokenAt = float.NaN;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public static bool Fits(float length, float room) => length <= room + Slack;

    public void SetText(string text, FontWeight weight, bool richText)
    {
        letters.Clear();
        brokenAt = float.NaN;
        Markup? markup = richText ? new Markup() : null;
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = markup?.ReadTag(text.AsSpan(index)) ?? 0;
            if (length > 0)
                continue;

            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out length);
            Add(rune, index, Font.Of(markup is { Bold: true } ? FontWeight.Bold : weight), markup?.Color);
        }
    }

    public void Break(float width)
    {
        if (width == brokenAt)
            return;

        brokenAt = width;
        lines.Clear();
        Width = 0;
        SplitsWord = false;
        int start = 0;
        do
        {
            int end = EndOfLine(start, width);
            AddLine(start, end);
            start = end;
        } while (start < letters.Count);

        if (letters is [.., { IsLineFeed: true }])
            AddLine(start, start);
    }

    public float WidthOf(int start, int end)
    {
        float width = 0;
        foreach (ref readonly Letter letter in Letters[start..end])
            width += letter.Advance;
        return width;
    }

    /// <summary>The first letter at or after an index into the text.</summary>
    public int LetterAt(int textIndex)
    {
        int letter = Math.Min(textIndex, letters.Count);
        while (letter > 0 && letters[letter - 1].Index >= textIndex)
            letter--;
        return letter;
    }

    public int LineOf(int letter)
    {
        int line = 0;
        while (line < lines.Count - 1 && lines[line].End <= letter)
            line++;
        return line;
    }

    /// <summary>The end of as much of a line as fits a width, without the spaces at its end.</summary>
    public int Cut(TextLine line, float width)
    {
        int end = line.Start;
        for (float used = 0; end < line.End && Fits(used += letters[end].Advance, width); )
            end++;
        return WithoutEndSpaces(line.Start, end);
    }

    private void Add(Rune rune, int index, Font font, Color? color)
    {
        if (rune.Value == '\t')
            rune = new Rune(' ');
        if (rune.Value != '\n' && Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
            return;

        // Number formats group digits with spaces that the typeface does not have.
        letters.Add(new Letter(rune, font[Rune.IsWhiteSpace(rune) ? ' ' : rune.Value], index, color));
    }

    private int EndOfLine(int start, float width)
    {
        float used = 0;
        int lastBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            Letter letter = letters[i];
            if (letter.IsLineFeed)
                return i + 1;

            used += letter.Advance;
            if (!letter.IsSpace && i > start && !Fits(used, width))
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }

            if (letter.IsSpace || (i > start && BreaksAfterHyphen(i)))
                lastBreak = i + 1;
        }

        return letters.Count;
    }

    // A path or an option is copied or typed as it stands, and a break inside it reads as two names, so
    // only a hyphen after a letter in a plain word ("well-known") may end a line: not one inside a word
    // that holds a slash, nor one in a word that starts with a hyphen.
    private bool BreaksAfterHyphen(int i)
    {
        if (letters[i].Rune.Value != '-' || i == 0 || !Rune.IsLetter(letters[i - 1].Rune))
            return false;

        int first = i;
        while (first > 0 && !letters[first - 1].IsSpace)
            first--;
        if (letters[first].Rune.Value == '-')
            return false;

        for (int j = first; j < letters.Count && !letters[j].IsSpace; j++)
            if (letters[j].Rune.Value is '/' or '\\')
                return false;
        return true;
    }

    private void AddLine(int start, int end)
    {
        float width = WidthOf(start, WithoutEndSpaces(start, end));
        lines.Add(new TextLine(start, end, width));
        Width = MathF.Max(Width, width);
    }

    private int WithoutEndSpaces(int start, int end)
    {
        while (end > start && letters[end - 1].IsSpace)
            end--;
        return end;
    }
}
