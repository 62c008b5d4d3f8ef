/*
 * Checks the quads that widgets, text and bars in the world turn into, by their place, size,
 * colour, order and draw state. Most tests build a small tree, call DrawFrame and read the list of
 * quads in drawing order, where a later quad lies over an earlier one. Screen coordinates start at
 * the bottom left with y growing upwards, and the layout is 1920 by 1080 units unless a test
 * changes the screen size.
 */
namespace Tarv.Engine.Tests.Widgets;

public sealed class DrawingTests : WidgetTest
{
    /// <summary>
    /// Marks the quads of interest, so that they can be told from others in the same frame.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);

    [Theory]
    [InlineData(960, 540, 48)]
    [InlineData(3840, 2160, 192)]
    public void Sprites_and_glyphs_have_one_texel_for_each_pixel(int width, int height, int iconPixels)
    {
        Panel(96, 96).Add(new Image { Sprite = Sprite.Paint(24, 24, _ => { }) });
        AddLabel(Root, "Sharp");
        // Draws once at the usual size first, so that the new screen size must replace images that
        // were already made and not stretch them.
        Engine.Step();
        Engine.Backend.ScreenSize = new(width, height);
        List<Quad> quads = DrawFrame();

        // The 96 unit icon takes 48 pixels on a screen of half the layout's size and 192 on one of
        // twice that size, although the sprite is declared as 24 by 24.
        Assert.Equal(new Vector2(iconPixels), quads[0].Texels);
        Assert.All(quads, quad => Assert.Equal(quad.Texels, quad.Bounds.Size));
        // Corners lie on whole pixels, since a fraction would blur the one-to-one copy of texels.
        Assert.All(quads, quad => Assert.Equal(Vector2.Round(quad.Bounds.Min), quad.Bounds.Min));
        // One shared state for the icon and the letters means that they can be drawn together.
        Assert.Single(quads.DistinctBy(quad => quad.State));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_hangs_its_shadow_outside()
    {
        // The corners keep their 24 units and the overhang moves them 8 outwards, so the last one
        // starts at 400 + 8 - 24 = 384 across and 200 + 8 - 24 = 184 up.
        Panel(400, 200).Add(new Image { Sprite = Sprite.Paint(64, 64, _ => { }, border: 24, overhang: 8) });
        List<Quad> quads = DrawFrame();

        Assert.Equal(9, quads.Count);
        Assert.Equal(new Rect(-8, -8, 24, 24), quads[0].Bounds);
        Assert.Equal(new Rect(384, 184, 24, 24), quads[^1].Bounds);
    }

    /// <summary>
    /// With y growing upwards, the top quarter begins at 75. The round fills start at the top
    /// middle, so a quarter clockwise covers the upper right and a quarter counterclockwise the
    /// upper left.
    /// </summary>
    [Theory]
    [InlineData(Fill.FromLeft, 0, 0, 25, 100)]
    [InlineData(Fill.FromTop, 0, 75, 100, 25)]
    [InlineData(Fill.Clockwise, 50, 50, 50, 50)]
    [InlineData(Fill.CounterClockwise, 0, 50, 50, 50)]
    public void A_quarter_filled_image_covers(Fill fill, float x, float y, float width, float height)
    {
        Panel(100, 100).Add(new Image { Fill = fill, FillAmount = 0.25f });
        // Gathers the corners of all quads, so the check holds for the area covered, however many
        // quads make up the fill.
        Vector2[] points =
        [
            .. DrawFrame().SelectMany(quad => quad.Corners, (_, corner) => Vector2.Round(corner.Position)),
        ];

        Assert.Equal(
            new Rect(x, y, width, height),
            Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max))
        );
    }

    [Fact]
    public void Opacity_filter_and_clip_pass_down_the_tree()
    {
        var sepia = new ColorMatrix(
            new(0.39f, 0.77f, 0.19f, 0),
            new(0.35f, 0.69f, 0.17f, 0),
            new(0.27f, 0.53f, 0.13f, 0),
            Vector4.UnitW
        );
        Widget group = Panel(100, 100);
        (group.Opacity, group.Filter, group.ClipsChildren) = (0.5f, sepia, true);
        // The image sits two levels below the group and is larger than it. Its own 0.5 times the
        // group's 0.5 gives 0.25, and the clip stays at the group's 100 by 100.
        Box(Box(group), 300, 300).Add(new Image { Alpha = 0.5f });
        Quad quad = Assert.Single(DrawFrame());

        Assert.Equal(0.25f, quad.Color.A);
        Assert.Equal(new DrawState2D(null, new Rect(0, 0, 100, 100), sepia, null), quad.State);
    }

    /// <summary>
    /// Tags that are obeyed draw no glyphs, which leaves a, b, c and d. Without rich text all 21
    /// characters are drawn. In the third case the unknown tag, the closing tag with no opening one
    /// and the unfinished colour stay as text, 3 + 1 + 4 + 11 = 19.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000>b<b>c</b></color>d", true, 4, 2)]
    [InlineData("a<color=red>b</color>", false, 21, 0)]
    [InlineData("<i>a</b><color=#12>", true, 19, 0)]
    [InlineData("Щит", false, 3, 0)]
    public void Only_known_tags_are_obeyed_and_only_when_asked(string text, bool rich, int glyphs, int redGlyphs)
    {
        AddLabel(Root, text).RichText = rich;
        List<Quad> quads = DrawFrame();

        Assert.Equal((glyphs, redGlyphs), (quads.Count, quads.Count(quad => quad.Color == Red)));
    }

    /// <summary>
    /// Spaces draw nothing, so the first text gives 6 letters and 2 symbols. In the second the
    /// heart, the thumb and the skin tone give one quad each.
    /// </summary>
    [Theory]
    [InlineData("Привет 🚀 ✓", 8)]
    [InlineData("❤️👍🏽", 3)]
    public void Symbols_and_emoji_that_the_typeface_lacks_are_drawn_and_a_variation_selector_is_not(
        string text,
        int glyphs
    )
    {
        AddLabel(Root, text);
        Assert.Equal(glyphs, DrawFrame().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_text_that_is_too_long_stays_inside_its_rectangle(bool wrap)
    {
        Label label = AddLabel(Panel(300, 80), LongText);
        label.Wrap = wrap;
        List<Quad> quads = DrawFrame();

        Assert.True(label.Overflows);
        // A quad equals its intersection with the rectangle only if it lies wholly within, here
        // with 3 units to spare on each side.
        Assert.All(quads, quad => Assert.Equal(quad.Bounds, quad.Bounds.Intersect(new Rect(0, 0, 300, 80).Expand(3))));
        // No ordinary letter is more than twice as wide as it is high, so this shape shows that
        // the text was cut with dots.
        Assert.True(quads[^1].Bounds.Width > 2 * quads[^1].Bounds.Height, "It should end in dots");
    }

    /// <remarks>The room is just that of the text up to its last hyphen, so that a break there is the only one that fills it.</remarks>
    [Theory]
    [InlineData("Send the folder /tmp/play-1/logs", "Send the folder /tmp/play-", "Send the folder")]
    [InlineData("Send the folder C:\\Tarv\\play-1", "Send the folder C:\\Tarv\\play-", "Send the folder")]
    [InlineData("Start the game with --data-dir", "Start the game with --data-", "Start the game with")]
    [InlineData("Start the game with -x-y", "Start the game with -x-", "Start the game with")]
    [InlineData("Send the folder a well-known", "Send the folder a well-", "Send the folder a well-")]
    public void Wrapping_breaks_a_hyphenated_word_but_not_a_path_or_an_option(
        string text,
        string room,
        string firstLine
    )
    {
        Label measure = AddLabel(Root, room);
        // Measures the text up to the hyphen and adds one unit, so that rounding does not keep it
        // from fitting. The label is then emptied so that it adds no quads to the count.
        float width = measure.Widget.PreferredWidth + 1;
        measure.Text = "";
        AddLabel(Panel(width, 300), text).Wrap = true;
        List<Quad> quads = DrawFrame();

        // Counts glyphs until one stands no further right than the one before, which is where the
        // second line begins. Spaces have no quads, so "Send the folder" counts as 4 + 3 + 6 = 13.
        int onFirstLine = 1;
        while (onFirstLine < quads.Count && quads[onFirstLine].Bounds.X > quads[onFirstLine - 1].Bounds.X)
            onFirstLine++;
        Assert.Equal(firstLine.Count(letter => letter != ' '), onFirstLine);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_splits_no_word()
    {
        Label label = AddLabel(Panel(150, 200), "Laboratory");
        (label.FontSize, label.MinFontSize) = (48, 12);
        Engine.Step();
        // The size that the fitting settled on, between the minimum of 12 and the wanted 48.
        float fitted = label.ShownFontSize();

        label.FontSize = fitted;
        Assert.InRange(label.Widget.PreferredWidth, 0, 150);
        // One size larger must no longer fit into 150, which proves that the fitting did not stop
        // too early.
        label.FontSize = fitted + 1;
        Assert.InRange(label.Widget.PreferredWidth, 151, 160);
    }

    [Fact]
    public void A_bar_in_the_world_follows_its_object_under_the_window_and_hides_behind_the_camera()
    {
        new SceneObject().Add<Camera>();
        var building = new SceneObject();
        building.Transform.Position = new Vector3(0, 0, 10);
        Box(WorldCanvas.Create("Bar", building.Transform).Widget, 100, 10).Add(new Image { Color = Red });
        Root.Add(new Image());
        // Straight ahead of the camera is the middle of the screen, 960 by 540. The bar is centred
        // on it and stands on it, hence 960 - 50 = 910. As the first quad it lies under the
        // window's image.
        Assert.Equal(new Rect(910, 540, 100, 10), DrawFrame()[0].Bounds);

        building.Transform.Position = new Vector3(1, 0, 10);
        Assert.True(DrawFrame()[0].Bounds.X > 1000);

        // Behind the camera the point could still be projected to the screen, so the bar has to be
        // left out on purpose.
        building.Transform.Position = new Vector3(0, 0, -10);
        Assert.DoesNotContain(DrawFrame(), quad => quad.Color == Red);
    }

    /// <remarks>The far object's bar stands out towards the camera, as a tall sign does under a camera that looks down.</remarks>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Bars_in_the_world_are_drawn_by_their_own_depth_or_by_that_of_what_they_stand_on(
        bool byParent,
        bool nearInFront
    )
    {
        new SceneObject().Add<Camera>();
        Color blue = new(0, 0, 1);
        (SceneObject near, SceneObject far) = (new SceneObject(), new SceneObject());
        (near.Transform.Position, far.Transform.Position) = (new Vector3(0, 0, 10), new Vector3(0, 0, 12));
        // The far bar stands at 12 - 3 = 9, nearer than the other at 10, though its object is
        // farther away. Sorted by its own depth red is drawn last and on top, and sorted by the
        // parent's depth it is drawn first.
        foreach (
            (SceneObject ground, Vector3 standsAt, Color color) in new[]
            {
                (far, new Vector3(0, 0, -3), Red),
                (near, Vector3.Zero, blue),
            }
        )
        {
            var canvas = WorldCanvas.Create("Bar", ground.Transform, standsAt);
            canvas.SortsByParent = byParent;
            Box(canvas.Widget, 100, 10).Add(new Image { Color = color });
        }
        Root.Add(new Image());

        List<Color> drawn = [.. DrawFrame().Select(quad => quad.Color).Where(color => color == Red || color == blue)];
        Assert.Equal(nearInFront ? [Red, blue] : [blue, Red], drawn);
    }

    /// <summary>
    /// Unmoved, the bar would start at 960 + right - 50. In the second case that is 1910, so it
    /// would end at 2010 and slides back to 1820. In the first it slides up from -5 to 0. In the
    /// third it spans -15 to -5, wholly off the screen, and is left there.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 910f, 0f)]
    [InlineData(1000f, 300f, 1820f, 300f)]
    [InlineData(0f, -15f, 910f, -15f)]
    public void A_bar_in_the_world_that_keeps_whole_slides_back_from_an_edge_that_cuts_it(
        float right,
        float bottom,
        float shownX,
        float shownY
    )
    {
        var camera = new SceneObject().Add<Camera>();
        // How many pixels one world unit takes at depth 10, found by projecting a point one unit
        // right of the centre at 960. Dividing by it places the building under the wanted pixel.
        float pixelsPerUnit = camera.WorldToScreenPoint(new Vector3(1, 1, 10)).X - 960;
        var building = new SceneObject();
        building.Transform.Position = new Vector3(right / pixelsPerUnit, (bottom - 540) / pixelsPerUnit, 10);
        var canvas = WorldCanvas.Create("Bar", building.Transform);
        canvas.KeepsWhole = true;
        Box(canvas.Widget, 100, 10).Add(new Image { Color = Red });
        Root.Add(new Image());

        // The canvas gets its place while the frame is drawn, so its rectangle is read only
        // afterwards.
        DrawFrame();
        Assert.Equal(new Rect(shownX, shownY, 100, 10), canvas.Widget.ScreenRect);
    }
}
