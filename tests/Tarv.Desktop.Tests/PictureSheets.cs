/*
 * Turns groups of asset paths into named contact sheets: each test hands path beginnings to
 * ContactSheet.PathsUnder and passes the result on to be drawn as sprites, window models or
 * landmark models. The tests share no state and assert nothing themselves, so a failure has to
 * come out of the ContactSheet calls.
 */
namespace Tarv.Desktop.Tests;

/// <summary>Draws every picture and item in the real window, where a failure to draw fails the test.</summary>
public sealed class PictureSheets
{
    /// <summary>
    /// Each row runs as its own test, and the strings after the column count are gathered into
    /// folders: "icons-stats" gives 10 columns and six entries.
    /// </summary>
    [Theory]
    [InlineData("icons-general", 14, "UI/Icon/General/")]
    [InlineData(
        "icons-stats",
        10,
        "UI/Icon/Attribute/",
        "UI/Icon/Hero/Skills/",
        "UI/Icon/TowerBonus/",
        "UI/Icon/ArtifactSlot/",
        "UI/Icon/League/",
        "UI/Icon/Clan/"
    )]
    [InlineData("icons-goods", 8, "UI/Icon/Resource/", "UI/Icon/Inventory/", "UI/Shop/")]
    [InlineData("icons-army", 6, "UI/Icon/Research/", "UI/Icon/Hero/melee", "UI/Icon/Trooper/hidden")]
    [InlineData("guide", 1, "UI/Tutorial/Guide")]
    public void Pictures_are_drawn(string sheet, int columns, params string[] folders) =>
        ContactSheet.OfSprites(sheet, ContactSheet.PathsUnder(folders), columns);

    /// <summary>
    /// Wuvo/Tower is also listed for the landmarks below, so a change to those models can affect
    /// both tests.
    /// </summary>
    [Theory]
    [InlineData("artifacts", 11, "Artifacts/building_", "Artifacts/s", "Artifacts/trooper_", "Artifacts/hero_")]
    [InlineData("chests-and-towers", 5, "Chests/", "UI/Asteroids/", "Wuvo/Tower")]
    public void Models_are_drawn_in_a_window(string sheet, int columns, params string[] folders) =>
        ContactSheet.OfWindowModels(sheet, ContactSheet.PathsUnder(folders), columns);

    [Fact]
    public void Landmarks_are_drawn()
    {
        var paths = ContactSheet.PathsUnder(
            "Wuvo/Eternity",
            "Wuvo/Titanium",
            "Wuvo/Helium",
            "Wuvo/A",
            "Wuvo/Res/Titan",
            "Wuvo/Res/Helium",
            "Wuvo/Tower"
        );
        ContactSheet.OfModels("landmarks", paths, columns: 6, cellSize: 28, Colour, seconds: 1.2);

        static void Colour(SceneObject model, string path)
        {
            // The tint goes to each particle system found in the model, whatever its path.
            model.GetAllInChildren<ParticleSystem>().ForEach(light => light.Material.Tint = Art.Kit.Palette.Defence);
            // A model without this child is skipped by the null-conditional assignment and keeps
            // its scale.
            model.Find("Figure/topLine_psys")?.Transform.LocalScale = new Vector3(2, 2, 3);
        }
    }
}
