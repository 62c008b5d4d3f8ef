/*
 * Composes the league badges and clan banners from the shared motifs and registers them through
 * PictureLibrary. Register names each picture and passes a delegate that builds it. A league badge
 * stacks wings or swords behind a crest, with its emblem and perhaps a crown in front, and higher
 * leagues get more feathers. A clan differs only in cloth colour and emblem, since Motifs.Banner
 * draws the rest.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Figure;
using static Tarv.Art.Pictures.Motifs;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Pictures;

/// <summary>The badges of the leagues and the banners of the clans.</summary>
internal static class Insignia
{
    private const float Size = 160;

    public static void Register()
    {
        AddLeague(
            "none",
            () => Crest.Scale(0.84f).Solid(Slate) + Crest.Scale(0.62f).Flat(Navy) + Stripes(1).Flat(Slate)
        );
        AddLeague("bronze", () => Badge(Bronze, Bronze.Darker(0.45f), Stripes(1).Solid(Paper)));
        AddLeague("silver", () => Wings(Steel, 1) + Badge(Hull, Slate, Stripes(2).Solid(Snow)));
        AddLeague(
            "gold",
            () => Wings(Gold, 2) + Badge(Gold, Orange.Darker(0.2f), StarShape.Scale(0.46f).At(0, -2).Solid(Paper))
        );
        AddLeague("crystal", () => Wings(Glass, 3) + Badge(Glass, Violet.Darker(0.3f), Gem(Helium).At(0, 0, 0.48f)));
        AddLeague(
            "master",
            () => Swords() + Wings(Steel, 3) + Badge(Iron, Navy, StarShape.Scale(0.46f).At(0, -2).Solid(Gold))
        );
        AddLeague(
            "champion",
            () => Wings(Gold, 4) + Badge(Gold, Defence, GeneralIcons.Draw(Icon.Trophy).At(0, 1, 0.42f)) + Crowned
        );
        AddLeague(
            "titan",
            () =>
                Burst(12, 46, 32).Solid(Orange)
                + Wings(Snow, 4)
                + Badge(Gold, Violet, Bolt.Scale(0.5f).At(0, 2).Solid(Snow))
                + Crowned
        );

        AddClan("red", Defence, () => Swords());
        AddClan("yellow", Titan, () => Burst(8, 48, 27).Solid(Snow) + Dot(0, 0, 17).Solid(Orange));
        AddClan("green", Army.Darker(0.15f), () => Bolt.Scale(1.15f).Solid(Snow));
        AddClan("blue", Science, () => StarShape.Scale(1.1f).Solid(Snow));
        // The second disc, moved right and up, is cut out of the first and leaves a crescent.
        AddClan("purple", Violet, () => (Dot(0, 0, 44) - Dot(22, -14, 34)).Solid(Snow));
    }

    /// <summary>
    /// Added last by its users, so that it sits in front of the badge's upper edge.
    /// </summary>
    private static Picture Crowned => Crown(Gold).At(0, -31, 0.44f);

    private static void AddLeague(string name, Func<Picture> draw) =>
        PictureLibrary.Add($"UI/Icon/League/league_{name}", draw, Size);

    private static void AddClan(string name, Color color, Func<Picture> emblem) =>
        PictureLibrary.Add($"UI/Icon/Clan/clan_icon_{name}", () => Banner(color, emblem()), Size);

    /// <summary>
    /// The rim is the larger crest behind the field, 0.84 against 0.65, so the difference shows as
    /// a border. The emblem moves and shrinks along with both.
    /// </summary>
    private static Picture Badge(Color rim, Color field, Picture emblem) =>
        (Crest.Scale(0.84f).Solid(rim) + Crest.Scale(0.65f).Solid(field) + emblem).At(0, 4, 0.96f);

    /// <summary>
    /// Stacks the stripes 15 units apart about a common middle: two of them land at -8.5 and 6.5,
    /// one at -1. The count must be at least 1, because Aggregate without a seed throws on an empty
    /// sequence.
    /// </summary>
    private static Figure Stripes(int count) =>
        Enumerable
            .Range(0, count)
            .Select(i => Area("M-14 1 0-10 14 1V10L0-1-14 10Z").At(0, 15 * (i - (count - 1) / 2f) - 1))
            .Aggregate((all, stripe) => all + stripe);

    /// <summary>
    /// Feather 0 is the topmost, and each further one sits 13 units lower and 2.5 further in.
    /// Reversing the range puts the lowest at the back, so that upper feathers overlap lower ones.
    /// </summary>
    private static Picture Wings(Color color, int feathers) =>
        Picture
            .Stack(
                Enumerable
                    .Range(0, feathers)
                    .Reverse()
                    .Select(i => Area("M10 6 10-8 46-26Q47-2 10 6Z").At(-2.5f * i, 13 * i - 4).Solid(color))
            )
            .Mirrored();
}
