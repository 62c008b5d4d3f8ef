using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene;

public sealed partial class CombatController
{
    /// <summary>Far enough to show the open ground around the walls, above the army's bar.</summary>
    private const float CameraDistance = 72;
    private const float OverlayHeight = 0.03f;

    private MeshRenderer spawnBlock;
    private SceneObject fpsPanel;

    public static SceneObject BuildScene() => new CombatController().Layout();

    /// <summary>The ground on which no troops may be dropped.</summary>
    public static Mesh GetSpawnBlockMesh(CombatDataDefender defender)
    {
        var triangulator = new SpawnBlockTriangulator(defender.citySize);
        foreach (var building in defender.buildings)
        {
            int cells = building.spawnBlockingSize / MilliCellXY.COORDINATE_PRECISION;
            int x = MilliCellXY.toCell(building.pos.x) - cells / 2;
            int y = MilliCellXY.toCell(building.pos.y) - cells / 2;
            triangulator.Add(OnGrid(x), OnGrid(y), OnGrid(x + cells), OnGrid(y + cells));
        }
        return triangulator.ToMesh();

        int OnGrid(int cell) => Math.Clamp(cell, 0, defender.citySize);
    }

    protected override void OnDestroy() => spawnBlock.Mesh?.Release();

    private SceneObject Layout() =>
        new SceneObject(Scenes.COMBAT)
            .With(new CombatInitializer { combatController = this })
            .With(new CombatUserInputController { combatController = this })
            .WithChildren(
                CityCamera.Create(CameraDistance),
                SceneAssets.asteroid.Spawn(),
                new SceneObject("Battlefield").With(this).WithChildren(SpawnBlockLayout()),
                SceneInterface
                    .Create(
                        Stack().Named("CombatHudLayer").With(new CombatHudLayer()),
                        Caption(out _)
                            .Outlined()
                            .With(new FPSLabel())
                            .Out(out fpsPanel)
                            .At(Anchor.TopLeft, Gap.Small, 0)
                    )
                    .SceneObject
            );

    private SceneObject SpawnBlockLayout()
    {
        spawnBlock = new MeshRenderer { SharedMaterial = Material.Transparent(Ink.Bad.WithAlpha(0.13f)) };
        return new SceneObject("SpawnBlock") { Transform = { LocalPosition = Vector3.Up * OverlayHeight } }.With(
            spawnBlock
        );
    }

    private void ShowGround(CombatDataDefender defender)
    {
        fpsPanel.SetActive(SharedConfig.devMode);
        if (defender.isWuvoArena())
            CityController.ShowLandmark(MapEntityType.ANTIMATTER_ARENA);

        spawnBlock.Mesh = GetSpawnBlockMesh(defender);
        foreach (var building in defender.buildings)
        {
            if (SceneAssets.buildingPlatforms.TryGetValue(building.type, out var platform))
                SceneObject.AddChild(platform.Spawn(ScenePos.MilliCell(building.pos)));
        }
    }
}
