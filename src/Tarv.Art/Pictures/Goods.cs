/*
 * Registers the pictures of resources, inventory items and shop lots. Register adds the first two
 * itself and calls one method for each kind of lot; these go through AddLot, which sets the goods
 * in the glow made by Lit. A lot's size is shown by the arrangement: Heap piles up copies of one
 * piece, Bin puts a heap of three rows in a crate, and Overflowing adds a raised lid and spilled
 * pieces to a Bin. The arrangements take any Picture, so a new kind of goods needs just its piece.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Figure;
using static Tarv.Art.Pictures.Motifs;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Pictures;

/// <summary>Resources, inventory items and the shop's lots. A dearer lot shows a bigger heap.</summary>
internal static class Goods
{
    private const float LotSize = 256;

    public static void Register()
    {
        // The same drawing serves as Icon.Titan in GeneralIcons, so a change to it shows in both
        // places.
        PictureLibrary.Add("UI/Icon/Resource/titan", TitanPile);
        PictureLibrary.Add("UI/Icon/Resource/helium", HeliumDrop);
        PictureLibrary.Add("UI/Icon/Resource/antimatter", () => Gem(Antimatter));
        PictureLibrary.Add("UI/Icon/Resource/fragment", Fragment);
        PictureLibrary.Add("UI/Icon/Resource/titan_big", () => Lit(Titan, Heap(TitanIngot(), rows: 3)), LotSize);
        PictureLibrary.Add("UI/Icon/Resource/helium_big", () => Lit(Helium, Heap(HeliumDrop(), rows: 3)), LotSize);
        PictureLibrary.Add("UI/Icon/Inventory/artifacts_pack", () => ModuleCase(Violet), LotSize);
        PictureLibrary.Add("UI/Icon/Inventory/scanner", Scanner, LotSize);
        RegisterResourceLots();
        RegisterItemLots();
    }

    private static void RegisterResourceLots()
    {
        // The steps run from a single piece through two and three rows to a Bin and then
        // Overflowing. Keep that order when adding a lot in between.
        AddLot("antimatter500", Antimatter, () => Gem(Antimatter).At(0, 4, 0.7f));
        AddLot("antimatter1200", Antimatter, () => Heap(Gem(Antimatter), rows: 2));
        AddLot("antimatter2500", Antimatter, () => Heap(Gem(Antimatter), rows: 3));
        AddLot("antimatter6500", Antimatter, () => Bin(Gem(Antimatter), Slate, Hull));
        AddLot("antimatter14000", Antimatter, () => Overflowing(Gem(Antimatter), Violet, Gold));
        AddLot("titan10", Titan, () => Heap(TitanIngot(), rows: 2));
        AddLot("titan50", Titan, () => Bin(TitanIngot(), Slate, Hull));
        AddLot("titan100", Titan, () => Overflowing(TitanIngot(), Defence, Hull));
        AddLot("helium10", Helium, () => HeliumCell().At(0, 3, 0.75f));
        AddLot("helium50", Helium, () => Heap(HeliumCell(), rows: 2));
        AddLot("helium100", Helium, () => Overflowing(HeliumCell(), Science, Hull));
    }

    private static void RegisterItemLots()
    {
        AddLot("scanner1", Army, () => Scanner().At(0, 0, 0.85f));
        AddLot("scanner5", Army, () => Heap(Scanner(), rows: 2));
        AddLot("scanner10", Army, () => Heap(Scanner(), rows: 3));
        AddLot("module1", Violet, () => ModuleCase(Violet).At(0, 2, 0.8f));
        AddLot("module5", Violet, () => Heap(ModuleCase(Violet), rows: 2));
        AddLot("module10", Violet, () => Heap(ModuleCase(Violet), rows: 3));
        AddLot("module25", Violet, () => Overflowing(ModuleCase(Violet), Navy, Gold));
        AddLot("module_chest_free", Army, () => Chest(Army, Hull).At(0, 3, 0.9f));
        AddLot("shield1", Science, () => Dome(Helium, Steel).At(0, 4, 0.78f));
        AddLot("shield2", Science, () => Dome(Science, Hull).At(0, 2, 0.9f));
        AddLot("shield7", Violet, () => Dome(Violet, Gold));
    }

    /// <summary>
    /// The goods are drawn inside the delegate, not while lots are being registered. The name
    /// becomes the last part of the asset path.
    /// </summary>
    private static void AddLot(string name, Color light, Func<Picture> draw) =>
        PictureLibrary.Add($"UI/Shop/{name}", () => Lit(light, draw()), LotSize);

    /// <summary>
    /// Glow and rays come first to lie behind the goods, the sparkles last to lie in front. One ray
    /// widens from the centre to 12 across at y = -44, and Around(10) repeats it every 36 degrees.
    /// </summary>
    private static Picture Lit(Color light, Picture goods) =>
        Dot(0, 0, 38).Halo(light.WithAlpha(0.16f))
        + Area("M0 0-6-44H6Z").Around(10).Halo(light.Lighter(0.3f).WithAlpha(0.55f))
        + goods.At(0, 0, 0.94f)
        + Sparkle(-40, -33, 7)
        + Sparkle(42, -20, 5)
        + Sparkle(37, -42, 4);

    /// <summary>A pyramid whose lower rows lie in front.</summary>
    private static Picture Heap(Picture piece, int rows)
    {
        // More rows make smaller pieces, so the pile keeps roughly the same size: 2 rows give 0.6
        // and 3 rows about 0.42.
        var scale = 1.38f / (rows + 0.3f);
        // Row 0 is the single piece at the top. The 2f matters: in row 1 the places become -0.5
        // and 0.5, whereas whole-number division would give 0 and 1 and push the row to the right.
        // With 2 rows the lower pieces land at x = -19.8 and 19.8, y = 18.6.
        return Picture.Stack(
            from row in Enumerable.Range(0, rows)
            from place in Enumerable.Range(0, row + 1)
            select piece.At((place - row / 2f) * 66 * scale, (row - (rows - 1) / 2f) * 52 * scale + 3, scale)
        );
    }

    /// <summary>
    /// The heap is drawn first and lifted, so the crate hides its foot. A small copy of the piece
    /// on the front labels the crate.
    /// </summary>
    private static Picture Bin(Picture piece, Color body, Color trim) =>
        Heap(piece, rows: 3).At(0, -14, 0.76f)
        + Area("M-37 6H37L32 40H-32Z").Rounded(1).Solid(body)
        + Area("M20 6H29L26 41H18Z").Solid(trim).Mirrored()
        + Slab(0, 6, 84, 10, 3).Solid(trim)
        + piece.At(0, 25, 0.24f);

    /// <summary>
    /// The lid is drawn before the crate and ends at y = 4, behind the rim, so it seems to stand
    /// open.
    /// </summary>
    private static Picture Overflowing(Picture piece, Color body, Color trim) =>
        Slab(0, -20, 74, 48, 14).Solid(trim)
        + Slab(0, -18, 62, 40, 9).Solid(body.Darker(0.45f))
        + Bin(piece, body, trim)
        + piece.At(-33, 33, 0.33f)
        + piece.At(33, 34, 0.3f);

    private static Picture HeliumCell() => Canister(Helium, DropShape);

    private static Picture Scanner() =>
        Stroke("M20-20 26-38", 6).Solid(Steel)
        + Dot(26, -38, 6).Solid(Defence)
        + Slab(0, 8, 68, 72, 14).Solid(Hull)
        + Radar().At(0, 2, 0.62f)
        + Slab(-14, 35, 16, 6, 3).Flat(Orange)
        + Slab(14, 35, 16, 6, 3).Flat(Science);

    /// <summary>
    /// The straps are 66 high against the case's 62, so they stand out by 2 above and below.
    /// </summary>
    private static Picture ModuleCase(Color color) =>
        Slab(0, -27, 32, 18, 6).Traced(7).Solid(Steel)
        + Slab(0, 7, 84, 62, 11).Solid(color)
        + Slab(33, 7, 12, 66, 4).Solid(Hull).Mirrored()
        + Chip(Helium).At(0, 7, 0.52f);

    /// <summary>
    /// The base covers the dome's flat lower edge at y = 30. The badge is built at full size about
    /// the centre, then shrunk and lowered as one group.
    /// </summary>
    private static Picture Dome(Color field, Color trim) =>
        Area("M-42 30V8A42 44 0 0 1 42 8V30Z").Solid(field)
        + (Polygon(6, 9).Traced(1.5f).At(28, 12) + Polygon(6, 8).Traced(1.5f).At(27, -7)).Mirrored().Flat(Shine)
        + Stroke("M-27-17Q-19-27-7-29", 4).Flat(Color.White)
        + Slab(0, 33, 90, 13, 6).Solid(Slate)
        + (
            Crest.Solid(trim)
            + Crest.Scale(0.72f).Solid(field.Darker(0.3f))
            + StarShape.Scale(0.42f).At(0, -4).Flat(Snow)
        ).At(0, 10, 0.6f);
}
