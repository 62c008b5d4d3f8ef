using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Towers;

/// <summary>The towers that count for the player, by kind. It asks the server once, when it opens.</summary>
public sealed class TowersWindow : Component
{
    private WheelLoader loader;
    private Label hint;
    private SceneObject towerList;

    public static void Show() => WindowLayer.Show(UIAssets.wuvoTowersWindow.Spawn<TowersWindow>());

    protected override void OnStart()
    {
        loader.StartLoad(null);
        Services.map.getOwnedMapEntities().handle(this, AddRows);
    }

    private void AddRows(OwnedMapEntitiesResponse response)
    {
        var clock = new DefaultTimeProvider(response.serverTime);
        foreach (var type in MapEntityType.values().Where(type => type.isOwned()))
        {
            var towers = response.entities.FindAll(tower => tower.entity.type == type);
            var row = UIAssets.wuvoTowerItemRenderer.Spawn<TowerItemRenderer>();
            towerList.AddChild(row.Init(type, towers, response.canCollectAntimatterAt, clock).SceneObject);
        }
        // Greyed rows alone would not tell a newcomer that nothing is held yet, nor how to change that.
        var rules = SharedConfig.i();
        var hintKey = response.entities.Count == 0 ? "TowersWindow.none" : "TowersWindow.hint";
        hint.Text = I18.Get(hintKey, rules.mapEntitiesBonusLimit, rules.mapEntitiesLimit);
        loader.FinishLoad(null);
    }

    [Asset("UI/Wuvo/Towers/WuvoTowersWindow")]
    private Widget Layout() =>
        Dialog(
            out _,
            "TowersWindow.title",
            new DialogSize(1440, 1032),
            Loading(out loader, Body(out hint).Centered(), Scroll(out towerList))
        );
}
