/*
 * Opens windows, alerts, menus and notices over a bare HUD and checks their stacking, the order of
 * closing and acting, and where notices are placed. OpenScreen puts up a full-screen window and
 * returns it, so that a test can listen to it or close it. Changes show once the engine has run,
 * so tests call Step or Wait before they look. Placement is checked by comparing screen
 * rectangles, whose Y is the lower edge and Top the upper one, as heights count from the bottom of
 * the screen.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Tests.Ui;

public sealed class WindowTests : InterfaceTest
{
    [IsolatedFact]
    public void Escape_reaches_only_the_top_window_and_the_hud_returns_after_the_last()
    {
        List<string> closed = [];
        OpenScreen("First").onClose += () => closed.Add("First");
        OpenScreen("Second").onClose += () => closed.Add("Second");
        Alert.ShowYesNo("Question", "Sure?", onYes: () => closed.Add("Yes"), onNo: () => closed.Add("No"));
        Engine.Step();

        // Each Escape closes one layer and brings back just the one beneath: the question gives
        // way to "Second", that to "First", and the last window to the HUD's "Shop". Comparing the
        // whole list also proves that lower windows stay hidden until their turn.
        foreach (string next in new[] { "Second", "First", "Shop" })
        {
            Engine.Press(Key.Escape);
            Engine.Step();
            Assert.Equal([next], new[] { "Question", "Second", "First", "Shop" }.Where(Engine.Shows));
        }

        // Escape answers the question with No, and each window tells its listener as it closes,
        // from the top down.
        Assert.Equal(["No", "Second", "First"], closed);
    }

    [IsolatedFact]
    public void Closing_all_windows_reaches_hidden_ones_and_tells_each_listener_once()
    {
        int closings = 0;
        // The second window hides this one, so its listener hears of the closing only if hidden
        // windows are closed too.
        Window hidden = OpenScreen("First");
        hidden.onClose += () => closings++;
        OpenScreen("Second");

        WindowLayer.closeAllWindows();
        // The second call finds nothing left to close and must not raise onClose again.
        WindowLayer.closeAllWindows();
        Engine.Step();

        Assert.Equal(1, closings);
        Assert.True(Engine.Shows("Shop"));
    }

    [IsolatedFact]
    public void An_alert_closes_and_then_acts_while_a_menu_acts_and_then_closes()
    {
        List<string> order = [];
        // Both callbacks write to one list, so its order shows that the alert is closed before its
        // action runs. An action can then open another alert without the first one's closing
        // getting in its way.
        Alert.ShowOk("Done", "It worked.", () => order.Add("acted")).onClose += () => order.Add("closed");
        Engine.Wait(0.3);
        Engine.Click("OkButton");
        Assert.Equal(["closed", "acted"], order);

        // A menu runs the option first and closes after it. The alert opened by the option has to
        // outlive that closing, hence the check that "Question" is there while "Ask" is gone.
        PopupMenu.ShowLeft(hudButton).OptionText("Ask", () => Alert.ShowOk("Question", "Sure?"));
        Engine.Step();
        Engine.Click("Ask");
        Engine.Step();
        Assert.True(Engine.Shows("Question"));
        Assert.False(Engine.Shows("Ask"));
    }

    [IsolatedFact]
    public void Only_an_alert_that_can_be_cancelled_closes_on_a_click_beside_it()
    {
        // The click lands at (1, 1), in the corner of the screen and beside the alert. It closes
        // the alert without calling onCancel, which would fail the test.
        Alert.ShowOkCancel("Optional", "Sure?", onOk: null, onCancel: () => Assert.Fail("Not cancelled by name"));
        Engine.Step();
        Engine.Click(Vector2.One);
        Engine.Step();
        Assert.False(AlertLayer.HasAlert());

        OpenScreen("Behind");
        // The maintenance alert has no way out by click or Escape, and it must also keep both from
        // reaching the window behind.
        LogoAlert.ShowMaintenance();
        Engine.Step();
        Engine.Click(Vector2.One);
        Engine.Press(Key.Escape);
        Engine.Step();
        Assert.True(AlertLayer.HasAlert());
        Assert.True(Engine.Shows("Behind"));
    }

    [IsolatedFact]
    public void A_prompt_hands_over_what_was_typed_up_to_its_limit_when_enter_is_pressed()
    {
        List<string> answers = [];
        // The starting text counts towards the limit: "<b>" takes three of the seven characters,
        // so four of "Raiders" fit and "<b>Raid" is left. The tag also has to show as typed
        // instead of turning the text bold.
        Alert.ShowPrompt("Name", "<b>", answers.Add, limit: 7);
        Engine.Step();
        Engine.Type("Raiders");
        Assert.True(Engine.Shows("<b>Raid"));

        Engine.Press(Key.Enter);
        Engine.Step();
        Assert.Equal(["<b>Raid"], answers);
        Assert.False(AlertLayer.HasAlert());
    }

    [IsolatedFact]
    public void A_menu_in_a_corner_stays_on_screen_and_goes_at_a_press_elsewhere()
    {
        PopupMenu menu = PopupMenu.ShowLeft(hudButton).WithScroll(400, 600);
        // Twenty options are more than the scroll area of 600 can show, so the last one has to be
        // out of sight until scrolled to.
        for (int i = 0; i < 20; i++)
            menu.OptionText($"Option {i}", () => { });
        Engine.Step();

        Rect body = menu.GetInChildren<ScrollView>()!.Widget.ScreenRect;
        Assert.True(body.X >= 0 && body.Y >= 0 && body.Right <= Screen.Width && body.Top <= Screen.Height, $"{body}");
        Assert.False(Engine.Shows("Option 19"));

        Engine.Click(Vector2.One);
        Engine.Step();
        Assert.False(AlertLayer.HasAlert());
    }

    [IsolatedFact]
    public void A_bubble_goes_with_its_control_and_toasts_go_by_themselves()
    {
        BubbleWindow.Show(hudButton, "Buy here");
        // Of five notices the newest three stay.
        for (int i = 1; i <= 5; i++)
            AnnouncerPanel.Show($"Notice {i}", red: false);
        Engine.Step(2);
        Assert.Equal(["Buy here", "Notice 3", "Notice 4", "Notice 5"], Engine.VisibleTexts());
        // A notice that repeats one on screen must not stand there twice.
        AnnouncerPanel.Show("Notice 5", red: false);
        Engine.Step(2);
        Assert.Single(Engine.VisibleTexts(), "Notice 5");

        // The bubble belongs to the button and goes with it, while the notices run out during the
        // wait.
        hudButton.Destroy();
        Engine.Wait(4);
        Assert.Empty(Engine.VisibleTexts());
    }

    [IsolatedFact]
    public void Toasts_go_below_a_dialog_and_over_a_full_screen_window_cover_no_title_text_or_button_on_one_line()
    {
        Alert alert = Alert.ShowOkCancel("Leave the clan?", "Sure?", onOk: null);
        AnnouncerPanel.Show("Nova has joined the clan", red: false);
        Engine.Wait(0.5);
        Rect dialog = Engine.FindWidget("Panel").ScreenRect;
        // The height of a one-line notice, kept to prove further down that a later notice did not
        // wrap.
        float oneLine = Assert.Single(Toasts()).Height;
        Assert.All(Toasts(), toast => Assert.False(toast.Overlaps(dialog), $"{toast} covers {dialog}"));
        Assert.True(Lowest() > 0);

        // One more, once the dialog has settled, must move the two down to keep a margin from the dialog.
        AnnouncerPanel.Show("Bob has left the clan", red: false);
        Engine.Wait(0.5);
        Assert.Equal(2, Toasts().Count());
        // The dialog's lower edge less the notice's upper edge is the gap between them, which has
        // to be at least the normal margin.
        Assert.All(Toasts(), toast => Assert.True(dialog.Y - toast.Top >= Gap.Normal, $"{toast} touches {dialog}"));
        Assert.True(Lowest() > 0);

        alert.Close();
        // Long enough for both notices to run out, so the next part starts with none on screen.
        Engine.Wait(4);
        // The page holds two tabs, a section with a text and a row of buttons, which leaves little
        // room that is neither read nor pressed.
        Window screen = OpenScreen(
            "Army",
            Tabs(
                out _,
                Tab(
                    TabButton("MailWindow.defences"),
                    Column(
                        Section("MailWindow.attacks", Body(out Label note)).Grow(),
                        Buttons(TextButton("MailWindow.attacks", null), TextButton("MailWindow.defences", null))
                    )
                ),
                Tab(TabButton("MailWindow.attacks"), Column())
            )
        );
        note.Text = "Your camps are empty. Train troops to fill them.";
        const string Long = "Quick training needs a level 3 Command Hall.";
        AnnouncerPanel.Show(Long);
        Engine.Wait(0.5);
        Rect single = Assert.Single(Toasts());
        // The same height as the first notice, to one decimal place, means that this longer text
        // still stands on one line.
        Assert.Equal(oneLine, single.Height, 1);
        AssertCoversNothing(screen, single);

        // Several fit together where there is room; one too wide for a line of the screen wraps, and still covers
        // nothing that is read or pressed.
        string tooWide = string.Join(' ', Enumerable.Repeat("A notice much too long to stand on one line.", 4));
        AnnouncerPanel.Show("Not yet");
        AnnouncerPanel.Show(tooWide);
        Engine.Wait(0.5);
        Assert.Contains(tooWide, Engine.VisibleTexts());
        Assert.All(Toasts(), toast => AssertCoversNothing(screen, toast));

        // Once the window and its last notice are gone, there is room for several again.
        Engine.Wait(4);
        screen.Close();
        Engine.Step(2);
        AnnouncerPanel.Show("First");
        AnnouncerPanel.Show("Second");
        Engine.Step(2);
        Assert.Equal(["First", "Second"], Engine.VisibleTexts());

        // Looks the notices up again at each use, so every check sees where they are at that
        // moment.
        IEnumerable<Rect> Toasts() => Engine.FindWidgets("Toast").Select(toast => toast.ScreenRect);
        float Lowest() => Toasts().Min(toast => toast.Y);
    }

    [IsolatedFact]
    public void A_toast_over_the_screens_before_the_city_leaves_the_games_name_and_the_panel_in_sight()
    {
        // Six rows that grow fill the panel, so the notice has to find room beside both the panel
        // and the logo.
        Widget[] rows = [.. Enumerable.Range(1, 6).Select(i => TextButton("MailWindow.attacks", null).Grow())];
        WindowLayer.Show(
            TitleScene
                .Around(Panel(Title("MailWindow.defences").Centered(), Column(rows)))
                .With(out Window window)
                .SceneObject
        );
        AnnouncerPanel.Show("That name is taken.");
        Engine.Wait(0.5);

        Rect toast = Engine.FindWidget("Toast").ScreenRect;
        Rect logo = Engine.FindWidget("Logo").ScreenRect;
        Rect panel = Engine.FindWidget("Panel").ScreenRect;
        Assert.False(toast.Overlaps(logo), $"{toast} covers the game's name {logo}");
        Assert.False(toast.Overlaps(panel), $"{toast} covers the panel {panel}");
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(toast.Min), $"{toast} leaves the screen");
        _ = window;
    }

    /// <summary>
    /// A notice is tried first low in the middle. Each layout puts there the one thing that it must keep clear of: a text
    /// on an empty page; a button on a page of text, where some text has to be covered; and the title, over a page that
    /// is one button, where there is no room at all. The long title fills the title bar, so that the notice cannot
    /// slip past them all on it. A window with no panel of its own is the page itself.
    /// </summary>
    [IsolatedTheory]
    [InlineData("a text", true)]
    [InlineData("a button", true)]
    [InlineData("the title", true)]
    [InlineData("a text", false)]
    [InlineData("a button", false)]
    public void A_notice_over_a_window_moves_off_what_stands_where_it_would_go_first(string obstacle, bool framed)
    {
        // The last case makes the whole page one button, so every place on the page covers it and
        // just the title can still be spared.
        Widget page = obstacle switch
        {
            "a text" => Stack(Paragraph().At(Anchor.Bottom, FirstPlace)),
            "a button" => Stack(Paragraph(), IconButton(Icon.Shop, null).At(Anchor.Bottom, FirstPlace)),
            _ => Stack(Stack().Clickable(null)),
        };
        // Unframed, the page itself becomes the window and has no title bar; that is why "the
        // title" is tried framed only.
        Window window;
        if (framed)
            window = OpenScreen("The camps, the troops in training and the losses of the last battle", page.Grow());
        else
            WindowLayer.Show(page.With(out window).SceneObject);
        AnnouncerPanel.Show("Not yet");
        Engine.Wait(0.5);

        Rect toast = Engine.FindWidget("Toast").ScreenRect;
        // Finds the thing to be spared. The page of the button case also holds a text, which may
        // be covered, so there the search is for the Selectable and not for a Label.
        Widget inTheWay = obstacle switch
        {
            "a text" => page.SceneObject.GetRequiredComponentInChildren<Label>().Widget,
            "a button" => page.SceneObject.GetRequiredComponentInChildren<Selectable>().Widget,
            _ => window.titleLabel.Widget,
        };
        Assert.False(toast.Overlaps(inTheWay.ScreenRect), $"{toast} covers {obstacle} at {inTheWay.ScreenRect}");
    }

    [IsolatedFact]
    public void A_notice_moves_off_a_text_that_comes_up_under_it()
    {
        // The text is laid out hidden where the notice goes first, so the notice settles there as
        // if the page were empty.
        OpenScreen("Army", Stack(Paragraph().At(Anchor.Bottom, FirstPlace).Hidden().Out(out Label text)).Grow());
        AnnouncerPanel.Show("Not yet");
        Engine.Wait(0.5);
        Rect before = Engine.FindWidget("Toast").ScreenRect;

        text.SceneObject.SetActive(true);
        Engine.Step(2);

        Rect shown = text.Widget.ScreenRect;
        // Confirms that the text really came up under the notice; otherwise the last check would
        // pass without the notice having moved.
        Assert.True(before.Overlaps(shown), $"The text at {shown} came up beside the notice at {before}");
        Rect after = Engine.FindWidget("Toast").ScreenRect;
        Assert.False(after.Overlaps(shown), $"{after} covers the text at {shown}");
    }

    /// <summary>
    /// Over a whole-screen dialog the notice can only keep clear of the texts; a window without a panel that then opens
    /// over it holds a text just there, and the notice keeps clear of the texts of that one too.
    /// </summary>
    [IsolatedFact]
    public void A_notice_kept_over_one_kind_of_window_moves_off_a_text_of_the_next_kind()
    {
        OpenScreen("Army", Stack().Grow());
        AnnouncerPanel.Show("Not yet");
        Engine.Wait(0.5);
        Rect before = Engine.FindWidget("Toast").ScreenRect;

        // Opened without closing the first window, while the notice is already in place, so the
        // search has to take in the new window as well.
        WindowLayer.Show(Stack(Paragraph().At(Anchor.Bottom, FirstPlace)).With(out Window _).SceneObject);
        Engine.Step(2);

        Rect shown = Engine.FindWidget("Paragraph").ScreenRect;
        // As long as this holds, the notice must have moved for the last check to pass.
        Assert.True(before.Overlaps(shown), $"The text at {shown} came up beside the notice at {before}");
        Rect after = Engine.FindWidget("Toast").ScreenRect;
        Assert.False(after.Overlaps(shown), $"{after} covers the text at {shown}");
    }

    /// <summary>From the bottom of a window's page to a little over where a notice is tried first.</summary>
    private const float FirstPlace = 300;

    /// <summary>
    /// The text spans three lines. The name lets a test find it with FindWidget when it has no
    /// reference to the label.
    /// </summary>
    private static Widget Paragraph() =>
        Body(out Label text)
            .Named("Paragraph")
            .Set(_ => text.Text = "Your camps are empty.\nTrain troops\nto fill them.");

    /// <summary>
    /// The strictest of the placement checks: the notice lies between the lower and upper edge of
    /// the screen and overlaps no control and no text of the window. It suits layouts with enough
    /// free room; where something has to be covered, a test compares single rectangles instead.
    /// </summary>
    private static void AssertCoversNothing(Window window, Rect toast)
    {
        Assert.True(toast.Y >= 0 && toast.Top <= Screen.Size.Y, $"{toast} leaves the screen");
        foreach (Selectable control in window.SceneObject.GetAllInChildren<Selectable>())
            Assert.False(toast.Overlaps(control.Widget.ScreenRect), $"{toast} covers {control.SceneObject.Name}");
        foreach (Label text in window.SceneObject.GetAllInChildren<Label>())
            Assert.False(toast.Overlaps(text.Widget.ScreenRect), $"{toast} covers the text {text.Text}");
    }

    [IsolatedFact]
    public void A_toast_over_a_window_leaves_no_garbage_from_frame_to_frame()
    {
        const int Frames = 10;
        OpenScreen(
            "Army",
            Column(
                Section("MailWindow.attacks", Body("MailWindow.defences")).Grow(),
                Buttons(TextButton("MailWindow.attacks", null), TextButton("MailWindow.defences", null))
            )
        );
        Engine.Wait(0.5);
        // What the window costs by itself over ten frames, taken off below so that just the
        // notice's share is judged.
        long alone = LeastAllocatedOverFrames();
        AnnouncerPanel.Show("Your troops are ready for battle!", red: false);
        // Lets the notice arrive and settle first, so that its creation is not counted.
        Engine.Wait(0.5);

        // A list or a closure made for each frame's search would be many times this.
        Assert.InRange(LeastAllocatedOverFrames() - alone, long.MinValue, 8 * Frames);

        long LeastAllocatedOverFrames() => Allocation.LeastOf(() => Engine.Step(Frames));
    }

    [IsolatedFact]
    public void A_store_counts_up_even_when_its_last_count_was_fading()
    {
        BankAnnouncerPanel.Show(Resource.TITAN, 900, 100, 200);
        Engine.Wait(1.9);
        // Comes 1.9 seconds after the first count, when that one is fading. The new count runs
        // from 200 to 500 and has to be fully visible again, as one text showing its end value
        // after 1.6 seconds.
        BankAnnouncerPanel.Show(Resource.TITAN, 900, 200, 500);
        Engine.Wait(1.6);
        Assert.Equal(["500"], Engine.VisibleTexts());

        // At 2.6 seconds after the second call the count has to be gone, so the restart must not
        // leave it standing.
        Engine.Wait(1);
        Assert.Empty(Engine.VisibleTexts());
    }

    /// <summary>
    /// Shows a full-screen window around the given widgets. The title is set on the window after it
    /// is shown, and it is the text by which tests recognise the window.
    /// </summary>
    private static Window OpenScreen(string title, params Widget[] children)
    {
        WindowLayer.Show(FullScreen(out Window window, null, children).SceneObject);
        window.title = title;
        return window;
    }
}
