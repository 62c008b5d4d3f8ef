/*
 * Exercises scroll views and the recycling list inside a panel of 400 by 500 that the constructor
 * builds anew for each test. A scroll position of 0 shows the top of the content, and a larger one
 * moves the content up the screen. The list tests go through a small list of strings that creates,
 * binds and reuses label rows, and they compare the shown texts and row rectangles after a step.
 */
namespace Tarv.Engine.Tests.Widgets;

public sealed class ScrollingTests : WidgetTest
{
    private static readonly Vector2 Inside = new(200, 100);

    private readonly ScrollView view;

    public ScrollingTests() => view = BareWidgets.Scrolling("View", Axis.Vertical, Panel(400, 500));

    [Fact]
    public void Dragging_a_button_scrolls_instead_of_clicking_and_the_fling_ends_within_range()
    {
        Box(view.Content, null, 2000).Add(new Button { Clicked = () => Assert.Fail("Clicked") });
        Engine.Step();
        // Dragging up by 300 moves the content along with the pointer; the upper bound leaves room
        // for a little motion beyond the drag itself.
        Engine.Drag(Inside, Inside + new Vector2(0, 300));
        Assert.InRange(view.Position, 300, 340);

        Engine.Wait(3);
        // The content can scroll by 2000 - 500 = 1500, so the fling has to come to rest well
        // before the end.
        Assert.InRange(view.Position, 500, 1000);

        Engine.Scroll(Inside, -100);
        Engine.Wait(1);
        // At the end of the range the bottom of the content meets the bottom of the view. The
        // content then reaches up to 2000, yet a point at 600 is above the view and must not count
        // as covered.
        Assert.Equal(0, view.Content.ScreenRect.Y);
        Assert.False(HitTest.IsOverWidget(new Vector2(200, 600)));
    }

    [Fact]
    public void A_strip_inside_a_list_takes_only_sideways_drags()
    {
        ScrollView strip = BareWidgets.Scrolling("Strip", Axis.Horizontal, view.Content);
        Box(strip.Content, 2000, 2000);
        Engine.Step();
        // The pointer is over the strip, but the drag runs across the strip's axis and so belongs
        // to the list around it.
        Engine.Drag(Inside, Inside + new Vector2(0, 200));
        Assert.Equal((true, false), (view.Position > 0, strip.Position > 0));

        Engine.Drag(Inside, Inside - new Vector2(150, 0));
        Assert.True(strip.Position >= 150);
    }

    [Fact]
    public void A_disabled_view_keeps_its_place_and_ignores_the_player()
    {
        Widget target = Box(Box(view.Content, null, 2000), 10, 100).Pin(Anchor.Center);
        Engine.Step();
        view.Position = 500;
        Engine.Step();
        float place = target.ScreenRect.Y;
        view.Enabled = false;
        Engine.Scroll(Inside, -3);
        Engine.Wait(1);

        Assert.Equal((500, place), (view.Position, target.ScreenRect.Y));
    }

    /// <summary>
    /// Five rows of 100 fill the view. A fraction of 0.4 puts the item 0.4 * 500 = 200 below the
    /// top, two rows down, so 6998 comes first. The first and last cases ask for places beyond the
    /// range and are held at its ends: the last five rows start at 9995.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(7000, 0, 7000)]
    [InlineData(7000, 0.4f, 6998)]
    [InlineData(9999, 0, 9995)]
    public void A_long_list_makes_only_the_rows_in_view_and_scrolls_to_any(int item, float fraction, int firstShown)
    {
        TextList list = view.Widget.Add(new TextList { DefaultRowSize = 100 });
        list.Show(Numbers(0, 10_000));
        Engine.Step();
        list.ScrollToItem(item, fraction);
        Engine.Step();

        Assert.Equal(Numbers(firstShown, 5), TextsFromTop(list));
        Assert.Equal(5, view.Content.ChildCount);
    }

    [Fact]
    public void A_reset_binds_the_rows_again_and_hides_the_spare_ones()
    {
        TextList list = view.Widget.Add(new TextList());
        list.Show(Numbers(0, 100));
        list.ScrollToItem(50);
        Engine.Step();
        list.Show(["only"]);
        Engine.Step();
        Assert.Equal(["only"], Engine.VisibleTexts());

        list.Show([]);
        Engine.Step();
        Assert.Empty(Engine.VisibleTexts());
    }

    [Fact]
    public void Rows_of_wrapped_text_take_their_own_height_and_the_list_stays_at_its_end()
    {
        TextList list = view.Widget.Add(new TextList { RowsFitContent = true, Spacing = 10 });
        string[] messages = [.. Numbers(0, 50), LongText];
        list.Show(messages, keepEnd: true);
        Engine.Step();
        list.Show([.. messages, "last"], keepEnd: true);
        Engine.Step();

        // The new row is one line of 39 at the bottom. The long text sits above it and the gap, at
        // 39 + 10 = 49, and needs three lines at the full width of 400.
        Assert.Equal(new Rect(0, 0, 400, 39), Engine.FindWidget("last").ScreenRect);
        Assert.Equal(new Rect(0, 49, 400, 3 * 39), Engine.FindWidget(LongText).ScreenRect);

        // Going back by 150 lowers the long row to -101. With its height of 117 it still shows 16
        // pixels, so it must remain among the shown rows.
        view.Position -= 150;
        Engine.Step();
        Assert.Equal(49 - 150, list.ShownRows.Single(row => row.ItemIndex == 50).Root.ScreenRect.Y);
    }

    private static string[] Numbers(int first, int count) => [.. Enumerable.Range(first, count).Select(n => $"{n}")];

    /// <summary>
    /// Sorts by height on the screen, because the order of the shown rows is not what is being
    /// tested.
    /// </summary>
    private static IEnumerable<string> TextsFromTop(TextList list) =>
        list
            .ShownRows.OrderByDescending(row => row.Root.ScreenRect.Y)
            .Select(row => row.Root.SceneObject.Get<Label>()!.Text);

    private sealed class TextList : RecyclingList<ListRow>
    {
        private string[] texts = [];

        public void Show(string[] items, bool keepEnd = false)
        {
            // The texts must be in place before the reset, since binding a row looks its text up
            // by item index.
            texts = items;
            ResetItems(items.Length, keepEnd);
        }

        /// <summary>
        /// The label stays empty here and gets its text on binding, which lets one row serve
        /// different items.
        /// </summary>
        protected override ListRow CreateRow(int itemIndex) =>
            new() { Root = Widget.Create("Row").Add(new Label()).Widget };

        protected override void BindRow(ListRow row) => row.Root.SceneObject.Get<Label>()!.Text = texts[row.ItemIndex];
    }
}
