/*
 * Registers the small icons for attributes, hero skills, tower bonuses and artifact slots. Each
 * group has its own method, mostly with a local Add that fixes the path prefix and, for skills, a
 * coloured plate. The drawings combine Motifs with the private pieces at the end. Picture.Badged
 * puts a small second picture in the corner, which is how one base such as the blade or the tank
 * serves several meanings.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Figure;
using static Tarv.Art.Pictures.Motifs;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Pictures;

/// <summary>The pictures beside a figure or a bonus: attributes, hero skills, tower bonuses and artifact slots.</summary>
internal static class StatIcons
{
    private const int SlotTextureSize = 128;

    public static void Register()
    {
        RegisterAttributes();
        RegisterSkills();
        RegisterTowerBonuses();
        RegisterSlots();
    }

    private static Picture Blade => Sword().Turn(45);

    private static void RegisterAttributes()
    {
        Add("health", () => Heart(Defence));
        Add("dps", () => Burst(9, 42, 27).Solid(Orange) + Blade.At(0, 0, 0.95f));
        Add("dps_building", () => Blade.Badged(Tower(Defence)));
        Add("dps_unit", () => Blade.Badged(Helmet(Defence)));
        Add("area", () => Crosshair(Orange));
        Add("speed", () => Chevron(-20).Solid(Science) + Chevron(16).Solid(Helium));
        // Crate is passed as a method, not called, so it is built only when the delegate runs.
        Add("capacity", Crate);
        Add("titan_capacity", () => Tank(Titan).Badged(TitanIngot()));
        Add("helium_capacity", () => Tank(Helium).Badged(HeliumDrop()));
        Add("army_capacity", Squad);
        // The violet canister comes second and larger, so it stands in front of the other.
        Add(
            "scroll_capacity",
            () => Canister(Army, Cross).At(-16, -7, 0.76f) + Canister(Violet, Bolt).At(13, 4, 0.86f)
        );
        Add("production_time", () => Slab(0, -38, 24, 12).Solid(Hull) + Clock(Gold).At(0, 6, 0.88f));
        Add("unit_clan", () => GeneralIcons.Draw(Icon.Clan).Badged(Helmet(Army)));

        static void Add(string name, Func<Picture> draw) => PictureLibrary.Add($"UI/Icon/Attribute/{name}", draw);
        // The offset moves the finished arrowhead. At -20 and 16 the pair lies 36 units apart, and
        // the right one overlaps the left.
        static Figure Chevron(float x) => Area("M-20-32H-2L24 0-2 32H-20L4 0Z").Rounded(2).At(x, 0);
    }

    private static void RegisterSkills()
    {
        Add("heal", Army, () => Heart(Defence) + Cross.Scale(0.42f).At(0, -1).Solid(Snow));
        Add("invulnerability", Science, () => Dot(0, 0, 46).Solid(Glass) + Helmet(Gold).At(0, 0, 0.68f));
        Add("critical", Defence, () => Burst(8, 50, 26).Solid(Gold) + Blade);
        Add("damage_reduction_building", Orange, () => Guarding(Tower(Steel)));
        Add("damage_reduction_unit", Mint, () => Guarding(Helmet(Army)));
        Add("damage_reduction_hero", Violet, () => Guarding(Crown(Gold)));

        // The shield is enlarged to 1.1 while the threat shrinks to 0.56, so that a broad band of
        // shield stays visible around it.
        static Picture Guarding(Picture threat) => Shield(Slate).At(0, 0, 1.1f) + threat.At(0, -3, 0.56f);

        // The plate is a darkened form of the skill's colour, which lets a drawing in similar
        // tones stand out. The drawing shrinks to 0.78 to leave a margin inside the plate.
        static void Add(string name, Color color, Func<Picture> draw) =>
            PictureLibrary.Add(
                $"UI/Icon/Hero/Skills/{name}",
                () => Slab(0, 0, 90, 90, 18).Solid(color.Darker(0.3f)) + draw().At(0, 0, 0.78f),
                size: 128
            );
    }

    private static void RegisterTowerBonuses()
    {
        Add("antimatter", () => Gem(Antimatter).Badged(Cross.Solid(Army)));
        Add("construction", () => Hammer().Badged(Clock(Gold)));
        Add("army_size", () => Squad().Badged(Cross.Solid(Army)));
        Add("army_training", () => Helmet(Army).Badged(Clock(Gold)));
        Add("resources", () => HeliumDrop().At(14, -6, 0.82f) + TitanIngot().At(-9, 18, 0.8f));

        static void Add(string name, Func<Picture> draw) => PictureLibrary.Add($"UI/Icon/TowerBonus/{name}", draw);
    }

    /// <summary>An empty slot shows a dim outline of what goes into it; each of the hero's is a piece of his gear.</summary>
    private static void RegisterSlots()
    {
        // The order decides the asset names: the helmet becomes hero1 and the reactor hero8.
        // Inserting a piece in the middle would shift the pictures of the slots after it, so the
        // order must match what the slots hold.
        Func<Picture>[] gear =
        [
            () => Helmet(Gold),
            Cuirass,
            () => Blade,
            () => Shield(Gold),
            Gauntlet,
            Boot,
            Jetpack,
            Reactor,
        ];
        // Muted keeps each layer's brightness and alpha but replaces its hue, so the parts of the
        // picture can still be told apart.
        PictureLibrary.Add("UI/Icon/ArtifactSlot/standard", () => Chip(Violet).Muted(Steel));
        // Index counts from 0, hence the + 1 in the names. The loop variables are fresh in each
        // round, so each delegate keeps its own piece of gear.
        foreach (var (index, draw) in gear.Index())
        {
            PictureLibrary.Add($"UI/Icon/ArtifactSlot/hero{index + 1}", () => draw().Muted(Steel));
            // The same gear is registered again as a texture, here in its full colours rather than
            // muted.
            Assets.Register(
                $"Artifacts/heroSlots/hero{index + 1}",
                () => draw().ToSprite().ToTexture(SlotTextureSize, SlotTextureSize)
            );
        }
    }

    /// <summary>
    /// Two mirrored helmets stand behind, higher and smaller, and the larger one is laid over them.
    /// </summary>
    private static Picture Squad() => Helmet(Mint).At(19, -13, 0.58f).Mirrored() + Helmet(Army).At(0, 13, 0.74f);

    /// <summary>
    /// The solid hexagon is the whole box. The flat top and right side share the corner 0 -4 with
    /// each other and leave the base colour as the left side.
    /// </summary>
    private static Picture Crate() =>
        Area("M0-42 39-23V23L0 43-39 23V-23Z").Rounded(1).Solid(Orange)
        + Area("M0-42 39-23 0-4-39-23Z").Flat(Titan.Lighter(0.35f))
        + Area("M0-4 39-23V23L0 43Z").Flat(Shade)
        + Area("M-24-30-14-35 25-16V3L15 8V-11Z").Flat(Snow);

    /// <summary>
    /// The content fills y -11 to 33 of a body that runs from -38 to 38, so the tank looks partly
    /// full. The lower collar starts at 28 and hides the content's lower edge.
    /// </summary>
    private static Picture Tank(Color content) =>
        Slab(0, 0, 66, 76, 12).Solid(Navy)
        + Slab(0, 11, 60, 44, 2).Solid(content)
        + Stroke("M-21-20V22", 5).Flat(Shine)
        + Slab(0, -35, 76, 16, 6).Solid(Hull)
        + Slab(0, 36, 76, 16, 6).Solid(Hull);

    private static Picture Cuirass() =>
        Area("M-28-32H-12Q0-16 12-32H28L26 12 19 38H-19L-26 12Z").Rounded(2).Solid(Gold)
        + Area("M20-35Q46-34 44-4L25-8Z").Solid(Hull).Mirrored()
        + Dot(0, 0, 10).Solid(Helium)
        + Slab(0, 34, 48, 12).Solid(Slate);

    /// <summary>
    /// The fingers are 15 wide and 16 apart, at x -24, -8, 8 and 24, which leaves a gap of one
    /// unit. The thumb lies across them.
    /// </summary>
    private static Picture Gauntlet() =>
        Slab(0, -2, 60, 48, 12).Solid(Gold)
        + Picture.Stack(Enumerable.Range(0, 4).Select(i => Slab(16 * i - 24, -24, 15, 32, 7).Solid(Hull)))
        + Slab(-17, 1, 38, 16, 8).Solid(Hull)
        + Slab(0, 31, 52, 22, 5).Solid(Slate);

    private static Picture Boot() =>
        Area("M-30-34H6V0Q40 6 40 32H-32Z").Rounded(2).Solid(Gold)
        + Slab(-12, -33, 48, 16).Solid(Hull)
        + Slab(4, 35, 80, 13).Solid(Slate)
        + Dot(-13, 10, 8).Solid(Helium);

    /// <summary>
    /// One side is built and then mirrored as a group. The flame comes first in it, so that tank
    /// and nozzle cover its upper end.
    /// </summary>
    private static Picture Jetpack() =>
        Slab(0, -8, 36, 42).Solid(Slate)
        + (
            Area("M11 18Q11 34 22 45 33 34 33 18Z").Solid(Orange)
            + Slab(22, -14, 28, 58, 14).Solid(Hull)
            + Slab(22, 14, 32, 12).Solid(Gold)
        ).Mirrored();

    private static Picture Reactor() =>
        Polygon(6, 42).Rounded(2).Solid(Gold) + Dot(0, 0, 27).Solid(Navy) + Bolt.Scale(0.52f).Solid(Glass);
}
