/*
 * Checks layout by building small widget trees on the canvas of the base class and comparing their
 * rectangles with sums worked out by hand. Y grows upwards from the bottom left corner of the
 * screen, so the last child of a column has the lowest Y. Some tests step the engine to get a
 * laid-out frame; others read a rectangle straight after a change and so require the read itself
 * to be up to date.
 */
namespace Tarv.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// The expected units are the screen size divided by the smaller of width / 1920 and height /
    /// 1080. For 960 by 720 these ratios are 0.5 and 0.67, so the canvas measures 960 / 0.5 = 1920
    /// by 720 / 0.5 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(960, 720, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(720, 1280, 1920, 3413)]
    [InlineData(3840, 900, 4608, 1080)]
    public void The_canvas_scales_by_the_smaller_ratio_and_reaches_the_edges_and_the_pointer_follows(
        int width,
        int height,
        int unitsWide,
        int unitsHigh
    )
    {
        Widget corner = Box(Root, 90, 90).Pin(Anchor.TopRight).Add(new Image()).Widget;
        // Lays the corner out at the starting size, so that the next step has to notice the change
        // of screen.
        Engine.Step();
        Engine.Backend.ScreenSize = new(width, height);
        Engine.Step();

        Assert.Equal(new Vector2(unitsWide, unitsHigh), Vector2.Round(Root.Size));
        Assert.Equal(new Vector2(width, height), Vector2.Round(corner.ScreenRect.Max));
        Assert.Equal(new Vector3(width, height, 0), Vector3.Round(corner.Position));
        float side = 90 * Canvas.Scale;
        // The box covers 90 * scale pixels, 45 at a scale of 0.5, and the probes lie two pixels to
        // either side of its edges.
        Assert.Same(corner, HitTest.WidgetAt(new Vector2(width - side + 2, height - 2)));
        Assert.NotSame(corner, HitTest.WidgetAt(new Vector2(width - side - 2, height - 2)));
        Assert.NotSame(corner, HitTest.WidgetAt(new Vector2(width - 2, height - side - 2)));
    }

    [Fact]
    public void A_column_fits_its_active_children_and_follows_their_changes()
    {
        Widget column = Panel();
        column.Padding = 10;
        column.Add(new ColumnLayout { Spacing = 5 });
        Widget first = Box(column, 100, 20);
        Widget second = Box(column, null, 30);
        Widget badge = Box(column, 500, 500).Pin(Anchor.TopRight);
        badge.Floating = true;
        // The width is 10 + 100 + 10 and the height 10 + 20 + 5 + 30 + 10 = 75. The badge is far
        // larger but floats, so it adds to neither.
        Assert.Equal(new Rect(0, 0, 120, 75), column.ScreenRect);
        Assert.Equal(new Rect(10, 10, 100, 30), second.ScreenRect);
        Assert.Equal(column.ScreenRect.Max, badge.ScreenRect.Max);

        second.SetAsFirstSibling();
        Assert.Equal(new Rect(10, 10, 100, 20), first.ScreenRect);

        // An inactive child takes its spacing with it, which leaves 10 + 20 + 10 = 40. Once the
        // other is destroyed, the padding alone makes 20.
        second.SceneObject.SetActive(false);
        Assert.Equal(40, column.ScreenRect.Height);

        first.SceneObject.DestroyNow();
        Assert.Equal(20, column.ScreenRect.Height);
    }

    /// <summary>
    /// The fixed box leaves 1000 - 200 = 800, which weights of 1 and 3 split into 200 and 600. When
    /// a limit binds, the other child gets the rest: at most 50 for one leaves 750, and at least
    /// 700 for the other leaves 100.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0, 200, 600)]
    [InlineData(50, 0, 50, 750)]
    [InlineData(float.PositiveInfinity, 700, 100, 700)]
    public void Flexible_children_share_what_is_left_within_their_limits(
        float mostOfOne,
        float leastOfThree,
        float one,
        float three
    )
    {
        Widget row = Panel(1000, 100);
        row.Add(new RowLayout());
        Box(row, 200, 10);
        (Widget a, Widget b) = (Box(row), Box(row));
        (a.Flex, a.MaxWidth, b.Flex, b.MinWidth) = (1, mostOfOne, 3, leastOfThree);
        Engine.Step();

        Assert.Equal((one, three), (a.Size.X, b.Size.X));
    }

    [Fact]
    public void A_long_text_wraps_beside_its_icon_and_the_columns_around_it_grow()
    {
        Widget column = Panel(400);
        column.Add(new ColumnLayout());
        Widget row = Box(column).Add(new RowLayout { Spacing = 8 }).Widget;
        Widget icon = Box(row).Add(new Image { Sprite = Sprite.Paint(64, 64, _ => { }) }).Widget;
        Label label = AddLabel(row, "Short");
        Assert.Equal(64, column.ScreenRect.Height);

        // Icon and spacing leave 400 - 64 - 8 = 328 for the text, which then needs four lines of
        // 39. That is taller than the icon, so the growth must pass through the row to the column.
        label.Text = LongText;
        Engine.Step();

        Assert.Equal(new Vector2(64, 64), icon.Size);
        Assert.Equal(328, label.Widget.Size.X, 0.1);
        Assert.Equal(4 * 39, column.Size.Y);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_reversed_row_gathers_at_its_alignment_and_respects_margins()
    {
        Widget row = Panel(500, 100);
        row.Add(new RowLayout { Reversed = true, Alignment = Anchor.TopRight });
        (Widget first, Widget second) = (Box(row, 50, 20), Box(row, 50, 20));
        first.Margin = 10;
        second.CrossAlignment = 0;

        // Reversing puts the first child at the right end, at 500 - 10 - 50 = 440, with its top
        // margin giving 100 - 10 - 20 = 70. The second stops at that child's margin, 440 - 10 - 50
        // = 380, and its own cross alignment takes it to the bottom.
        Assert.Equal(new Rect(440, 70, 50, 20), first.ScreenRect);
        Assert.Equal(new Rect(380, 0, 50, 20), second.ScreenRect);
    }

    /// <summary>
    /// Cells of 100 with gaps of 10 fit four times into 450, so the fourth starts at 3 * 110 = 330,
    /// above one more row of 50 + 10. Two columns are (450 - 10) / 2 = 220 wide, which puts the
    /// fourth at 230 in the middle one of three rows, again at 60.
    /// </summary>
    [Theory]
    [InlineData(null, 100f, 330, 60, 100)]
    [InlineData(2, null, 230, 60, 220)]
    public void A_grid_places_its_fourth_child(int? columns, float? cellWidth, float x, float y, float width)
    {
        Widget grid = Panel(450);
        grid.Add(
            new GridLayout
            {
                Columns = columns,
                CellWidth = cellWidth,
                Spacing = new(10),
            }
        );
        Widget[] cells = [.. Enumerable.Range(0, 5).Select(_ => Box(grid, null, 50))];

        Assert.Equal(new Rect(x, y, width, 50), cells[3].ScreenRect);
    }

    [Fact]
    public void A_widget_put_at_a_pixel_before_its_first_layout_stays_there()
    {
        Engine.Backend.ScreenSize = new(960, 540);
        Widget bubble = Box(Box(Root, 600, 600).Pin(Anchor.TopRight), 100, 100).Pin(Anchor.Left);
        // The scale is 0.5 and the parent hangs from another corner, so the pixel must survive a
        // layout that has yet to place both.
        bubble.ScreenPosition = new Vector2(300, 200);
        Engine.Step();

        Assert.Equal(new Vector3(300, 200, 0), bubble.Position);
    }

    [Fact]
    public void Components_hear_of_a_new_size_once_and_not_of_a_move()
    {
        Widget box = Panel(100, 100);
        var listener = box.Add(new SizeListener());
        Engine.Step();
        box.Width = 150;
        // Two changes between steps have to arrive as one call with the final size.
        box.Height = 150;
        Engine.Step();
        box.Offset = new Vector2(5, 5);
        Engine.Step();

        Assert.Equal([new(100), new(150)], listener.Sizes);
    }

    [Fact]
    public void An_idle_window_allocates_nothing()
    {
        ScrollView view = BareWidgets.Scrolling("View", Axis.Vertical, Root);
        view.Content.Add(new ColumnLayout());
        for (int i = 0; i < 50; i++)
        {
            Widget row = Box(view.Content).Add(new Button()).Widget;
            row.Add(new Image { Sprite = Sprite.Paint(32, 32, _ => { }, border: 8) });
            AddLabel(row, LongText).OutlineWidth = 2;
        }

        Engine.MoveMouse(new Vector2(500, 500));
        // Building, hovering and first drawing may allocate, so these steps let the window settle
        // before anything is measured.
        Engine.Step(5);

        Assert.Equal(0, Allocation.LeastOf(() => Engine.Step(10)));
    }

    private sealed class SizeListener : Component
    {
        public List<Vector2> Sizes { get; } = [];

        protected override void OnSizeChanged() => Sizes.Add(this.Widget.Size);
    }
}
