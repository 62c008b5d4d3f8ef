namespace Tarv.Engine.Widgets.Controls;

public enum LineMode
{
    /// <summary>One line that scrolls sideways. Enter submits.</summary>
    Single,

    /// <summary>Long text wraps. Enter submits.</summary>
    Wrapped,

    /// <summary>Enter starts a new line.</summary>
    Multiple,
}

/// <summary>A text that the player edits, with a caret, a selection and the clipboard.</summary>
public sealed partial class TextField : Selectable, IDragHandler, IWheelHandler
{
    private string text = "";

    // Indexes into the text. The selection lies between the two.
    private int caret;
    private int mark;

    /// <summary>Raised also when code changes <see cref="Text"/>.</summary>
    public event Action<string>? TextChanged;

    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard, by Enter or otherwise.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            if (value != text)
                Replace(0, text.Length, value);
        }
    }

    /// <summary>The most characters that the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field takes the text that the player's typing or pasting would make. Deleting is always
    /// taken, so that a text set by code can still be mended.</summary>
    public Func<string, bool>? Accepts { get; set; }

    /// <summary>Raised with the text that the player's edit would have made, when the field took less of it or none,
    /// for the limit or for <see cref="Accepts"/>.</summary>
    public event Action<string>? Refused;

    public LineMode LineMode
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The player can select and copy, but not edit.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>The child that shows the text.</summary>
    public Label? Label
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get;
        set => Restyle(ref field, value);
    }

    public Color SelectionColor { get; set; } = Color.Hex(0x5B8CFF, 0.6f);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, mark);

    private int SelectionEnd => Math.Max(caret, mark);

    public void Focus()
    {
        if (Focused == this)
            return;

        Focused?.Blur();
        Focused = this;
        MoveCaret(caret, select: true);
    }

    public void Blur()
    {
        if (Focused != this)
            return;

        Focused = null;
        mark = caret;
        EditEnded?.Invoke(text);
    }

    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        if (!Interactable)
            return;

        Focus();
        MoveCaret(IndexAtPixel(pointer.Position), select: Input.IsHeld(Key.Shift));
    }

    public bool OnBeginDrag(PointerData pointer) => Focused == this;

    public void OnDrag(PointerData pointer) => MoveCaret(IndexAtPixel(pointer.Position), select: true);

    protected override void ShowState()
    {
        base.ShowState();
        Placeholder?.Alpha = text.Length == 0 ? 1 : 0;
        if (Label is null)
            return;

        (Label.Field, Label.Text, Label.Wrap) = (this, text, LineMode != LineMode.Single);
        (Label.RichText, Label.Ellipsis, Label.MinFontSize) = (false, false, null);
        Label.Alignment = Label.Alignment with { Y = LineMode == LineMode.Single ? 0.5f : 1 };
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    /// <summary>Gives the frame's keys to the focused field before the pointer is routed. A press that lands in the same
    /// frame as the last letters, on a send button or elsewhere, then finds them typed rather than lost.</summary>
    internal static void TakeKeys()
    {
        if (Focused is not { Interactable: true } field)
            return;

        for (int i = 0; i < Input.Events.Count && Focused == field; i++)
        {
            InputEvent input = Input.Events[i];
            if (input.Kind == InputKind.Text)
                field.Type(input.Text);
            else if (input.Kind == InputKind.KeyDown && Input.IsHeld(Key.Control))
                field.RunShortcut(input.Key);
            else if (input.Kind == InputKind.KeyDown)
                field.PressKey(input.Key, select: Input.IsHeld(Key.Shift));
        }
    }

    protected internal override void OnUpdate()
    {
        if (Focused != this)
            return;
        if (!Interactable || (Input.MousePressed && !Widget.ContainsScreenPoint(Input.MousePosition)))
            Blur();
    }

    private void RunShortcut(Key key)
    {
        if (key is Key.C or Key.X && caret != mark)
            Device.Clipboard = SelectedText;

        if (key == Key.A)
            (mark, caret) = (0, text.Length);
        else if (key == Key.X)
            Type("");
        else if (key == Key.V)
            Type(Device.Clipboard);
    }

    private void PressKey(Key key, bool select)
    {
        switch (key)
        {
            case Key.Enter when LineMode == LineMode.Multiple:
                Type("\n");
                break;
            case Key.Enter:
                // Enter ends the edit first, so that a field that wants more, such as a search, can take the focus back.
                Blur();
                Submitted?.Invoke(text);
                break;
            case Key.Backspace or Key.Delete when !ReadOnly:
                if (caret == mark)
                    mark = key == Key.Backspace ? Before(caret) : After(caret);
                Type("");
                break;
            default:
                if (Destination(key, collapse: !select && caret != mark) is { } index)
                    MoveCaret(index, select);
                break;
        }
    }

    private int? Destination(Key key, bool collapse) =>
        key switch
        {
            Key.Left => collapse ? SelectionStart : Before(caret),
            Key.Right => collapse ? SelectionEnd : After(caret),
            Key.Home => 0,
            Key.End => text.Length,
            Key.Up => IndexOnOtherLine(1),
            Key.Down => IndexOnOtherLine(-1),
            _ => null,
        };

    private int Before(int index) =>
        index >= 2 && char.IsSurrogatePair(text, index - 2) ? index - 2 : Math.Max(0, index - 1);

    private int After(int index) => index == text.Length ? index : index + (char.IsSurrogatePair(text, index) ? 2 : 1);

    private void Type(string typed)
    {
        if (ReadOnly)
            return;

        typed = typed.ReplaceLineEndings(LineMode == LineMode.Multiple ? "\n" : " ").Replace('\t', ' ');
        string insertion = string.Concat(typed.Where(c => c == '\n' || !char.IsControl(c)));
        string wanted = text[..SelectionStart] + insertion + text[SelectionEnd..];
        if (insertion.Length > 0 && Accepts is { } accepts && !accepts(wanted))
            Refused?.Invoke(wanted);
        else if (Replace(SelectionStart, SelectionEnd, insertion))
            Refused?.Invoke(wanted);
    }

    /// <returns>Whether the limit cut the insertion.</returns>
    private bool Replace(int start, int end, string insertion)
    {
        int room = Math.Max(0, CharacterLimit - (text.Length - (end - start)));
        bool cut = CharacterLimit > 0 && insertion.Length > room;
        if (cut)
            insertion = insertion[..(room > 0 && char.IsHighSurrogate(insertion[room - 1]) ? room - 1 : room)];

        bool changed = Restyle(ref text, text[..start] + insertion + text[end..]);
        MoveCaret(start + insertion.Length, select: false);
        if (changed)
            TextChanged?.Invoke(text);
        return cut;
    }

    private void MoveCaret(int index, bool select)
    {
        caret = index;
        if (!select)
            mark = index;
        caretMovedAt = Time.RealNow;
        followCaret = Focused == this;
    }
}
