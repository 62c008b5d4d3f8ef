using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene;

public sealed partial class CombatController
{
    private const float NearestView = 50;
    private const float FarthestView = 74;

    /// <summary>How far the camera stands off for each cell that it shows out from the middle.</summary>
    private const float DistancePerCell = 2.6f;
    private const float OpenGroundCells = 12;

    /// <summary>In milli-cells towards the viewer. It lifts the city clear of the army's bar.</summary>
    private const int FocusShift = 150;
    private const float OverlayHeight = 0.03f;
    private const float ScoutingTint = 0.34f;
    private const float FaintTint = 0.13f;
    private const float OverlayStep = 0.01f;
    private const float AboveChatButton = 100;

    private MeshRenderer spawnBlock;
    private DeployGround deployGround;
    private SceneObject asteroidBg;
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

    /// <summary>Shows the whole city and some open ground around it, so a small one from closer by.</summary>
    private static void FrameCity(CombatDataDefender defender)
    {
        int middle = defender.citySize * MilliCellXY.COORDINATE_PRECISION / 2;
        float reach = defender
            .buildings.Where(building => building.important)
            .Select(building => Vector3.Distance(ScenePos.MilliCell(building.pos), ScenePos.MilliCell(middle, middle)))
            .DefaultIfEmpty()
            .Max();
        float distance = Maths.Clamp((reach + OpenGroundCells) * DistancePerCell, NearestView, FarthestView);
        UserInputControllerBase.UpdateCameraPosition(distance - FarthestView, default);
        CityCamera.Main.CenterCamera(new MilliCellXY(middle - FocusShift, middle - FocusShift));
    }

    private SceneObject Layout() =>
        new SceneObject(Scenes.COMBAT)
            .With(new CombatInitializer { combatController = this })
            .With(new CombatUserInputController { combatController = this })
            .WithChildren(
                CityCamera.Create(FarthestView),
                asteroidBg = SceneAssets.asteroid.Spawn(),
                new SceneObject("Battlefield").With(this).WithChildren(SpawnBlockLayout(), DeployGroundLayout()),
                SceneInterface
                    .Create(
                        Stack().Named("CombatHudLayer").With(new CombatHudLayer()),
                        // The corners and the top edge belong to the two sides' panels, and the middle of the left
                        // edge to a replay's chat button, so the count stands just over that button.
                        Caption(out _)
                            .Outlined()
                            .With(new FPSLabel())
                            .Out(out fpsPanel)
                            .Pin(Anchor.Left, Gap.Small, AboveChatButton)
                    )
                    .SceneObject
            );

    private SceneObject SpawnBlockLayout()
    {
        spawnBlock = new MeshRenderer { SharedMaterial = Material.Transparent(Ink.Bad.WithAlpha(FaintTint)) };
        return new SceneObject("SpawnBlock") { Transform = { LocalPosition = Vector3.Up * OverlayHeight } }.With(
            spawnBlock
        );
    }

    private SceneObject DeployGroundLayout()
    {
        var layer = DeployGround.Create(out deployGround);
        layer.Transform.LocalPosition = Vector3.Up * (OverlayHeight + OverlayStep);
        return layer;
    }

    /// <summary>Plain while the attacker picks a place to land, and then faint, so that the fight stands out.</summary>
    private void TintSpawnBlock()
    {
        bool plain = IsChoosingLanding();
        spawnBlock.SharedMaterial.Color = Ink.Bad.WithAlpha(plain ? ScoutingTint : FaintTint);
        deployGround.SetPlain(plain);
    }

    /// <summary>
    /// Before the fight, and for as long as the chosen troops can still land. A spell may be cast anywhere, so it
    /// leaves the ground faint.
    /// </summary>
    private bool IsChoosingLanding() =>
        playMode == CombatPlayMode.LIVE
        && !Status.isCompleted()
        && (!Status.isStarted() || selectedUnitType is { } selected and not ScrollSpawner && selected.CanSpawn(combat));

    private void ShowGround(CombatDataDefender defender)
    {
        fpsPanel.SetActive(SharedConfig.devMode);
        FrameCity(defender);
        if (defender.isWuvoArena())
        {
            asteroidBg.SetActive(false);
            SceneAssets.towerBg.Spawn();
        }

        spawnBlock.Mesh = GetSpawnBlockMesh(defender);
        deployGround.Show(combat);
        foreach (var building in defender.buildings)
        {
            if (SceneAssets.buildingPlatforms.TryGetValue(building.type, out var platform))
                SceneObject.AddChild(platform.Spawn(ScenePos.MilliCell(building.pos)));
        }
    }
}
