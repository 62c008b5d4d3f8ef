/*
 * Draws the colony's models in labelled grids through `ContactSheet`, one sheet per family group,
 * and a further sheet of mines and storages at rising fill levels.
 */
using Tarv.Client.Ui.Models;

namespace Tarv.Desktop.Tests;

/// <summary>Pictures of the colony's buildings for people to judge. They fail when a model cannot be drawn or played.</summary>
public sealed class ColonySheets
{
    [Theory]
    [InlineData("halls", 6, 5.8f, "hall/", "laboratory/")]
    [InlineData("mines", 8, 4.4f, "titan_mine/", "helium_mine/")]
    [InlineData("storages", 8, 4.4f, "titan_storage/", "helium_storage/")]
    [InlineData("army", 6, 6.4f, "barracks/", "army_camp/")]
    [InlineData(
        "specials",
        6,
        4.6f,
        "clan_citadel/Level",
        "scroll_factory/",
        "hero_outpost",
        "shield_generator/",
        "builder_house/"
    )]
    [InlineData(
        "sites",
        6,
        6.5f,
        "underconstruction",
        "Platform",
        "clan_citadel/clan_signs",
        "ShieldGeneratorSphere",
        "SelectionArrow"
    )]
    public void Every_model_is_drawn(string sheet, int columns, float cellSize, params string[] families)
    {
        // The families are path prefixes, so "clan_citadel/Level" takes the levels and leaves the
        // clan signs to another sheet.
        var paths = ContactSheet.PathsUnder([.. families.Select(family => $"Buildings/{family}")]);
        ContactSheet.OfModels($"colony-{sheet}", paths, columns, cellSize, seconds: 1);
    }

    [Fact]
    public void Mines_and_storages_are_drawn_from_empty_to_full()
    {
        const int Steps = 4;
        string[] types = ["titan_mine", "helium_mine", "titan_storage", "helium_storage"];
        var paths = types.SelectMany(type => Enumerable.Repeat($"Buildings/{type}/Level3", Steps)).ToList();
        var shown = 0;
        // Relies on the models being prepared in the order of the paths, four of a type in a row.
        // The counter then gives 0, 1/3, 2/3 and 1, and starts over with the next type; eight
        // columns put two types in a row.
        ContactSheet.OfModels(
            "colony-fill",
            paths,
            2 * Steps,
            cellSize: 4,
            (model, _) => AnimationUtil.SetFillAnimationPercent(model, shown++ % Steps / (Steps - 1f))
        );
    }
}
