/*
 * Shows a grid of tiles, each of which opens another window. Show spawns the window, puts it on
 * the window layer and hands it the map controller through Init. The click handlers open their
 * windows without closing this one, so it is there again when they are gone.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Hud;

/// <summary>The way to the map's other windows. It stays open beneath them.</summary>
public sealed class WuvoMenuWindow : Component
{
    private const float TileHeight = 280;

    /// <summary>
    /// Null until Init has run, which Show does straight after the window is spawned and shown.
    /// </summary>
    public MapController mapController { get; private set; }

    public static void Show(MapController mapController) =>
        WindowLayer.Show(UIAssets.wuvoMenuWindow.Spawn<WuvoMenuWindow>()).Init(mapController);

    public void Init(MapController mapController) => this.mapController = mapController;

    private static void onSettingsClick() => SettingsWindow.Show();

    private static void onKraftClick() => WuvoArtifactWindow.Show();

    private static void onInventoryClick() => InventoryWindow.Show(landscape: false);

    private static void onTowersClick() => TowersWindow.Show();

    private static void onShopClick() => WuvoShopWindow.Show(ShopPage.TREASURE);

    /// <summary>
    /// Needs the instance, unlike the other handlers, because it passes on the map controller that
    /// Init stored.
    /// </summary>
    private void onTreasureMapClick() => TreasureMapWindow.Show(mapController);

    /// <summary>
    /// The key serves both as the heading's text key and as the widget's name, so changing it
    /// affects lookups by name too. The fixed height keeps tiles level, whatever their content.
    /// </summary>
    private static Widget Item(Icon icon, string key, Action onClick, Tone tone = Tone.Blue) =>
        ButtonOf(onClick, tone, Column(Picture(icon, IconSize.Huge), Heading(key).OneLine()).Centered())
            .Named(key)
            .Tall(TileHeight);

    [Asset("UI/Wuvo/WuvoMenuWindow")]
    private Widget Layout() =>
        Dialog(
            out _,
            "WuvoMenu.title",
            DialogSize.Medium,
            Grid(
                3,
                Item(Icon.Tower, "WuvoMenu.towers", onTowersClick),
                Item(Icon.Treasure, "WuvoMenu.treasure", onTreasureMapClick),
                Item(Icon.Artifact, "WuvoMenu.artifacts", onKraftClick),
                Item(Icon.Inventory, "WuvoMenu.inventory", onInventoryClick),
                Item(Icon.Shop, "WuvoMenu.shop", onShopClick, Tone.Green),
                Item(Icon.Settings, "WuvoMenu.settings", onSettingsClick, Tone.Slate)
            )
        );
}
