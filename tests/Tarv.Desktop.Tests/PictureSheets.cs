namespace Tarv.Desktop.Tests;

/// <summary>Draws every picture and item in the real window, where a failure to draw fails the test.</summary>
public sealed class PictureSheets
{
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

    [Theory]
    [InlineData("artifacts", 12, 4.6f, "Artifacts/building_", "Artifacts/s", "Artifacts/trooper_", "Artifacts/hero_")]
    [InlineData("chests", 5, 5, "Chests/chest_", "Chests/Chest_", "Chests/RewardBox", "UI/Asteroids/")]
    [InlineData(
        "landmarks",
        5,
        34,
        "Wuvo/Tower",
        "Wuvo/Eternity",
        "Wuvo/Titanium",
        "Wuvo/Helium",
        "Wuvo/A",
        "Wuvo/Res/Titan",
        "Wuvo/Res/Helium",
        "Chests/chestWUVO"
    )]
    public void Models_are_drawn(string sheet, int columns, float cellSize, params string[] folders) =>
        ContactSheet.OfModels(sheet, ContactSheet.PathsUnder(folders), columns, cellSize, RestOnGround, seconds: 1);

    private static void RestOnGround(SceneObject model, string path)
    {
        // Sliding toward the camera lifts a model that is centred on its origin without moving its picture.
        if (path.StartsWith("Artifacts/", StringComparison.Ordinal) || path.StartsWith("UI/", StringComparison.Ordinal))
            model.Transform.Position -= Art.Kit.Daylight.View.Rotate(Vector3.Forward) * 3;
    }
}
