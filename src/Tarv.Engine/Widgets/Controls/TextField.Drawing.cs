/*
 * Scrolls the field's text inside its label, draws the selection or the caret, and turns points
 * into text indexes. Wheel and caret moves only change shift or set followCaret; the next
 * BeginDrawing limits the shift and applies it. Line boxes ignore the shift, so IndexAtPixel takes
 * it off the pointer's position first. The caret is an index into the text, while widths are
 * summed over the block's letters, so BoxOf and IndexAt convert between the two.
 */
namespace Tarv.Engine.Widgets.Controls;

public sealed partial class TextField
{
    private const float CaretWidth = 2.5f;
    private const float BlinkSeconds = 1;
    private const float LinesPerNotch = 3;

    private double caretMovedAt;
    private bool followCaret;

    // How far the text is moved within its label.
    private Vector2 shift;

    public bool OnWheel(float notches)
    {
        if (Label is null || HiddenHeight(Label) <= 0)
            return false;

        // A positive notch lowers the text towards its start, by 72 at font size 20 and line
        // height 1.2. BeginDrawing clamps the sum.
        shift.Y -= notches * LinesPerNotch * Label.FontSize * Label.LineHeight;
        return true;
    }

    /// <summary>Scrolls the label's text into place, and draws the selection and the caret behind it.</summary>
    internal void BeginDrawing(Label label, Painter painter, Color tint)
    {
        Rect window = label.Widget.ContentRect;
        Rect caretBox = CaretBox(label);
        // Moves the text only as far as the caret needs to be in view, and once per caret move, so
        // that the wheel can then scroll away from it.
        if (followCaret)
            shift = Vector2.Min(Vector2.Max(shift, window.Min - caretBox.Min), window.Max - caretBox.Max);
        followCaret = false;
        float hiddenWidth = MathF.Max(
            0,
            label.ShownBlock.WidthOf(0, label.ShownBlock.Lines[0].End) * label.FontSize - window.Width
        );
        // Text 300 wide in a window of 200 may shift from -100 to 0.
        shift.X = label.Wrap ? 0 : Math.Clamp(shift.X, -hiddenWidth, 0);
        shift.Y = label.Wrap ? Math.Clamp(shift.Y, 0, HiddenHeight(label)) : 0;
        // At the limit of the shift, a caret after the last letter stands just past the window's
        // edge, hence the extra width.
        painter.Scroll(window.Expand(CaretWidth), shift);

        if (Focused != this)
            return;
        if (caret != mark)
            DrawSelection(label, painter, tint);
        else if (!ReadOnly && (Time.RealNow - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            painter.Quad(painter.Snap(caretBox), default, label.Color * tint);
    }

    private static float HiddenHeight(Label label) =>
        MathF.Max(
            0,
            label.ShownBlock.Lines.Length * label.FontSize * label.LineHeight - label.Widget.ContentRect.Height
        );

    /// <summary>The box of the part of a line that lies between two indexes into the text.</summary>
    private static Rect BoxOf(Label label, int lineNumber, int from, int to)
    {
        TextBlock block = label.ShownBlock;
        TextLine line = block.Lines[lineNumber];
        // Clamping leaves a line outside the range with a box of no width, so DrawSelection needs
        // no test.
        int first = Math.Clamp(block.LetterAt(from), line.Start, line.End);
        int last = Math.Clamp(block.LetterAt(to), line.Start, line.End);
        Rect box = label.LineBox(lineNumber, line.Width, label.FontSize);
        return box with
        {
            X = box.X + block.WidthOf(line.Start, first) * label.FontSize,
            Width = block.WidthOf(first, last) * label.FontSize,
        };
    }

    private void DrawSelection(Label label, Painter painter, Color tint)
    {
        for (int i = 0; i < label.ShownBlock.Lines.Length; i++)
            painter.Quad(BoxOf(label, i, SelectionStart, SelectionEnd), default, SelectionColor * tint);
    }

    private Rect CaretBox(Label label) =>
        BoxOf(label, label.ShownBlock.LineOf(label.ShownBlock.LetterAt(caret)), caret, caret) with
        {
            Width = CaretWidth,
        };

    private int IndexAtPixel(Vector2 pixel) =>
        Label is null ? text.Length : IndexAt(Label, Label.Widget.ScreenToLocal(pixel) - shift);

    private int IndexOnOtherLine(int linesUp)
    {
        if (Label is null)
            return caret;

        Rect box = CaretBox(Label);
        return IndexAt(Label, box.Center + new Vector2(0, linesUp * box.Height));
    }

    private int IndexAt(Label label, Vector2 point)
    {
        TextBlock block = label.ShownBlock;
        Rect top = label.LineBox(0, 0, label.FontSize);
        int lineNumber = Math.Clamp((int)((top.Top - point.Y) / top.Height), 0, block.Lines.Length - 1);
        TextLine line = block.Lines[lineNumber];
        float x = (point.X - label.LineBox(lineNumber, line.Width, label.FontSize).X) / label.FontSize;

        // The place after a line's last letter is the start of the next line.
        int end = lineNumber < block.Lines.Length - 1 ? line.End - 1 : line.End;
        int letter = line.Start;
        // A letter is passed once x is beyond its middle, so the nearer gap wins.
        for (; letter < end && x > block.Letters[letter].Advance / 2; letter++)
            x -= block.Letters[letter].Advance;
        return letter < block.Letters.Length ? block.Letters[letter].Index : text.Length;
    }
}
