/*
 * Builds the canvas that the widget tests share as their root, and offers short ways to add boxes,
 * labels and corner panels to it. Drawing a frame turns the vertices handed to the backend into
 * quads that a test can inspect.
 */
namespace Tarv.Engine.Tests.Widgets;

/// <summary>Gives each test an empty canvas on which a unit is a pixel.</summary>
public abstract class WidgetTest : EngineTest
{
    /// <summary>
    /// Expected heights rely on this wrapping into four lines at a width of 328 and three at 400,
    /// so a new wording changes those sums.
    /// </summary>
    protected const string LongText = "The quick brown fox jumps over the lazy dog, and then does it all over again.";

    protected WidgetTest() => Root = Canvas.Create("Canvas").Widget;

    protected Widget Root { get; }

    /// <summary>
    /// A null side is left for the layout to decide.
    /// </summary>
    protected static Widget Box(Widget parent, float? width = null, float? height = null) =>
        Widget.Create("Box", parent).Sized(width, height);

    protected static Label AddLabel(Widget parent, string text) => Box(parent).Add(new Label { Text = text });

    /// <summary>A widget in the bottom left corner of the screen.</summary>
    protected Widget Panel(float? width = null, float? height = null) =>
        Box(Root, width, height).Pin(Anchor.BottomLeft);

    /// <summary>
    /// Records just the frame of this one step, in drawing order. Every four vertices of a batch
    /// make one quad, and chunking copies them, so the quads outlive the frame.
    /// </summary>
    protected List<Quad> DrawFrame()
    {
        List<Quad> quads = [];
        Engine.Backend.Presented += Record;
        Engine.Step();
        Engine.Backend.Presented -= Record;
        return quads;

        void Record(DrawList3D world, DrawList2D overlay)
        {
            foreach (Batch2D batch in overlay.Batches)
            foreach (
                Vertex2D[] corners in overlay.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray().Chunk(4)
            )
                quads.Add(new Quad(batch.State, corners));
        }
    }

    protected sealed record Quad(DrawState2D State, Vertex2D[] Corners)
    {
        public Rect Bounds => Span(corner => corner.Position);
        public Color Color => Corners[0].Color;
        /// <summary>
        /// Scales the UV span by the texture size: a span of 0.25 on a texture 256 wide gives 64
        /// texels.
        /// </summary>
        public Vector2 Texels => Vector2.Round(Span(corner => corner.Uv).Size * State.Texture!.Size);

        private Rect Span(Func<Vertex2D, Vector2> of) =>
            Rect.FromCorners(Corners.Select(of).Aggregate(Vector2.Min), Corners.Select(of).Aggregate(Vector2.Max));
    }
}
