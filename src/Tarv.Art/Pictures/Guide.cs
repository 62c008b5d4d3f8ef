/*
 * Draws the tutorial guide as one layered picture and adds it to the picture library. Register
 * stacks the parts from back to front: projector and beam, body, head, then the scan lines over
 * her coat. Torso is shared by Body and ScanLines, so a change to its outline carries over to
 * both. Small parts such as eye and hand are drawn about the centre and moved into place by their
 * callers.
 */
using static Tarv.Art.Pictures.Figure;

namespace Tarv.Art.Pictures;

/// <summary>Ilvra, the hologram who shows a new player round, waving from the beam of her projector.</summary>
internal static class Guide
{
    private static readonly Color Skin = Color.Hex(0xBDF3FF);
    private static readonly Color Hair = Color.Hex(0x5A6CFF);
    private static readonly Color Suit = Color.Hex(0x2FB6F2);
    private static readonly Color Feature = Color.Hex(0x1A2A78);
    private static readonly Color Light = Palette.Helium;

    /// <summary>She is shown far larger than an icon, so her outlines are finer.</summary>
    private const float Fineness = 0.35f;

    /// <summary>
    /// Thinned is applied to the finished stack, so one value governs the outlines of all the
    /// parts.
    /// </summary>
    public static void Register() =>
        PictureLibrary.Add(
            "UI/Tutorial/Guide",
            () => (Projector() + Body() + Head() + ScanLines()).Thinned(Fineness),
            size: 560
        );

    private static Picture Projector() =>
        Oval(0, -6, 31, 36).Halo(Light.WithAlpha(0.45f))
        + Area("M-17 43H17L22 47H-22Z").Rounded(1).Solid(Tints.Slate)
        + Oval(0, 43, 17, 2.6f).Solid(Skin)
        + Area("M-15 43-29 8Q0-20 29 8L15 43Z").Halo(Light.WithAlpha(0.4f));

    /// <summary>
    /// The hair at her back comes first, behind arms, neck and coat; the front hair belongs to
    /// Head. The side panels are drawn too wide and trimmed to Torso with &amp;.
    /// </summary>
    private static Picture Body() =>
        Area("M-21-22C-25-52 25-52 21-22 22-12 25-6 21-2 12 2-12 2-21-2-25-6-22-12-21-22Z").Solid(Hair.Darker(0.25f))
        + Stroke("M-13 6Q-20 12-23 19L-12 26", 6.5f).Solid(Suit)
        + Stroke("M13 6 24 16 32 3", 6.5f).Solid(Suit)
        + WavingHand().At(34, -3)
        + Slab(0, -3, 7.5f, 10, 2).Solid(Skin.Darker(0.12f))
        + Torso.Solid(Tints.Snow)
        + (Torso & Area("M-20 0H-9Q-4 14-6 40H-20Z").Mirrored()).Flat(Suit)
        + Area("M-6-1 0 3 6-1 8 2 0 8-8 2Z").Solid(Hair)
        + Slab(0, 27, 21, 3.6f, 1).Solid(Hair)
        + Oval(-10, 26, 3.6f, 3).Solid(Skin)
        + Polygon(4, 3.2f).At(0, 14).Solid(Palette.Antimatter)
        + (Slab(0, 38.4f, 19, 1.1f) + Slab(0, 40.6f, 13, 0.9f)).Flat(Skin);

    private static Figure Torso => Area("M-5 0-14 3Q-16 6-13 13L-9 25-12 36H12L9 25 13 13Q16 6 14 3L5 0Z");

    /// <summary>
    /// Centred on the origin so that WavingHand can tilt it in place. Body then sets it at (34,
    /// -3), by the end of the raised arm at (32, 3).
    /// </summary>
    private static Figure Palm =>
        Oval(0, 0, 4, 4.4f) + Stroke("M-2.4-2-3.2-8M0-2V-9M2.2-2 3-8.2M3.2 0 5.6-5.5M-2 2-6.4-1.5", 2.3f);

    private static Picture WavingHand() => Palm.Turn(20).Solid(Skin);

    /// <summary>
    /// The front hair follows the face so that it covers the forehead, and the headset lies over
    /// both.
    /// </summary>
    private static Picture Head() =>
        Area("M-16-26C-16-44 16-44 16-26 16-12 8-5 0-4.5-8-5-16-12-16-26Z").Solid(Skin)
        + Eye().At(7.2f, -20.5f)
        + Eye().At(-7.2f, -20.5f)
        + Stroke("M3.6-21.6C4.4-25.8 10-25.8 11-21.8L12.2-22.4", 1.1f).Mirrored().Flat(Feature)
        + Oval(10, -14.2f, 2.7f, 1.4f).Mirrored().Flat(Palette.Antimatter.WithAlpha(0.3f))
        + Stroke("M-.6-15.6Q.2-15 .9-15.6", 0.6f).Flat(Suit)
        + Smile()
        + Area("M-18-14C-25-36-14-46 0-46 14-46 25-36 18-14 16-22 13-29 7-35 2-29-8-27-14-27Q-16-21-18-14Z").Solid(Hair)
        + Stroke("M-13-36Q-8-42 0-42.4M4-42 6-41.6", 1.5f).Flat(Tints.Shine)
        + Headset();

    /// <summary>
    /// Placed twice but not mirrored, so the large highlight sits at the upper left in both eyes.
    /// </summary>
    private static Picture Eye() =>
        Oval(0, 0, 3.6f, 3.9f).Flat(Color.White)
        + Oval(0, 0, 2.7f, 3.6f).Flat(Palette.Science)
        + Oval(0, -0.3f, 1.7f, 2.4f).Flat(Feature)
        + (Dot(-0.9f, -1.5f, 1) + Dot(1, 1.4f, 0.5f)).Flat(Color.White);

    private static Picture Smile()
    {
        // Tongue and teeth are trimmed to this shape with &. For the teeth it is first narrowed to
        // 0.85, which leaves the corners of the mouth dark.
        var mouth = Area("M-4.4-12.6Q0-11.8 4.4-12.6C3.4-6.6-3.4-6.6-4.4-12.6Z");
        return mouth.Flat(Feature)
            + (mouth & Oval(0, -7.6f, 3, 2)).Flat(Palette.Antimatter.Lighter(0.3f))
            + (mouth.Scale(0.85f, 1) & Oval(0, -12.4f, 4, 1.7f)).Flat(Color.White);
    }

    private static Picture Headset() =>
        Stroke("M-20-24-22-38", 1.1f).Solid(Tints.Snow)
        + Dot(-22, -39, 1.8f).Solid(Palette.Antimatter)
        + Stroke("M-19-18Q-17-10-9-9.5", 1).Solid(Tints.Snow)
        + (Oval(19.5f, -21, 3.6f, 6).Solid(Tints.Snow) + Oval(20, -21, 1.5f, 3.4f).Flat(Light)).Mirrored();

    /// <summary>
    /// The lines are 2 apart, from y = 1 to 35, and trimmed to Torso. They grow stronger downwards,
    /// from an alpha of 0.2 to 0.71 at i = 17.
    /// </summary>
    private static Picture ScanLines() =>
        Picture.Stack(
            Enumerable
                .Range(0, 18)
                .Select(i => (Slab(0, 2 * i + 1, 40, 0.6f, 0) & Torso).Flat(Light.WithAlpha(0.2f + 0.03f * i)))
        )
        + Motifs.Sparkle(-33, -14, 3.5f)
        + Motifs.Sparkle(31, -30, 2.5f)
        + Motifs.Sparkle(26, 29, 2);
}
