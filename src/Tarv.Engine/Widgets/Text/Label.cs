namespace Tarv.Engine.Widgets.Text;

/// <summary>A text. It asks for the room that it needs, and wraps when it gets less width.</summary>
public sealed class Label : Graphic
{
    private const char EllipsisMark = '…';

    [NotCopied]
    private readonly TextBlock block = new();

    [NotCopied]
    private bool shaped;

    public string Text
    {
        get;
        set => Reshape(ref field, value);
    } = "";

    public FontWeight Weight
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether bold and colour tags are obeyed. Never for a text that a player wrote.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 30;

    /// <summary>The size down to which the text shrinks to fit its rectangle, or null to keep its size.</summary>
    public float? MinFontSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.3f;

    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether what does not fit is replaced by three dots, instead of spilling out.</summary>
    public bool Ellipsis { get; set; } = true;

    /// <summary>One of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Left;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether the text does not fit its rectangle, even at its least size.</summary>
    public bool Overflows => !Fits(ShownFontSize(), splitWords: true);

    /// <summary>The lines as they are shown.</summary>
    internal TextBlock ShownBlock => BreakAt(Widget.ContentRect.Width, ShownFontSize());

    /// <summary>Set while this is the text of a field, which scrolls it and draws its caret.</summary>
    internal TextField? Field
    {
        get;
        set => Change(ref field, value);
    }

    private TextBlock Block
    {
        get
        {
            if (!shaped)
                block.SetText(Text, Weight, RichText);
            shaped = true;
            return block;
        }
    }

    /// <summary>The font size after fitting.</summary>
    public float ShownFontSize()
    {
        float size = FontSize;
        while (size - 1 >= MinFontSize && !Fits(size, splitWords: false))
            size--;
        return size;
    }

    internal override float MeasureWidth() =>
        Field is not null ? 0 : MathF.Ceiling(BreakAt(float.PositiveInfinity, FontSize).Width * FontSize);

    internal override float MeasureHeight(float width) =>
        MathF.Ceiling(BreakAt(width, FontSize).Lines.Length * FontSize * LineHeight);

    internal override void Draw(Painter painter, Color tint)
    {
        float size = ShownFontSize();
        BreakAt(Widget.ContentRect.Width, size);
        Field?.BeginDrawing(this, painter, tint);
        if (OutlineWidth > 0)
            DrawLines(painter, size, tint, outline: true);
        DrawLines(painter, size, tint, outline: false);
    }

    /// <summary>The box of a line of the given width in ems, in the widget's units.</summary>
    internal Rect LineBox(int index, float width, float size)
    {
        Rect area = Widget.ContentRect;
        float height = size * LineHeight;
        float top = area.Top - (area.Height - ShownLineCount(size) * height) * (1 - Alignment.Y);
        return new Rect(
            area.X + (area.Width - width * size) * Alignment.X,
            top - (index + 1) * height,
            width * size,
            height
        );
    }

    private void DrawLines(Painter painter, float size, Color tint, bool outline)
    {
        Glyph dots = Font.Of(Weight)[EllipsisMark];
        float room = Widget.ContentRect.Width / size;
        int count = ShownLineCount(size);
        for (int i = 0; i < count; i++)
        {
            TextLine line = block.Lines[i];
            bool cut =
                Ellipsis && (!TextBlock.Fits(line.Width, room) || (i == count - 1 && count < block.Lines.Length));
            int end = cut ? block.Cut(line, room - dots.Advance) : line.End;
            Rect box = LineBox(i, cut ? block.WidthOf(line.Start, end) + dots.Advance : line.Width, size);
            var pen = new Vector2(box.X, box.Center.Y - Font.CapHeight * size / 2);
            foreach (ref readonly Letter letter in block.Letters[line.Start..end])
            {
                if (!letter.IsSpace)
                    DrawGlyph(letter.Glyph, pen, letter.Color);
                pen.X += letter.Advance * size;
            }

            if (cut)
                DrawGlyph(dots, pen, null);
        }

        void DrawGlyph(Glyph glyph, Vector2 pen, Color? tagged)
        {
            Color? own = outline ? OutlineColor : tagged;
            Color color = own is { } other ? other.WithAlpha(other.A * Color.A) : Color;
            painter.Glyph(glyph, pen, size, outline ? OutlineWidth : 0, color * tint);
        }
    }

    private int ShownLineCount(float size) =>
        Ellipsis ? Math.Clamp(LinesThatFit(size), 1, block.Lines.Length) : block.Lines.Length;

    // The space above the capitals and below the descenders may stick out.
    private int LinesThatFit(float size) =>
        (int)((Widget.ContentRect.Height / size + LineHeight - 1 + 0.01f) / LineHeight);

    private bool Fits(float size, bool splitWords)
    {
        float width = Widget.ContentRect.Width;
        TextBlock broken = BreakAt(width, size);
        return TextBlock.Fits(broken.Width, width / size)
            && broken.Lines.Length <= LinesThatFit(size)
            && (splitWords || !broken.SplitsWord);
    }

    private TextBlock BreakAt(float width, float size)
    {
        Block.Break(Wrap ? width / size : float.PositiveInfinity);
        return block;
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            shaped = false;
    }
}
