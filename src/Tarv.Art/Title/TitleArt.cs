/*
 * Paints the five layers of the title screen with Skia. Register ties each asset name to a painter
 * and a canvas size, and each painter works in the coordinates of that size. The painters build a
 * paint with Flat, Fade or Radial, may turn it into a pen with Stroked, and pass it to Draw, Disc
 * or Glow. Draw and Disc dispose the paint they receive, so a paint serves for one call only.
 * Within a painter, later calls cover earlier ones.
 */
using SkiaSharp;

namespace Tarv.Art.Title;

/// <summary>The layers of the title screen.</summary>
internal static class TitleArt
{
    /// <summary>
    /// These colours are written as alpha, red, green, blue. The leading FF makes them opaque;
    /// without it they would be fully transparent.
    /// </summary>
    private static readonly SKColor Night = new(0xFF0B1026);
    private static readonly SKColor Cyan = new(0xFF3FD8FF);
    private static readonly SKColor Magenta = new(0xFFE85CFF);
    private static readonly SKColor Amber = new(0xFFFFB03B);

    public static void Register()
    {
        // The nebula has no edges, so a small picture serves any window.
        Assets.Register("UI/Title/Sky", () => Sprite.From(Texture.Paint(480, 270, PaintSky)));
        Assets.Register("UI/Title/Stars", () => Sprite.Paint(1920, 1080, PaintStars));
        Assets.Register("UI/Title/Planet", () => Sprite.Paint(1000, 700, PaintPlanet));
        Assets.Register("UI/Title/Colony", () => Sprite.Paint(1920, 440, PaintColony));
        Assets.Register("UI/Title/Logo", () => Sprite.Paint(860, 300, PaintLogo));
    }

    private static SKPaint Flat(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Fade(SKPoint from, SKPoint to, params SKColor[] colors) =>
        new()
        {
            IsAntialias = true,
            IsDither = true,
            Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
        };

    /// <summary>
    /// Without stops the colours are spread evenly from the centre to the radius. If stops are
    /// given, there must be one for each colour.
    /// </summary>
    private static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp),
        };

    /// <summary>
    /// Changes the given paint and returns the same object, so that it can be chained onto a new
    /// paint without a second one to dispose.
    /// </summary>
    private static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>
    /// Takes ownership of the paint and disposes it after drawing. Code that needs the same look
    /// twice must build a new paint, as PaintLogo does.
    /// </summary>
    private static void Draw(this SKCanvas canvas, string svgPath, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(svgPath);
        using (paint)
            canvas.DrawPath(path, paint);
    }

    private static void Disc(this SKCanvas canvas, SKPoint centre, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// Falls off faster than a straight fade: an alpha of 120 drops to 40 at half the radius and to
    /// 0 at the rim. The rim keeps the colour and only loses its alpha, so it does not turn grey.
    /// </summary>
    private static void Glow(this SKCanvas canvas, SKPoint centre, float radius, SKColor color, byte alpha) =>
        canvas.Disc(
            centre,
            radius,
            Radial(centre, radius, [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha / 3)), color.WithAlpha(0)])
        );

    private static void PaintSky(SKCanvas canvas)
    {
        canvas.Draw("M0 0H480V270H0Z", Fade(new(0, 0), new(0, 250), Night, new(0xFF1A1744), new(0xFF4A2A78)));
        // The fixed seed gives the same sky at each painting. Adding, removing or reordering calls
        // to random changes the clouds that follow.
        var random = new Random(7);
        for (int i = 0; i < 46; i++)
        {
            float along = random.NextSingle();
            // One number sets both coordinates, so the clouds follow a band from the upper left at
            // y 30 down to y 180 at the right, scattered by up to 45 either way.
            var centre = new SKPoint(along * 480, 30 + along * 150 + (random.NextSingle() - 0.5f) * 90);
            // Comparing with a new random number blends the hues along the band: at 0.2 of the way
            // a cloud is magenta four times in five, at 0.8 only once in five.
            canvas.Glow(
                centre,
                30 + random.NextSingle() * 60,
                along < random.NextSingle() ? Magenta : new(0xFF3F8CFF),
                26
            );
        }
        canvas.Glow(new(70, 235), 190, new(0xFFFF8A5C), 130);
    }

    private static void PaintStars(SKCanvas canvas)
    {
        var random = new Random(11);
        for (int i = 0; i < 460; i++)
        {
            var at = new SKPoint(random.NextSingle() * 1920, random.NextSingle() * 1080);
            // The fourth power makes large stars rare: 0.5 becomes about 0.06, and passing the
            // 0.86 below takes a draw above 0.96, so about 17 of the 460 stars get a glow and a
            // sparkle.
            float size = MathF.Pow(random.NextSingle(), 4);
            canvas.Disc(at, 0.9f + size * 1.9f, Flat(SKColors.White.WithAlpha((byte)random.Next(90, 255))));
            if (size < 0.86f)
                continue;
            canvas.Glow(at, 20, i % 2 == 0 ? Cyan : Amber, 110);
            // Path data needs a point as decimal sign, so the numbers are formatted invariantly; a
            // culture with decimal commas would garble them. The four curves run from the top
            // point around the star and back.
            canvas.Draw(
                FormattableString.Invariant(
                    $"M{at.X} {at.Y - 15}q1 14 15 15q-14 1 -15 15q-1 -14 -15 -15q14 -1 15 -15z"
                ),
                Flat(SKColors.White)
            );
        }
    }

    private static void PaintPlanet(SKCanvas canvas)
    {
        const float radius = 250;
        // From here on the origin is the planet's centre, and the tilt applies to rings and bands
        // alike.
        canvas.Translate(500, 350);
        canvas.RotateDegrees(-18);
        // The upper half of the rings is painted before the globe and the lower half after it,
        // which makes them pass behind and in front.
        PaintRings(canvas, new SKRect(-500, -200, 500, 0));
        // The glow starts at 0.74 of 320, about 237, just inside the globe's edge at 250. The
        // globe then covers the start, so no gap shows between them.
        canvas.Disc(
            default,
            radius + 70,
            Radial(default, radius + 70, [Cyan.WithAlpha(110), Cyan.WithAlpha(0)], [0.74f, 1])
        );
        canvas.Disc(
            default,
            radius,
            Fade(new(0, -radius), new(0, radius), new(0xFF8FEBFF), new(0xFF4A9BF5), new(0xFF6A55D8))
        );

        canvas.Save();
        // A square whose corner radius is half its side is a circle. The clip cuts off the bands,
        // which run from -270 to 270, at the globe's edge.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(-radius, -radius, radius, radius), radius), antialias: true);
        // The first number is the band's height and the second its width. Bands wider than 30 are
        // pale, the narrower ones dark.
        foreach (
            var (y, width) in new[] { (-205, 16), (-150, 34), (-92, 12), (-48, 40), (22, 18), (78, 36), (150, 20) }
        )
            canvas.Draw(
                FormattableString.Invariant($"M-270 {y}q140 46 270 36t270 -30"),
                Flat(width > 30 ? new(0x30FFFFFF) : new(0x382B2F9A)).Stroked(width)
            );
        canvas.Restore();

        // The gradient's centre lies up and to the left, so darkness gathers at the lower right.
        // The extra half unit covers the soft edge of the globe beneath.
        canvas.Disc(
            default,
            radius + 0.5f,
            Radial(new(-110, -110), 430, [new(0x30FFFFFF), Night.WithAlpha(0), Night.WithAlpha(235)], [0, 0.42f, 0.95f])
        );
        PaintRings(canvas, new SKRect(-500, 0, 500, 200));
    }

    private static void PaintRings(SKCanvas canvas, SKRect half)
    {
        canvas.Save();
        // The clip comes before the scaling, so the rectangle is in unsquashed units. The
        // outermost ring reaches 471 sideways and, at 0.22, about 104 up or down, so it fits in a
        // half of 1000 by 200.
        canvas.ClipRect(half);
        // Squashes circles and pen widths together, so the rings look thinner in front and behind
        // than at the sides.
        canvas.Scale(1, 0.22f);
        foreach (
            var (radius, width, alpha) in new (int, int, byte)[] { (335, 26, 110), (392, 62, 215), (456, 30, 140) }
        )
            canvas.Disc(
                default,
                radius,
                Fade(
                        new(-480, 0),
                        new(480, 0),
                        new SKColor(0xFFFFE2B0).WithAlpha(alpha),
                        new SKColor(0xFFB06AD8).WithAlpha(alpha)
                    )
                    .Stroked(width)
            );
        canvas.Restore();
    }

    private static void PaintColony(SKCanvas canvas)
    {
        canvas.Draw(
            "M0 190L90 140 170 178 260 112 380 196 520 222 640 186 780 246 980 232 1130 256 1290 198 1400 226 1540 150 1640 186 1770 104 1850 150 1920 128V440H0Z",
            Fade(new(0, 100), new(0, 330), new(0xFF6B4F9A), new(0xFF38285F))
        );
        // Placed between the two ridges, so that the nearer ground covers the feet of the
        // buildings.
        PaintOutpost(canvas);
        // Left open so that it serves twice: closed with V440H0Z it is the ground, and by itself
        // it is the lit line along the top. A change to it keeps the two aligned.
        const string ridge =
            "M0 300L120 284 300 292 520 286 660 316 860 330 1100 326 1280 308 1440 288 1700 292 1920 276";
        canvas.Draw(ridge + "V440H0Z", Fade(new(0, 280), new(0, 440), new(0xFF2C2450), new(0xFF0E0F28)));
        canvas.Draw(ridge, Fade(new(0, 0), new(1920, 0), new(0xFFFFB98A), new(0xFF8A6AC8), new(0xFF6AB8F0)).Stroked(4));
        PaintCrystals(canvas, new(90, 392), 1.15f, Magenta);
        PaintCrystals(canvas, new(1810, 384), 1.3f, Cyan);
        PaintCrystals(canvas, new(1660, 350), 0.55f, Magenta);
    }

    private static void PaintOutpost(SKCanvas canvas)
    {
        const string domes =
            "M210 296a112 104 0 0 1 224 0zM440 296a58 54 0 0 1 116 0zM1470 296v-52l22 -22h110l22 22v52z";
        const string masts =
            "M150 296l10 -170h22l10 170zM138 130l8 -34h50l8 34zM168 98v-70h6v70zM1400 300l14 -84h12l14 84z";
        const string dish = "M1362 160a62 62 0 0 0 104 66zM1410 196l36 -54 5 4 -34 55z";
        const string cannon = "M1512 224a36 32 0 0 1 72 0zM1548 196l104 -62 10 16 -104 62z";
        // The outlines are stroked for all the buildings before any is filled, so no outline
        // crosses a neighbour's face, and only their outer half remains visible.
        canvas.Draw(domes + masts + dish + cannon, Flat(new(0xFFC9B6F0)).Stroked(4));
        foreach (string building in new[] { domes, masts, dish, cannon })
            canvas.Draw(building, Fade(new(0, 90), new(0, 300), new(0xFF453C7C), new(0xFF211C46)));
        // The round caps add 4.5 at each end, so dashes and gaps of 18 show as windows 27 wide
        // with 9 between them.
        canvas.Draw(
            "M244 262h18m18 0h18m18 0h18m18 0h18m18 0h14M476 276h12m18 0h12M156 113h30",
            Flat(Amber).Stroked(9)
        );
        canvas.Draw("M262 226q60 -22 120 0M1500 258h94", Flat(Cyan).Stroked(6));
        // The lamps repeat positions from the paths above: the mast's tip, the end of the dish's
        // arm and the top of the larger dome. Moving one of those shapes means moving its lamp
        // too.
        foreach (
            var (lamp, color) in new (SKPoint, SKColor)[]
            {
                (new(171, 30), new(0xFFFF5A4F)),
                (new(1449, 143), Cyan),
                (new(322, 188), Amber),
            }
        )
        {
            canvas.Glow(lamp, 30, color, 220);
            canvas.Disc(lamp, 5, Flat(SKColors.White));
        }
    }

    private static void PaintCrystals(SKCanvas canvas, SKPoint foot, float scale, SKColor color)
    {
        canvas.Glow(foot - new SKPoint(0, 40 * scale), 120 * scale, color, 120);
        // The two leaning crystals come first and the tall, nearly upright one last, in front. The
        // angles are in degrees about the foot.
        foreach (var (degrees, size) in new[] { (-34, 0.62f), (30, 0.74f), (-4, 1) })
        {
            // Each crystal starts again from the saved state; otherwise the turns and scales would
            // add up from one to the next.
            canvas.Save();
            canvas.Translate(foot);
            canvas.RotateDegrees(degrees);
            canvas.Scale(scale * size);
            canvas.Draw(
                "M-12 0L-21 -84 0 -118 21 -84 12 0Z",
                Fade(new(0, -150), new(0, 30), SKColors.White, color, new(0xFF2B1F54))
            );
            canvas.Draw("M0 0V-118L21 -84 12 0Z", Flat(Night.WithAlpha(80)));
            canvas.Restore();
        }
    }

    private static void PaintLogo(SKCanvas canvas)
    {
        // Each line outlines one letter, in a box 726 wide and 180 high whose upper left corner is
        // the origin. The drawings below share it and differ only in pen and offset.
        const string letters =
            "M0 0H166V44H107V180H59V44H0Z"
            + "M146 180L218 0H270L342 180H290L244 56 198 180Z"
            + "M360 0H466Q524 0 524 58Q524 98 492 111L532 180H477L428 92V76H462Q477 76 477 59T462 42H408V180H360Z"
            + "M534 0H586L630 124 674 0H726L656 180H604Z";
        canvas.Translate(84, 52);
        // Leans the letters to the right: the top stays in place, while the foot at y 180 moves
        // about 25 to the left.
        canvas.Skew(-0.14f, 0);
        var halo = Flat(new(0x905B8CFF)).Stroked(36);
        // The blur has to be set before Draw, which disposes the paint.
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
        canvas.Draw(letters, halo);
        // The dark and blue strokes are drawn 12 lower to look like the letters' thickness. The
        // move back below puts the white rim and the face in the first position again.
        canvas.Translate(0, 12);
        canvas.Draw(letters, Flat(Night).Stroked(26));
        canvas.Draw(letters, Flat(new(0xFF3558C8)).Stroked(8));
        canvas.Translate(0, -12);
        canvas.Draw(letters, Flat(SKColors.White).Stroked(6));
        canvas.Draw(letters, Fade(new(0, 0), new(0, 180), SKColors.White, new(0xFFD6ECFF), new(0xFF6FC4FF)));
        // The glow and the gem are centred at x 244, the axis of the second letter, and go last so
        // that they lie over its face.
        canvas.Glow(new(244, 152), 52, Amber, 200);
        canvas.Draw(
            "M244 116l22 38 -22 32 -22 -32z",
            Fade(new(0, 116), new(0, 186), new(0xFFFFF0B8), Amber, new(0xFFF07A22))
        );
    }
}
