/*
 * Paints the interface's surfaces once, as static sprites, and hands out the same ones on each
 * request. Those that come in tones are made for all tones together and kept in dictionaries,
 * which the methods taking a tone look up. Stretchable surfaces go through Sliced, which works out
 * the size, margin and border and passes the painter a canvas and a rectangle. Pictures of a fixed
 * size call Sprite.Paint directly. Painters work from back to front, with shadow, slab and glow
 * before the rim.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

/// <summary>The surfaces of the interface. Layouts get them through the vocabulary; code that swaps one asks here.</summary>
public static partial class Skin
{
    /// <summary>
    /// The corner given to Sliced must be at least the radius painted, or part of the curve would
    /// lie in the middle and be stretched.
    /// </summary>
    private const float PanelRadius = 32;
    private const float CardRadius = 20;
    private const float ControlRadius = 18;

    /// <summary>
    /// Only 30% of the tone goes into the face, so that it still reads as a card; the rim carries
    /// the tone more strongly.
    /// </summary>
    private static readonly Dictionary<Tone, Sprite> Cards = ForEachTone(tone =>
        PaintCard(Color.Lerp(Ink.Card, Ink.Of(tone), 0.3f), Ink.Of(tone).Lighter(0.15f))
    );

    /// <summary>
    /// Only a rim is painted, so the card underneath shows through the middle.
    /// </summary>
    private static readonly Dictionary<Tone, Sprite> Borders = ForEachTone(tone =>
        Sliced(PanelRadius, 0, (canvas, rect) => canvas.Rim(rect, PanelRadius, Ink.Of(tone), Ink.Of(tone), 3))
    );

    private static readonly Dictionary<Tone, Sprite> Tiles = ForEachTone(tone => PaintTile(Ink.Of(tone)));
    private static readonly Dictionary<Tone, Sprite> Fills = ForEachTone(tone => PaintFill(Ink.Of(tone)));
    private static readonly Dictionary<Tone, Sprite> Tags = ForEachTone(tone => PaintTag(Ink.Of(tone)));

    /// <summary>Shows nothing, where an image without a sprite would show a white box.</summary>
    public static Sprite Blank { get; } = Sprite.Paint(1, 1, static _ => { });

    /// <summary>
    /// The overhang leaves room for the shadow outside the widget's rectangle. The 16 on top of the
    /// radius keeps more of the shadow's soft corner out of the stretched middle.
    /// </summary>
    public static Sprite Panel { get; } =
        Sliced(
            PanelRadius + 16,
            overhang: 48,
            static (canvas, rect) =>
            {
                canvas.Shadow(rect, PanelRadius, blur: 14, drop: 10, alpha: 0.6f);
                canvas.Slab(rect, PanelRadius, Color.Lerp(Ink.Panel, Ink.Card, 0.3f), Ink.Panel);
            }
        );

    /// <summary>White, so that its image gives it any colour.</summary>
    public static Sprite PanelEdge { get; } =
        Sliced(PanelRadius, 0, static (canvas, rect) => canvas.Rim(rect, PanelRadius, Color.White, Color.White, 3));

    /// <summary>The one tile of a row that is chosen.</summary>
    public static Sprite ChosenTile { get; } =
        Sliced(
            CardRadius,
            overhang: 0,
            static (canvas, rect) =>
            {
                canvas.Slab(rect, CardRadius, Ink.Gold.Lighter(0.25f), Ink.Of(Tone.Orange));
                canvas.Rim(rect, CardRadius, Color.White, Color.White, 6);
            }
        );

    public static Sprite TitleBar { get; } =
        Sliced(
            PanelRadius,
            overhang: 0,
            static (canvas, rect) =>
            {
                // The slab runs 32 past the bottom of the picture, so its lower round corners are
                // cut off and the bar ends square against what lies below. The gradient spans the
                // longer slab too, so it is only 80% done at the visible edge (128 of 160).
                SKRect openBelow = rect with { Bottom = rect.Bottom + PanelRadius };
                canvas.Slab(openBelow, PanelRadius, Color.Hex(0x3A55AD), Color.Hex(0x1B2760));
                // This strip lies within the sliced border, so it stays 4 thick at any height of
                // the bar.
                canvas.Slab(rect with { Top = rect.Bottom - 4 }, 0, Color.Hex(0x4FB4FF));
            }
        );

    public static Sprite Card { get; } = PaintCard(Ink.Card.Lighter(0.02f), Ink.Edge.WithAlpha(0.55f));

    /// <summary>A sunken area.</summary>
    public static Sprite Well { get; } =
        Sliced(
            ControlRadius,
            overhang: 0,
            static (canvas, rect) =>
            {
                canvas.Slab(rect, ControlRadius, Ink.Well);
                canvas.Rim(rect, ControlRadius, Color.Black.WithAlpha(0.5f), Ink.Edge.WithAlpha(0.4f));
            }
        );

    /// <summary>Dark glass, for what lies over the world.</summary>
    public static Sprite Plate { get; } = PaintPlate(0.84f);

    /// <summary>The same with no see-through, where the signs over buildings would show through as a blur of words.</summary>
    public static Sprite SolidPlate { get; } = PaintPlate(1);

    /// <summary>The body of a menu or bubble.</summary>
    public static Sprite Popup { get; } =
        Sliced(
            CardRadius + 12,
            overhang: 32,
            static (canvas, rect) =>
            {
                canvas.Shadow(rect, CardRadius, blur: 10, drop: 6, alpha: 0.65f);
                canvas.Slab(rect, CardRadius, Ink.Card);
                // Uses the colour of PopupArrow, so that the arrow and the outline look like one
                // piece.
                canvas.Rim(rect, CardRadius, PopupEdge, PopupEdge, 3);
            }
        );

    /// <summary>A diamond, half of which shows from behind a popup.</summary>
    public static Sprite PopupArrow { get; } =
        Sprite.Paint(
            48,
            48,
            static canvas =>
            {
                // Turned by 45 degrees, the square of 34 measures about 48 from corner to corner,
                // which just fills the picture.
                canvas.RotateDegrees(45, 24, 24);
                canvas.Slab(SKRect.Create(48, 48).Inset(7), 4, PopupEdge);
            }
        );

    public static Sprite Track { get; } =
        Sliced(
            14,
            overhang: 0,
            static (canvas, rect) =>
            {
                canvas.Slab(rect, 14, Ink.Outline.WithAlpha(0.9f));
                canvas.Rim(rect, 14, Ink.Edge.WithAlpha(0.7f), Ink.Edge);
            }
        );

    public static Sprite ScrollThumb { get; } =
        Sliced(4, overhang: 0, static (canvas, rect) => canvas.Slab(rect, 4, Ink.Edge));

    /// <summary>A rosette of three turned squares.</summary>
    public static Sprite Medal { get; } =
        Sprite.Paint(
            96,
            96,
            static canvas =>
            {
                var rect = SKRect.Create(96, 96);
                Color blue = Ink.Of(Tone.Blue);
                // A square looks the same after every 90 degrees, so turns of 0, 120 and 240 show
                // as 0, 30 and 60 and give twelve even points. The third turn completes the circle
                // and leaves the canvas upright for the disc, whose gradient would otherwise be
                // tilted.
                for (int square = 0; square < 3; square++)
                {
                    canvas.Slab(rect.Inset(12), 9, Ink.Helium.Lighter(0.3f));
                    canvas.RotateDegrees(120, rect.MidX, rect.MidY);
                }

                // The rectangle is 74 wide here, so a radius of 37 makes it a circle.
                canvas.Slab(rect.Inset(11), 37, blue.Lighter(0.1f), blue.Darker(0.35f));
            }
        );

    /// <summary>The pool of light in which a model stands.</summary>
    public static Sprite Spotlight { get; } =
        Sprite.Paint(64, 64, static canvas => canvas.Glow(new SKPoint(32, 32), 32, Color.Hex(0x6FA8FF, 0.8f)));

    /// <summary>A ring of dots that fade behind the first.</summary>
    public static Sprite Spinner { get; } =
        Sprite.Paint(
            112,
            112,
            static canvas =>
            {
                const int Dots = 10;
                // Counts from 1, as a lead of 0 would make the first dot invisible. Size,
                // whiteness and opacity grow with the lead: the radius goes from 4.6 to 10.
                for (int dot = 1; dot <= Dots; dot++)
                {
                    float lead = (float)dot / Dots;
                    SKRect spot = SKRect.Inflate(SKRect.Create(56, 12, 0, 0), 4 + 6 * lead, 4 + 6 * lead);
                    canvas.Slab(spot, spot.Width / 2, Ink.Helium.Lighter(lead * lead * 0.7f).WithAlpha(lead));
                    // The canvas turns clockwise by 36 degrees between dots, so the brightest,
                    // painted last, leads when the sprite spins clockwise and the others trail
                    // behind it.
                    canvas.RotateDegrees(360f / Dots, 56, 56);
                }
            }
        );

    /// <summary>
    /// Computed on each read, so the initializers above can use it. A stored property in this place
    /// would not be set yet when they run.
    /// </summary>
    private static Color PopupEdge => Color.Hex(0x7C97EA);

    public static Sprite TonedCard(Tone tone) => Cards[tone];

    public static Sprite Tile(Tone tone) => Tiles[tone];

    /// <summary>An outline alone, to lay over a card.</summary>
    public static Sprite Border(Tone tone) => Borders[tone];

    /// <summary>The filled part of a bar.</summary>
    public static Sprite Fill(Tone tone) => Fills[tone];

    public static Sprite Tag(Tone tone) => Tags[tone];

    /// <summary>
    /// The opacity applies to the slab alone; the rim keeps its own, even on a solid plate.
    /// </summary>
    private static Sprite PaintPlate(float opacity) =>
        Sliced(
            CardRadius,
            overhang: 0,
            (canvas, rect) =>
            {
                canvas.Slab(rect, CardRadius, Ink.Panel.WithAlpha(opacity), Ink.Well.WithAlpha(opacity));
                canvas.Rim(rect, CardRadius, Ink.Edge.WithAlpha(0.9f), Ink.Edge.WithAlpha(0.45f));
            }
        );

    private static Sprite PaintCard(Color face, Color edge) =>
        Sliced(
            CardRadius,
            overhang: 0,
            (canvas, rect) =>
            {
                canvas.Slab(rect, CardRadius, face.Lighter(0.03f), face.Darker(0.08f));
                // The lower edge fades in proportion to the alpha that the edge came with: 0.55
                // for Card becomes about 0.19.
                canvas.Rim(rect, CardRadius, edge, edge.WithAlpha(edge.A * 0.35f));
            }
        );

    private static Sprite PaintTile(Color color) =>
        Sliced(
            CardRadius,
            overhang: 0,
            (canvas, rect) =>
            {
                canvas.Slab(rect, CardRadius, color.Darker(0.18f), color.Darker(0.6f));
                // The glow lies between slab and rim, so that it lights the face and leaves the
                // outline crisp. It reaches the sides of the painted square, 52 from the middle.
                canvas.Glow(new SKPoint(rect.MidX, rect.MidY), rect.Width / 2, color.Lighter(0.5f).WithAlpha(0.4f));
                canvas.Rim(rect, CardRadius, color.Lighter(0.45f), color.Darker(0.2f), 3);
            }
        );

    private static Sprite PaintFill(Color color) =>
        Sliced(
            10,
            overhang: 0,
            (canvas, rect) =>
            {
                canvas.Slab(rect, 10, color.Lighter(0.25f), color.Darker(0.15f));
                // The white fades out towards the bottom, which reads as light from above.
                canvas.Rim(rect, 10, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0));
            }
        );

    private static Sprite PaintTag(Color color) =>
        Sliced(
            20,
            overhang: 0,
            (canvas, rect) =>
            {
                canvas.Slab(rect, 20, color.Lighter(0.08f), color.Darker(0.2f));
                canvas.Rim(rect, 20, color.Lighter(0.7f), color.Lighter(0.35f), 2.5f);
            }
        );

    /// <summary>A sprite whose corners keep their size, painted into the rectangle that its widget will have.</summary>
    private static Sprite Sliced(float corner, float overhang, Action<SKCanvas, SKRect> paint)
    {
        // The part between the corners, which stretches to the widget's size.
        const float Middle = 64;
        // For Popup, with a corner of 32 and an overhang of 32, the side is 2 * 64 + 64 = 192. The
        // painter's rectangle runs from 32 to 160, and the border is 64.
        float side = 2 * (corner + overhang) + Middle;
        SKRect rect = SKRect.Create(side, side).Inset(overhang);
        // The border counts from the edge of the picture, not of the rectangle, so it has to
        // include the overhang.
        return Sprite.Paint(side, side, canvas => paint(canvas, rect), corner + overhang, overhang);
    }

    /// <summary>
    /// Makes the values at once for every defined tone, so a new tone gets its sprites without a
    /// change here. A lookup with an undefined tone throws, and two names for one value would make
    /// ToDictionary throw on the repeated key.
    /// </summary>
    private static Dictionary<Tone, T> ForEachTone<T>(Func<Tone, T> make) =>
        Enum.GetValues<Tone>().ToDictionary(tone => tone, make);
}
