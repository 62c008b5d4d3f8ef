/*
 * Tests lists that scroll over many rows. Show puts a list into an area five rows high; a test
 * then sets items or scrolls, and Engine.Step lets the list place its rows. Only after that step
 * are the labels read from the stage, ordered from top to bottom. The private classes below are
 * small lists of three kinds that share TextRow as their row.
 */
namespace Tarv.Client.Tests.Ui;

public sealed class ScrollListTests : ClientTest
{
    /// <summary>
    /// The visible area is five times this, so the rows that the tests expect depend on it.
    /// </summary>
    private const float RowHeight = 100;

    [IsolatedFact]
    public void A_list_of_ten_thousand_makes_only_the_rows_in_sight_and_scrolls_to_any()
    {
        var list = Show(new PlainList());
        list.UpdateItems(Enumerable.Range(0, 10_000).Select(i => $"Row {i}"));
        // This scroll is asked for before the list has had its first step, so it runs as a
        // routine; the later one is called directly.
        list.StartRoutine(list.ScrollToWhenStart(7000, 0));
        Engine.Step();
        Assert.Equal(["Row 7000", "Row 7001", "Row 7002", "Row 7003", "Row 7004"], ShownTexts());

        // The last row cannot reach the top, so the list stops with that row at the bottom.
        list.ScrollTo(9999, 0);
        Engine.Step();
        Assert.Equal(["Row 9995", "Row 9996", "Row 9997", "Row 9998", "Row 9999"], ShownTexts());
        // Inactive rows are counted too, so rows from before the jump may not linger in hiding.
        Assert.Equal(5, Stage.FindAll<TextRow>(includeInactive: true).Count);
    }

    [IsolatedFact]
    public void A_hidden_list_catches_up_when_it_is_shown()
    {
        var list = Show(new PlainList());
        list.UpdateItems(["a", "b", "c"]);
        Engine.Step();

        list.SceneObject.SetActive(false);
        // No update follows once the list is active again, so showing it must be enough.
        list.UpdateItems(["d"]);
        list.SceneObject.SetActive(true);
        Engine.Step();

        Assert.Equal(["d"], ShownTexts());
    }

    [IsolatedFact]
    public void Wrapped_rows_take_their_own_height_and_a_chat_stays_at_its_end()
    {
        var speech = string.Join(' ', Enumerable.Repeat("words", 30));
        var list = Show(new FittedList { endStationary = true });
        list.UpdateItems([.. Enumerable.Repeat("Hi", 50), speech]);
        Engine.Step();
        // Nothing asks for a scroll here: with endStationary set, the new last row must come into
        // sight by itself.
        list.UpdateItems([.. list.GetItems(), "Bye"]);
        Engine.Step();

        var (longRow, lastRow) = (RectOf(speech), RectOf("Bye"));
        Assert.True(longRow.Height > 2 * lastRow.Height);
        // Y is a rectangle's lower edge. The long row ends where "Bye" begins, and "Bye" ends at
        // the bottom of the list.
        Assert.Equal(longRow.Y, lastRow.Y + lastRow.Height, 0.1f);
        Assert.Equal(list.Widget.ScreenRect.Y, lastRow.Y, 0.1f);
    }

    [IsolatedFact]
    public void A_panels_header_has_its_own_size_and_is_made_once()
    {
        var headersMade = 0;
        var header = new ScrollItemStaticViewModel(3 * RowHeight, MakeHeader);
        var panel = Show(new Panel { DefaultRowSize = RowHeight });
        panel.UpdatePanelItems([header], Enumerable.Range(0, 50).Select(i => $"Row {i}"));
        Engine.Step();
        // The header is item 0, so item 31 is "Row 30".
        panel.ScrollTo(31, 0);
        Engine.Step();
        Assert.Equal(["Row 30", "Row 31", "Row 32", "Row 33", "Row 34"], ShownTexts());

        panel.ScrollTo(0, 0);
        Engine.Step();
        // The header takes 300 of the 500 in height, which leaves room for two rows.
        Assert.Equal(["Header", "Row 0", "Row 1"], ShownTexts());
        // The header has been out of sight and back, so it must have been kept and not made again.
        Assert.Equal(1, headersMade);

        SceneObject MakeHeader()
        {
            headersMade++;
            return Widget.Create("Header").Add(new Label { Text = "Header" }).SceneObject;
        }
    }

    private static T Show<T>(T list)
        where T : Component
    {
        var canvas = Widget.Create("Canvas").Add(new Canvas());
        return BareWidgets
            .Scrolling("List", Axis.Vertical, canvas.Widget)
            .Widget.Pin(Anchor.Center)
            .Sized(600, 5 * RowHeight)
            .Add(list);
    }

    /// <summary>
    /// The topmost label has the greatest Y; the order in which the stage finds labels need not
    /// follow the rows.
    /// </summary>
    private static List<Label> RowsFromTop() =>
        [.. Stage.FindAll<Label>().OrderByDescending(label => label.Widget.ScreenRect.Y)];

    private static List<string> ShownTexts() => RowsFromTop().ConvertAll(label => label.Text);

    /// <summary>
    /// Single throws unless exactly one label has the text, so this suits only a text that is shown
    /// once.
    /// </summary>
    private static Rect RectOf(string text) => RowsFromTop().Single(label => label.Text == text).Widget.ScreenRect;

    private sealed class TextRow : ScrollItemRenderer<string>
    {
        public static TextRow Create() => Widget.Create("Row").Add(new Label()).SceneObject.Add<TextRow>();

        public override void UpdateItem(string data) => Get<Label>()!.Text = data;
    }

    private sealed class PlainList : ScrollList<string, TextRow>
    {
        public PlainList() => DefaultRowSize = RowHeight;

        protected override TextRow CreateRenderer(ViewHolder row) => TextRow.Create();
    }

    private sealed class Panel : ScrollPanel<string, TextRow>
    {
        protected override TextRow CreateItemRenderer() => TextRow.Create();
    }

    private sealed class FittedList : DynamicItemSizeScrollList<string, TextRow>
    {
        protected override TextRow CreateItemRenderer() => TextRow.Create();
    }
}
