/*
 * Drives toggles, progress bars, dropdowns and text fields through simulated clicks, keys and
 * typing, and checks their values, events and what is shown. The text tests begin with
 * FocusedField, which clicks a new field so that the typing and key presses that follow go to it.
 * Order matters throughout, since each input acts on the caret, selection or open list that the
 * one before it left.
 */
namespace Tarv.Engine.Tests.Widgets;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void A_toggle_flips_and_shows_its_mark()
    {
        Widget widget = Panel(100, 100);
        Toggle toggle = widget.Add(
            new Toggle { ShownWhileOn = AddLabel(widget, "On"), ShownWhileOff = AddLabel(widget, "Off") }
        );
        List<bool> heard = [];
        toggle.ValueChanged += heard.Add;
        Engine.Click("Off");
        // Can find its target only if the first click has swapped the labels, so the clicks test
        // the marks as well as the value.
        Engine.Click("On");

        Assert.Equal([true, false], heard);
        Assert.Equal(["Off"], Engine.VisibleTexts());
    }

    [Fact]
    public void A_progress_bar_fills_its_share_of_the_range_from_either_end()
    {
        Widget track = Panel(400, 40);
        Widget fill = Box(track);
        ProgressBar bar = track.Add(
            new ProgressBar
            {
                Fill = fill,
                Value = 5,
                MaxValue = 10,
            }
        );
        Engine.Step();
        // Half of the range, 5 of 10, covers half of the 400 wide track.
        Assert.Equal(200, fill.ScreenRect.Width);

        // A quarter of the range is 100 wide, and its left edge now lies that far from the track's
        // right end.
        bar.FillsFromRight = true;
        bar.Value = 2.5f;
        Engine.Step();
        Assert.Equal((track.ScreenRect.Right - 100, 100), (fill.ScreenRect.X, fill.ScreenRect.Width));
    }

    [Fact]
    public void A_dropdown_opens_over_later_widgets_and_closes_on_a_pick_or_a_click_elsewhere()
    {
        Widget widget = Widget.Create("Names", Root).Sized(300, 60).Pin(Anchor.Top);
        Widget list = Box(widget).Stretch(Anchor.BottomLeft, Anchor.BottomRight).Add(new ColumnLayout()).Widget;
        // With its pivot at the top, the list hangs down from the bottom edge of the dropdown.
        list.Pivot = Anchor.Top;
        Dropdown dropdown = widget.Add(new Dropdown { List = list, Options = ["", "Ada", "Bo"] });
        // Each option needs a Button of its own to be clickable, and its label goes into the list
        // so that the column lays it out.
        dropdown.MakeOption = (text, _) => AddLabel(list, text).Widget.Add(new Button());
        // Added after the dropdown and nearly as large as the screen, so it would cover the list
        // and take its clicks if the list did not open above it.
        Panel(1920, 1000).Add(new Image());
        List<int> heard = [];
        dropdown.ValueChanged += heard.Add;

        Engine.Click("Names");
        Engine.Click("Bo");
        // The value is the index in Options, where the empty entry takes 0, so Bo is 2.
        Assert.Equal([2], heard);
        Assert.False(Engine.Shows("Ada"));

        Engine.Click("Names");
        Assert.Equal(["Ada", "Bo"], Engine.VisibleTexts());
        Engine.Click(new Vector2(10, 10));
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_text_field_edits_at_the_caret_and_submits()
    {
        TextField field = FocusedField();
        string? submitted = null;
        field.Submitted += text => submitted = text;
        // Home and Delete leave "ell😀 world". Four steps right pass e, l, l and the whole emoji,
        // which Backspace then removes in one piece. Shift with End selects " world", the cut
        // moves it to the clipboard, and "<b>" is typed in its place.
        Engine.Type("Hell😀 world");
        Engine.Press(Key.Home);
        Engine.Press(Key.Delete);
        for (int i = 0; i < 4; i++)
            Engine.Press(Key.Right);
        Engine.Press(Key.Backspace);
        Engine.Press(Key.Shift, Key.End);
        Engine.Press(Key.Control, Key.X);
        Engine.Type("<b>");
        Engine.Press(Key.Enter);
        // Enter has ended the editing, so this must not reach the field. The tag typed before it
        // is shown as plain letters.
        Engine.Type("unheard");

        Assert.Equal(("ell<b>", " world"), (submitted, Engine.Backend.Clipboard));
        Assert.Equal(["ell<b>"], Engine.VisibleTexts());
    }

    [Fact]
    public void The_last_letters_typed_in_the_frame_of_a_press_elsewhere_are_kept_and_seen_by_the_press()
    {
        TextField field = FocusedField();
        Widget send = Widget.Create("Send", Root).Sized(200, 80).Pin(Anchor.Bottom);
        send.Add(new Image());
        string? sent = null;
        send.Add(new Button()).Clicked = () => sent = field.Text;
        Engine.Type("Bris");
        Vector2 at = send.ScreenRect.Center;
        // The letter and the click arrive in one frame, so the field must take the letter before
        // the button's handler reads its text.
        Engine.Send(InputEvent.Typed("k"), InputEvent.MouseDown(at), InputEvent.MouseUp(at));
        Engine.Step();

        Assert.Equal(("Brisk", "Brisk"), (sent, field.Text));
        // The press on the button also takes the focus from the field.
        Assert.Null(TextField.Focused);
    }

    /// <summary>
    /// A limit of 0 means none. In a single line the line break turns into one space and the null
    /// character is dropped. In the last case the emoji takes two chars, so a cut at 3 would split
    /// it, and it is left out whole.
    /// </summary>
    [Theory]
    [InlineData(LineMode.Single, 0, "a\r\nb\0", "a b")]
    [InlineData(LineMode.Multiple, 0, "a\r\nb", "a\nb")]
    [InlineData(LineMode.Wrapped, 3, "abcdef", "abc")]
    [InlineData(LineMode.Single, 3, "ab😀", "ab")]
    public void Pasted_text_is_cleaned_and_cut(LineMode mode, int limit, string pasted, string expected)
    {
        TextField field = FocusedField();
        (field.LineMode, field.CharacterLimit, Engine.Backend.Clipboard) = (mode, limit, pasted);
        Engine.Press(Key.Control, Key.V);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_field_refuses_typing_that_it_does_not_accept_or_that_the_limit_cuts_and_says_what_was_wanted()
    {
        TextField field = FocusedField();
        (field.CharacterLimit, field.Accepts) = (5, text => text.All(char.IsAsciiLetter));
        List<string> refused = [];
        // Refused receives the whole text that the typing would have made, six letters in the
        // second case, and not just the part typed.
        field.Refused += refused.Add;
        Engine.Type("ab");
        Engine.Type("Ж");
        Engine.Type("cdef");
        Engine.Press(Key.Backspace);
        // Text set by code may hold what typing may not: the digit raises no refusal, and neither
        // does deleting it.
        field.Text = "a1";
        Engine.Press(Key.End);
        Engine.Press(Key.Backspace);

        Assert.Equal(["abЖ", "abcdef"], refused);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void A_read_only_field_can_be_selected_by_dragging_and_copied_but_not_changed()
    {
        TextField field = FocusedField();
        (field.Text, field.ReadOnly, field.LineMode) = ("one\ntwo", true, LineMode.Multiple);
        // The drag runs along the second line, almost from edge to edge of the 300 wide field, so
        // it selects "two" alone.
        Engine.Drag(new Vector2(1, 40), new Vector2(290, 40));
        // On a read-only field, cutting still copies but removes nothing.
        Engine.Press(Key.Control, Key.X);
        Engine.Press(Key.Backspace);

        Assert.Equal(("one\ntwo", "two"), (field.Text, Engine.Backend.Clipboard));
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_view()
    {
        FocusedField();
        Engine.Type(LongText);
        List<Quad> quads = DrawFrame();

        // The caret is the only quad without a texture. It must stand near the right edge at 300,
        // with the last drawn quad ending close to that edge too.
        Assert.InRange(quads.Single(quad => quad.State.Texture is null).Bounds.X, 290, 301);
        Assert.InRange(quads[^1].Bounds.Right, 280, 303);
    }

    /// <summary>
    /// The label starts empty, and the click both gives the focus and places the caret. Tests set
    /// modes and limits on the field afterwards.
    /// </summary>
    private TextField FocusedField()
    {
        Widget widget = Panel(300, 100);
        TextField field = widget.Add(new TextField { Label = AddLabel(widget, "") });
        Engine.Click(widget);
        return field;
    }
}
