/*
 * Opens a real window for each test, builds a small scene in it, sends input through the display
 * and reads colours back from a capture. Pixels are counted from the lower left corner, for
 * captures and clicks alike. Most tests put plain coloured shapes at places worked out beforehand
 * and probe single pixels there, so a flipped axis or a wrong scale shows as a wrong colour. One
 * test goes below the window and drives the input reader itself, to fix the moment at which a
 * click arrives.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tarv.Desktop.Drawing;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop.Tests;

/// <summary>The engine in the real window, driven by a real mouse and keyboard and judged by the screen's pixels.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Initializers run from top to bottom, so the window exists before the camera and the canvas
    /// are made.
    /// </summary>
    private readonly RealWindow window = new(960, 540);
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();
    private readonly Widget root = Canvas.Create("Canvas").Widget;

    public void Dispose() => window.Dispose();

    [Fact]
    public void A_button_is_clicked_where_it_is_drawn_also_after_a_resize()
    {
        var face = Widget.Create("Button", root).Pin(Anchor.TopRight).Sized(400, 200).Add(new Image { Color = Red });
        face.Widget.Add(new Button { Clicked = () => face.Color = Green });
        window.Resize(1280, 720);
        // This lies beyond the first window's width of 960, so it can be hit only if the resize
        // reached both drawing and input.
        Vector2 onButton = new(1200, 680);
        AssertShows(Red, window.Capture()[onButton]);

        // The button's spot mirrored top to bottom, 720 - 680 = 40. Were the mouse's Y axis
        // flipped, this click would turn the button green.
        window.Click(new(1200, 40));
        AssertShows(Red, window.Capture()[onButton]);
        window.Click(onButton);
        AssertShows(Green, window.Capture().Save("window-button")[onButton]);
    }

    [Fact]
    public void The_world_is_not_mirrored_and_a_model_is_clicked_where_it_is_drawn()
    {
        AddTile(new(2, 1.5f, 10), Red);
        AddTile(new(-2, -1.5f, 10), Blue);
        // At depth 10 one unit covers 100 pixels in this window, so the tile at (2, 1.5) appears
        // 200 right of and 150 above the middle, (480, 270).
        Vector2 upperRight = new(680, 420);
        Vector2 lowerLeft = new(280, 120);
        AssertShows(Red, window.Capture()[upperRight]);

        window.Click(upperRight);
        var screen = window.Capture().Save("window-world");
        AssertShows(Green, screen[upperRight]);
        AssertShows(Blue, screen[lowerLeft]);
        // A world mirrored left to right or top to bottom would show a tile here.
        AssertShows(camera.Background, screen[lowerLeft.X, upperRight.Y]);
    }

    [Theory]
    [InlineData(Quality.FewerPixels)]
    [InlineData(Quality.PlainEdges)]
    public void A_world_drawn_with_fewer_pixels_fills_a_large_window_under_an_interface_at_its_corners(Quality quality)
    {
        window.Window.FixedQuality = quality;
        window.Resize(1920, 1080);
        AddTile(new(2, 1.5f, 10), Red);
        AddTile(new(-2, -1.5f, 10), Blue);
        Widget.Create("Corner", root).Pin(Anchor.TopRight).Sized(40, 40).Add(new Image { Color = Green });
        // Twice the first window's height doubles the scale to 200 pixels a unit: 960 + 400 and
        // 540 + 300.
        Vector2 upperRight = new(1360, 840);
        var screen = window.Capture();
        AssertShows(Red, screen[upperRight]);
        AssertShows(Blue, screen[560, 240]);
        AssertShows(camera.Background, screen[560, 840]);
        AssertShows(Green, screen[1900, 1060]);
        // Drawn at all the window's pixels, the tiles' edges blend at most one pixel, save one edge at two. Drawn at fewer
        // and stretched, every edge blends two or three, where the interface, drawn at all of them, blends none.
        int[] blends =
        [
            LongestBlend(screen, new(1210, 840), new(1510, 840), Red),
            LongestBlend(screen, new(1360, 690), new(1360, 990), Red),
            LongestBlend(screen, new(410, 240), new(710, 240), Blue),
            LongestBlend(screen, new(560, 90), new(560, 390), Blue),
        ];
        // The lines cross both tiles sideways and upwards, and the smallest result decides, so
        // stretching along only one axis fails as well.
        Assert.True(blends.Min() >= 2, $"The world's edges blend only {string.Join(", ", blends)} pixels");
        Assert.Equal(0, LongestBlend(screen, new(1860, 1060), new(1900, 1060), Green));

        // The click comes last because it turns the tile green, which would spoil the
        // measurements. It also shows that picking still uses the window's pixels.
        window.Click(upperRight);
        AssertShows(Green, window.Capture().Save($"window-fewer-pixels-{quality}")[upperRight]);
    }

    [Fact]
    public void Copies_of_one_model_are_each_drawn_where_they_stand_also_when_mirrored()
    {
        // One mesh and one material for all copies, so that they can be drawn together. A negative
        // scale reverses the winding of a copy's triangles, which would hide it if only front
        // faces were drawn and nothing made up for it.
        var look = Material.Unlit(Red);
        (Vector3 Position, Vector3 Scale)[] copies =
        [
            (new(-3, 0, 10), Vector3.One),
            (new(0, 0, 10), Vector3.One),
            (new(3, 0, 10), new(-1, 1, 1)),
            (new(0, -2, 10), new(1, -1, 1)),
        ];
        foreach (var (position, scale) in copies)
            new SceneObject("Copy") { Transform = { Position = position, LocalScale = scale } }.AddMesh(
                Mesh.Quad,
                look
            );
        AddTile(new(0, 2, 10), Blue);

        var screen = window.Capture().Save("window-copies");
        foreach (var spot in (Vector2[])[new(180, 270), new(480, 270), new(780, 270), new(480, 70)])
            AssertShows(Red, screen[spot]);
        AssertShows(Blue, screen[480, 470]);
        // Halfway between two copies, so a copy drawn too wide or out of place is noticed.
        AssertShows(camera.Background, screen[330, 270]);
    }

    [Fact]
    public void Text_is_upright_and_reads_from_the_left()
    {
        root.Add(
            new Label
            {
                Text = "L",
                FontSize = 400,
                Alignment = Anchor.Center,
            }
        );
        var ink = window
            .Capture()
            .Save("window-text")
            .Find(new Rect(default, window.ScreenSize), color => color.R > 0.5f);

        // The weight of this letter lies below and to the left of its middle.
        var middle = (ink.Aggregate(Vector2.Min) + ink.Aggregate(Vector2.Max)) / 2;
        // The mean of the bright pixels, set against the middle of their bounds. A letter upside
        // down would have its weight above the middle, a mirrored one to the right. If no pixel is
        // bright, the sums throw and the test fails as well.
        var weight = ink.Aggregate(Vector2.Add) / ink.Count;
        Assert.True(weight.X < middle.X - 10 && weight.Y < middle.Y - 10, $"{weight} against {middle}");
    }

    [Fact]
    public void A_render_texture_is_upright_and_clear_around_its_model_and_is_freed()
    {
        var picture = new RenderTexture(256, 256);
        (camera.Target, camera.Background) = (picture, Color.Clear);
        // Only the picture's upper right quarter holds the tile; the rest stays clear, and the
        // blue image behind must show through it.
        AddTile(new(1.5f, 1.5f, 10), Red);
        root.Add(new Image { Color = Blue });
        var view = Widget
            .Create("View", root)
            .Pin(Anchor.BottomLeft)
            .Sized(800, 800)
            .Add(new RawImage { Texture = picture });
        camera.Render();

        var screen = window.Capture().Save("window-render-texture");
        AssertShows(Red, screen[310, 310]);
        // The mirror of the red spot about height 200, so an upside-down picture would swap the
        // two colours.
        AssertShows(Blue, screen[310, 90]);

        // Counted while the picture is still in use. The view goes before the picture is released,
        // so nothing draws a freed texture, and the frames after that give the device time to let
        // go of it.
        var textures = window.Window.TextureCount;
        view.SceneObject.DestroyNow();
        picture.Release();
        window.Step(30);
        Assert.Equal(textures - 1, window.Window.TextureCount);
    }

    [Fact]
    public void Typing_the_wheel_and_the_back_key_arrive()
    {
        var heard = new SceneObject().Add<InputRecorder>();
        window.Do("mousemove 100 100 type Nova");
        // On this display, button 4 is the wheel turned up by one notch, so two clicks make 2.
        window.Do("click 4 click 4 key Escape");
        Assert.Equal(("Nova", 2f, 1), (heard.Text, heard.Notches, heard.BackPresses));
    }

    /// <remarks>Without keys of their own, xdotool's letters arrive as "Zo's  ", which is the sender's fault.</remarks>
    [Fact]
    public void Accented_letters_from_a_keyboard_that_has_them_arrive()
    {
        using var keys = RealWindow.Display.AddKeys("ediaeresis", "eacute", "udiaeresis", "ntilde");
        // Gives the window a few frames with the new keys before they are typed. The keys are
        // taken back when the test ends.
        window.Step(4);
        var heard = new SceneObject().Add<InputRecorder>();
        window.Do("mousemove 100 100 type \"Zoë's ëéü ñ\"");
        Assert.Equal("Zoë's ëéü ñ", heard.Text);
    }

    [Fact]
    public void Letters_typed_in_the_frame_of_enter_are_sent_with_it()
    {
        var field = Widget.Create("Field", root).Pin(Anchor.Center).Sized(600, 100).Add(new TextField());
        field.Label = Widget.Create("Text", field.Widget).Add(new Label());
        List<string> sent = [];
        field.Submitted += sent.Add;
        field.Focus();

        // At a delay of 1 ms, the letters and Return can land in one frame. Were the submit
        // handled before the letters, the text sent would be cut short.
        window.Do("mousemove 100 100 key --delay 1 n o v a Return");

        Assert.Equal(["nova"], sent);
    }

    /// <summary>
    /// On a busy machine a whole click can reach the window after the frame has looked at its buttons and before it
    /// polls them, and the poll alone would keep only the button's last state, up. The click belongs to the next frame.
    /// </summary>
    [Fact]
    public void A_click_that_arrives_between_the_look_at_the_buttons_and_the_poll_is_heard_in_the_next_frame()
    {
        window.Do("mousemove 480 270");
        var isClicked = false;
        // The reader takes its look at the buttons through this function. The state is saved
        // before the click and returned after it, so the first frame sees the buttons up while the
        // click already waits for its poll.
        var reader = new InputReader(() =>
        {
            var seen = X11.PeekButtons();
            if (!isClicked)
            {
                isClicked = true;
                ClickAndWaitUntilItReachesTheWindow();
            }
            return seen;
        });
        var events = new Queue<InputEvent>();

        // The frames after the first deliver the click, and the last also shows that it isn't
        // reported twice.
        for (var frame = 0; frame < 3; frame++)
            reader.Read(events);

        Assert.Equal(
            [InputKind.MouseDown, InputKind.MouseUp],
            events.Select(happened => happened.Kind).Where(kind => kind is InputKind.MouseDown or InputKind.MouseUp)
        );
    }

    /// <summary>Until the press and the release wait, unread, at the window's end of the connection to the display.</summary>
    private static void ClickAndWaitUntilItReachesTheWindow()
    {
        // An event takes 32 bytes on the wire, and the click makes two: the press and the release.
        const int ButtonEventsBytes = 2 * 32;
        const ulong BytesWaiting = 0x541B;
        // The window's own connection, not the one the click is sent through, since the bytes must
        // be waiting on the side that the reader polls.
        var connection = XConnectionNumber(glXGetCurrentDisplay());
        RealWindow.Display.Do("click 1");
        var waited = Stopwatch.StartNew();
        int waiting = 0;
        // Only asks how many bytes wait and leaves them unread for the reader. A failing call also
        // ends the loop, and the check after it then reports that.
        while (ioctl(connection, BytesWaiting, ref waiting) == 0 && waiting < ButtonEventsBytes)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"Only {waiting} bytes reached the window");
            Thread.Sleep(1);
        }
        Assert.True(waiting >= ButtonEventsBytes, $"The window's connection cannot be read: {waiting} bytes");
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XConnectionNumber(nint display);

    [DllImport("libc", SetLastError = true)]
    private static extern int ioctl(int descriptor, ulong request, ref int count);

    private static void AddTile(Vector3 at, Color color)
    {
        var tile = new SceneObject("Tile") { Transform = { Position = at } };
        tile.AddMesh(Mesh.Quad, Material.Unlit(color));
        // A click needs both: the collider for the pointer to hit and the handler to answer it.
        tile.With(new BoxCollider()).With(new GreenWhenClicked());
    }

    /// <summary>
    /// The most pixels in a row, along a line, that show neither the camera's background nor a colour, but a blend.
    /// </summary>
    private int LongestBlend(Screenshot screen, Vector2 from, Vector2 to, Color color)
    {
        // Tighter than AssertShows, since even a faint mixture has to count as a blend.
        const float Exact = 0.02f;
        // One sample per pixel for a line along an axis: 300 pixels give 301 samples. The ends
        // must be at least a pixel apart, or the division below has no valid result.
        var steps = (int)Vector2.Distance(from, to);
        int longest = 0;
        int run = 0;
        for (var i = 0; i <= steps; i++)
        {
            var shown = screen[Vector2.Lerp(from, to, (float)i / steps)].ToVector3();
            var isBlend =
                Vector3.Distance(shown, camera.Background.ToVector3()) > Exact
                && Vector3.Distance(shown, color.ToVector3()) > Exact;
            // Any plain pixel ends a run, so two edges on one line are measured apart, not added
            // up.
            run = isBlend ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>A control under the mouse is tinted a little.</summary>
    private static void AssertShows(Color expected, Color shown) =>
        Assert.True(Vector3.Distance(expected.ToVector3(), shown.ToVector3()) < 0.2f, $"{shown} is not {expected}");

    private sealed class GreenWhenClicked : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerData pointer) => Get<MeshRenderer>()!.Material.Color = Green;
    }

    /// <summary>
    /// Adds up the input of all frames, since what the display sends may be spread over several of
    /// them.
    /// </summary>
    private sealed class InputRecorder : Component
    {
        public string Text { get; private set; } = "";
        public float Notches { get; private set; }
        public int BackPresses { get; private set; }

        protected override void OnUpdate()
        {
            Text += string.Concat(Input.Events.Select(happened => happened.Text));
            Notches += Input.Wheel;
            BackPresses += Input.WasPressed(Key.Escape) ? 1 : 0;
        }
    }
}
