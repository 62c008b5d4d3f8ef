/*
 * Ties building types and asset paths to the methods that make their models. Register is the entry
 * point and hands over builders rather than finished models; RegisterCitadel adds the one building
 * that also has a ruin and signs.
 */
using static Tarv.Art.Kit.BuildingKit;

namespace Tarv.Art.Colony;

/// <summary>The buildings that do not shoot, and what stands under, round and between them.</summary>
internal static class ColonyModels
{
    /// <summary>
    /// The names become part of the asset paths, so renaming one changes the path under which its
    /// sign is found.
    /// </summary>
    private static readonly (string Name, Color Color)[] ClanColors =
    [
        ("red", Palette.Defence),
        ("yellow", Palette.Hazard),
        ("green", Palette.Army),
        ("blue", Palette.Science),
        ("purple", Color.Hex(0xA95CFF)),
    ];

    public static void Register()
    {
        // The number is the count of levels. It belongs with the thresholds inside each builder:
        // Hall adds a piece from level 10, which would not appear if the count were cut to 9.
        RegisterLevels(BType.HALL, 10, Hall.Build);
        RegisterLevels(BType.BUILDER_HOUSE, 1, _ => BuilderHouse.Build());
        RegisterLevels(BType.TITAN_MINE, 12, TitanMine.Build);
        RegisterLevels(BType.HELIUM_MINE, 12, HeliumMine.Build);
        RegisterLevels(BType.TITAN_STORAGE, 11, TitanStorage.Build);
        RegisterLevels(BType.HELIUM_STORAGE, 11, HeliumStorage.Build);
        RegisterLevels(BType.BARRACKS, 10, Barracks.Build);
        RegisterLevels(BType.ARMY_CAMP, 8, ArmyCamp.Build);
        RegisterLevels(BType.LABORATORY, 8, Laboratory.Build);
        RegisterLevels(BType.SCROLL_FACTORY, 5, ScrollFactory.Build);
        RegisterLevels(BType.HERO_OUTPOST_MELEE, 2, HeroOutpost.Build);
        RegisterLevels(BType.SHIELD_GENERATOR, 2, ShieldGenerator.Build);
        Assets.RegisterModel("Buildings/ShieldGeneratorSphere", ShieldGenerator.Field);
        Assets.RegisterModel("Buildings/SelectionArrow", Plots.Arrow);
        Assets.RegisterModel("Units/Scull", Tomb.Build);
        RegisterCitadel();

        // Sizes run from 1 to LargestPlot inclusive. A foreach variable is new in each round, so
        // each lambda keeps its own size.
        foreach (var size in Enumerable.Range(1, Plots.LargestPlot))
        {
            Assets.RegisterModel($"Buildings/Platform{size}", () => Plots.Platform(size));
            Assets.RegisterModel($"Buildings/underconstruction{size}", () => Plots.Fence(size));
        }
    }

    private static void RegisterCitadel()
    {
        // Level 0 is registered by path because its builder takes no grade.
        Assets.RegisterModel(PathOf(BType.CLAN_CITADEL, 0), ClanCitadel.Derelict);
        RegisterLevels(BType.CLAN_CITADEL, 6, ClanCitadel.Build);
        foreach (var (name, color) in ClanColors)
            Assets.RegisterModel($"Buildings/clan_citadel/clan_signs/{name}_icon", () => ClanCitadel.Sign(color));
    }
}
