using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Hud;

/// <summary>The way to the map's other windows. It stays open beneath them.</summary>
public sealed class WuvoMenuWindow : Component
{
    private const float TileHeight = 280;

    public MapController mapController { get; private set; }

    public static void Show(MapController mapController) =>
        WindowLayer.Show(UIAssets.wuvoMenuWindow.Spawn<WuvoMenuWindow>()).Init(mapController);

    public void Init(MapController mapController) => this.mapController = mapController;

    private static void onSettingsClick() => SettingsWindow.Show();

    private static Widget Item(Icon icon, string key, Action? onClick, Tone tone = Tone.Blue) =>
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
                Item(Icon.Tower, "WuvoMenu.towers", null),
                Item(Icon.Treasure, "WuvoMenu.treasure", null),
                Item(Icon.Artifact, "WuvoMenu.artifacts", null),
                Item(Icon.Inventory, "WuvoMenu.inventory", null),
                Item(Icon.Shop, "WuvoMenu.shop", null, Tone.Green),
                Item(Icon.Settings, "WuvoMenu.settings", onSettingsClick, Tone.Slate)
            )
        );
}
