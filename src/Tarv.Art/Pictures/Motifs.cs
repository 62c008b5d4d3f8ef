/*
 * Builds the shapes that the icon classes share, in sheet units: 100 across, with the origin in
 * the middle and y pointing down. Members that return a Figure leave colour and finish to the
 * caller, while those that return a Picture are already coloured and stacked from back to front.
 * Each use builds the shape anew. Solid pieces gain an outline and a bevel from Inker, so details
 * such as shine, shade and facets are flat and lie over a solid base.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Figure;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Pictures;

/// <summary>The things that several pictures show. Each fills the sheet.</summary>
internal static class Motifs
{
    public static Figure Cross => Slab(0, 0, 76, 24, 7) + Slab(0, 0, 24, 76, 7);
    public static Figure Arrow => Area("M0-37 33 0H13V36H-13V0H-33Z").Rounded(4);
    public static Figure Bolt => Area("M12-42-26 6H-4L-12 42 26-10H4Z").Rounded(2);
    public static Figure StarShape => Burst(5, 41, 20).Rounded(4).At(0, 3);
    public static Figure Crest => Area("M0-43Q17-32 37-32C39 6 28 30 0 44-28 30-39 6-37-32Q-17-32 0-43Z");
    public static Figure DropShape => Area("M0-44C10-26 33-10 33 12A33 32 0 0 1-33 12C-33-10-10-26 0-44Z");
    /// <summary>
    /// The calls bind tighter than +, so Turn and Mirrored apply to the last bar alone and leave
    /// the upright one as it is.
    /// </summary>
    public static Figure Cog => Dot(0, 0, 32) + Slab(0, 0, 19, 86, 5) + Slab(0, 0, 19, 86, 5).Turn(60).Mirrored();
    public static Figure Query => Stroke("M-19-17C-19-41 21-41 20-17 19-3 0-5 0 10", 16) + Dot(0, 33, 9.5f);

    public static Figure CircularArrow => Stroke("M27 15A31 31 0 1 1 19-24", 15) + Area("M39-8 8-11 35-39Z").Rounded(2);

    /// <summary>
    /// The inner radius is 0.28 of the outer, which gives four thin points. Being flat, it adds no
    /// outline of its own.
    /// </summary>
    public static Picture Sparkle(float x, float y, float radius) =>
        Burst(4, radius, radius * 0.28f).At(x, y).Flat(Color.White);

    public static Picture Heart(Color color) =>
        Area("M0 40C-56 4-48-38-20-37Q-6-36 0-22 6-36 20-37C48-38 56 4 0 40Z").Solid(color)
        + Stroke("M-32-14Q-31-26-20-27", 6).Flat(Shine);

    /// <summary>
    /// Intersecting the inner crest with a slab from x 0 to 50 shades exactly its right half and
    /// leaves the pale rim clear.
    /// </summary>
    public static Picture Shield(Color color) =>
        Crest.Solid(Hull) + Crest.Scale(0.76f).Solid(color) + (Crest.Scale(0.76f) & Slab(25, 0, 50, 99)).Flat(Shade);

    /// <summary>
    /// The tip lies at -56, beyond the sheet's edge at -50, so it fits only when turned: at 43
    /// degrees it is about 41 above the centre. Guard and pommel come after the blade to cover its
    /// foot. The blade is nullable because a Color such as Snow cannot be a default argument.
    /// </summary>
    public static Picture Sword(Color? blade = null) =>
        Slab(0, 34, 10, 22).Solid(Slate)
        + Area("M0-56 11-42 9 20H-9L-11-42Z").Solid(blade ?? Snow)
        + Area("M0-56 11-42 9 20H0Z").Flat(Shade)
        + Slab(0, 22, 38, 11, 5).Solid(Gold)
        + Dot(0, 47, 7).Solid(Gold);

    /// <summary>
    /// Mirrored adds the flipped copy in front, so the two blades cross.
    /// </summary>
    public static Picture Swords() => Sword().Turn(43).Mirrored();

    /// <summary>
    /// Only the cap at the end of the head is mirrored. Turning the whole group afterwards keeps
    /// handle and head square to each other.
    /// </summary>
    public static Picture Hammer() =>
        (
            Slab(0, 14, 13, 72, 6).Solid(Orange)
            + Slab(0, -26, 50, 26, 5).Solid(Steel)
            + Slab(24, -26, 13, 33).Solid(Hull).Mirrored()
        )
            .Turn(40)
            .At(-3, 5);

    public static Picture Clock(Color rim) =>
        Dot(0, 0, 43).Solid(rim)
        + Dot(0, 0, 32).Solid(Snow)
        + Dot(0, -26, 2.4f).Around(4).Flat(Steel)
        + Stroke("M0-19V0L14 10", 7).Flat(Navy);

    /// <summary>
    /// The visor goes over the crest piece, and the glowing slit over the visor, so the order of
    /// these layers matters.
    /// </summary>
    public static Picture Helmet(Color color) =>
        Slab(36, 8, 14, 32, 6).Solid(Slate).Mirrored()
        + Area("M-35 0C-35-52 35-52 35 0V20L18 40H-18L-35 20Z").Solid(color)
        + Slab(0, -29, 14, 25).Solid(Hull)
        + Area("M-26-6H26V6L13 18H-13L-26 6Z").Rounded(2).Solid(Navy)
        + Stroke("M-18 2H18", 7).Flat(Helium)
        + Stroke("M-8 27V32M0 27V32M8 27V32", 3.5f).Flat(Navy);

    public static Picture Bust(Color color) =>
        Area("M-36 40C-38-4 38-4 36 40Z").Rounded(2).Solid(color) + Dot(0, -18, 23).Solid(color.Lighter(0.45f));

    public static Picture Tower(Color color) =>
        Area("M-20-14H20L26 34H-26Z").Solid(Hull)
        + Area("M-30-40H-16V-29H-7V-40H7V-29H16V-40H30V-12H-30Z").Rounded(1.5f).Solid(color)
        + Area("M-9 34V13A9 9 0 0 1 9 13V34Z").Flat(Navy)
        + Slab(0, 37, 68, 12).Solid(Slate);

    public static Picture Flask(Color liquid)
    {
        // The liquid is the glass shrunk to 0.9 and cut by a slab whose top is at y 4. It thus
        // follows the sloping walls and leaves a white margin that reads as the thickness of the
        // glass.
        var glass = Area("M-9-36H9V-12L34 30Q37 39 26 39H-26Q-37 39-34 30L-9-12Z").Rounded(3);
        return glass.Solid(Snow)
            + (glass.Scale(0.9f) & Slab(0, 29, 90, 50)).Flat(liquid)
            + (Dot(-10, 24, 5) + Dot(9, 15, 4) + Dot(14, 28, 3)).Flat(Shine)
            + Slab(0, -37, 36, 11, 5).Solid(Steel);
    }

    /// <summary>The canister that a scroll is fired from.</summary>
    public static Picture Canister(Color color, Figure mark) =>
        Slab(0, 0, 52, 66, 14).Solid(color)
        + Stroke("M-18-17V17", 4).Flat(Shine)
        + Slab(0, -42, 22, 9, 3).Solid(Slate)
        + Slab(0, -32, 58, 14, 6).Solid(Hull)
        + Slab(0, 35, 58, 15, 6).Solid(Hull)
        + mark.Scale(0.46f).At(1, 1).Solid(Snow);

    /// <summary>
    /// The first area is the whole block and shows as its left face. The flat top and right face
    /// are laid over it and meet at the corner -13 3, so moving that corner means changing both
    /// faces and the shine line.
    /// </summary>
    public static Picture TitanIngot() =>
        Area("M-43 4-37-12 12-33 36-22 43 0-14 32Z").Rounded(1).Solid(Titan)
        + Area("M-37-12 12-33 36-22-13 3Z").Flat(Color.Hex(0xFFE08A))
        + Area("M-13 3 36-22 43 0-14 32Z").Flat(Color.Hex(0xE8841C))
        + Stroke("M-35-11-13 3 34-21M-13 3V27", 2).Flat(Shine);

    /// <summary>
    /// The upper ingot comes last, so that it rests in front of the two below.
    /// </summary>
    public static Picture TitanPile() =>
        TitanIngot().At(-10, 9, 0.8f) + TitanIngot().At(11, 19, 0.8f) + TitanIngot().At(0, -13, 0.8f);

    public static Picture HeliumDrop() =>
        DropShape.Solid(Helium)
        + Dot(4, 20, 16).Halo(Color.Hex(0xD5FBFF, 0.8f))
        + Stroke("M-21 13Q-22 0-10-13", 6).Flat(Color.White);

    /// <summary>
    /// The facets repeat the corners of the solid base and only lighten or darken its colour, so
    /// one argument tints the whole stone. The light falls from the left, hence the dark right
    /// facet.
    /// </summary>
    public static Picture Gem(Color color) =>
        Area("M-24-32H24L42-8 0 40-42-8Z").Rounded(1.5f).Solid(color)
        + Area("M-16-8 0-32 16-8ZM-24-32-16-8H-42Z").Flat(color.Lighter(0.6f))
        + Area("M-16-8H16L0 40Z").Flat(color.Lighter(0.25f))
        + Area("M16-8H42L0 40Z").Flat(color.Darker(0.35f))
        + Sparkle(-20, -19, 11);

    /// <summary>
    /// Plus and minus run from left to right: the two tabs are joined to the tile first, then the
    /// notch is cut from the result. The circuit lines turn with the tile.
    /// </summary>
    public static Picture Fragment() =>
        (
            (Slab(-6, 7, 58, 58, 8) + Dot(-6, -29, 12) + Dot(30, 7, 12) - Dot(-30, 7, 10)).Solid(Mint)
            + Stroke("M-6-26V0L2 7H28M-6 0V24", 3.5f).Flat(Paper)
            + (Dot(-6, -28, 4.5f) + Dot(29, 7, 4.5f) + Dot(-6, 24, 4.5f)).Flat(Paper)
        ).Turn(-12);

    /// <summary>
    /// The bars are 86 long and the body over them 64, so 11 units stick out on each side as pins
    /// and the crossing in the middle stays hidden.
    /// </summary>
    public static Picture Chip(Color color) =>
        (Slab(-16, 0, 9, 86, 3) + Slab(0, 0, 9, 86, 3) + Slab(16, 0, 9, 86, 3)).Around(4).Solid(Gold)
        + Slab(0, 0, 64, 64, 11).Solid(Slate)
        + Polygon(6, 22).Rounded(2).Solid(color)
        + Sparkle(-6, -6, 10);

    /// <summary>
    /// The sweep is a triangle that runs past the screen, so it is intersected with the screen's
    /// own disc of radius 34.
    /// </summary>
    public static Picture Radar() =>
        Dot(0, 0, 43).Solid(Steel)
        + Dot(0, 0, 34).Solid(Color.Hex(0x14654F))
        + (Hoop(12, 2) + Hoop(24, 2) + Stroke("M-33 0H33M0-33V33", 2)).Flat(Army.WithAlpha(0.6f))
        + (Area("M0 0V-50H50Z") & Dot(0, 0, 34)).Flat(Army.WithAlpha(0.6f))
        + Stroke("M0 0 23-23", 4).Flat(Army.Lighter(0.6f))
        + Dot(-15, 13, 5).Solid(Gold);

    public static Picture Chest(Color color, Color trim) =>
        Slab(0, 17, 80, 42, 6).Solid(color.Darker(0.2f))
        + Area("M-42 0V-12Q-42-34-22-34H22Q42-34 42-12V0Z").Solid(color)
        + Slab(25, 2, 11, 74, 3).Solid(trim).Mirrored()
        + Slab(0, 0, 88, 9).Solid(trim)
        + Slab(0, 4, 22, 26, 7).Solid(trim)
        + Keyhole.Scale(0.55f).At(0, 3).Flat(Navy);

    public static Figure Keyhole => Dot(0, -4, 8) + Slab(0, 6, 7, 18, 3);

    /// <summary>
    /// Around applies to the tick alone. Each tick runs from 44 to 16 units from the centre and so
    /// crosses the ring.
    /// </summary>
    public static Picture Crosshair(Color color) =>
        (Hoop(29, 10) + Slab(0, -30, 10, 28).Around(4)).Solid(color) + Dot(0, 0, 7).Solid(Snow);

    /// <summary>
    /// Only the side ball is mirrored. The middle one lies on the axis and would otherwise be drawn
    /// twice.
    /// </summary>
    public static Picture Crown(Color color) =>
        Area("M-32 24-39-20-18-2 0-30 18-2 39-20 32 24Z").Rounded(2).Solid(color)
        + (Dot(37, -22, 6).Mirrored() + Dot(0, -32, 7)).Solid(color)
        + Slab(0, 29, 72, 13).Solid(color)
        + Polygon(4, 10).At(0, 8).Solid(Defence);

    /// <summary>
    /// Expects an emblem drawn for a full sheet and shrinks it to 0.46. Its outline thins only to
    /// the square root of that, about 0.68. The rod follows the cloth to hide its upper edge.
    /// </summary>
    public static Picture Banner(Color color, Picture emblem) =>
        Area("M-30-36H30V25L0 44-30 25Z").Solid(color)
        + Stroke("M-23-30V21L0 35.5 23 21V-30", 2.5f).Flat(Shine)
        + Slab(0, -37, 80, 11, 5).Solid(Gold)
        + emblem.At(0, -2, 0.46f);
}
