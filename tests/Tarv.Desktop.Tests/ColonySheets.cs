namespace Tarv.Desktop.Tests;

/// <summary>Pictures of the colony's buildings for people to judge. They fail when a model cannot be drawn or played.</summary>
public sealed class ColonySheets
{
    [Theory]
    [InlineData("halls", 6, 5.8f, "hall/", "laboratory/")]
    [InlineData("mines", 7, 4, "titan_mine/", "helium_mine/")]
    [InlineData("storages", 7, 4, "titan_storage/", "helium_storage/")]
    [InlineData("army", 6, 6, "barracks/", "army_camp/")]
    [InlineData(
        "specials",
        6,
        4.4f,
        "clan_citadel/Level",
        "scroll_factory/",
        "hero_outpost",
        "shield_generator/",
        "builder_house/"
    )]
    [InlineData("sites", 6, 6.5f, "underconstruction", "Platform", "clan_citadel/clan_signs", "ShieldGeneratorSphere")]
    public void Every_model_is_drawn(string sheet, int columns, float cellSize, params string[] families)
    {
        var paths = ContactSheet.PathsUnder([.. families.Select(family => $"Buildings/{family}")]);
        ContactSheet.OfModels($"colony-{sheet}", paths, columns, cellSize, seconds: 0.7);
    }
}
