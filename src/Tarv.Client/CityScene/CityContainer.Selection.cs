/*
 * Draws what goes with the selected building: a marker, the ground closed to troops, and circles
 * for its reach. On a city update the three Update methods run in turn, each starting from
 * Selected, which looks the selected id up among the building views and gives null when there is
 * none. The objects for the marker and the ground are made once, by SpawnSelection and
 * SpawnBlockLayout, and must exist before the first update; the circles are made anew each time.
 */
namespace Tarv.Client.CityScene;

public sealed partial class CityContainer
{
    /// <summary>In cells, as the template is drawn.</summary>
    private const float RangeTemplateDiameter = 15;

    private MeshRenderer spawnBlock;
    private BuildingSelection buildingSelection;
    private SceneObject? impactRange;
    private SceneObject? impactMinRange;
    /// <summary>
    /// UpdateSelection acts only when the id differs from this one, so further city updates do not
    /// replay the animation.
    /// </summary>
    private int lastSelectedBuildingId = CityController.NoBuilding;

    private CityBuildingController? Selected =>
        buildingControllers.GetValueOrDefault(cityController.selectedBuildingId);

    /// <summary>Draws around the object how far such a building reaches, and the zone that is too close for it.</summary>
    public static (SceneObject? MinRange, SceneObject? Range) ApplyImpactRange(
        SceneObject parentObject,
        BType bType,
        int level
    )
    {
        // A reach of 0 draws no circle, so a building without any reach gives two nulls.
        var (range, minRange) = ReachOf(bType, level);
        return (
            minRange > 0 ? parentObject.AddChild(createImpactRange(minRange, inner: true)) : null,
            range > 0 ? parentObject.AddChild(createImpactRange(range, inner: false)) : null
        );
    }

    /// <param name="range">In milli-cells.</param>
    /// <param name="inner">Whether it marks a zone that is out of reach.</param>
    public static SceneObject createImpactRange(int range, bool inner)
    {
        var circle = SceneAssets.impactRange.Spawn();
        // If ScaleByRadius gives 30, the scale is 2: the template's 15 cells stretch to 30, and
        // the border below is halved to make up for it.
        float scale = ScenePos.ScaleByRadius(range) / RangeTemplateDiameter;
        circle.Transform.LocalScale *= new Vector3(scale, 1, scale);

        // The border and its glow keep their width in the world.
        var material = circle.GetRequiredComponentInChildren<MeshRenderer>().Material;
        material.IsInnerRing = inner;
        material.Border /= scale;
        // Only the distance from 1 is scaled: at scale 2 a Fade of 0.8 becomes (0.8 - 1) / 2 + 1 =
        // 0.9.
        material.Fade = (material.Fade - 1) / scale + 1;
        material.EdgeFade = (material.EdgeFade - 1) / scale + 1;

        // In a built-up city the ground is mostly hidden.
        material.AlwaysOnTop = true;
        return circle;
    }

    /// <summary>The ground on which an attacker cannot drop troops.</summary>
    public Mesh GetSpawnBlockMesh()
    {
        int side = city.getSize();
        var triangulator = new SpawnBlockTriangulator(side);
        foreach (var building in city.getBuildings())
        {
            var (config, pos) = (building.getBuildingConfig(), building.getPos());
            // A building of level 0 counts only while it is upgrading. The zone reaches one cell
            // past each side: size 3 at cell 10 covers 9 to 14, and at cell 0 it is clamped to 0
            // to 4.
            if (config.blocksSpawn && (building.getLevel() > 0 || city.isUpgrading(building.id)))
                triangulator.Add(
                    OnGrid(pos.x - 1),
                    OnGrid(pos.y - 1),
                    OnGrid(pos.x + config.size + 1),
                    OnGrid(pos.y + config.size + 1)
                );
        }
        return triangulator.ToMesh();

        int OnGrid(int cell) => Math.Clamp(cell, 0, side);
    }

    /// <summary>
    /// The first matching arm wins. A citadel of level 0 falls through to no reach, and the melee
    /// outpost is told by its type, as its radius stands in the hero rules.
    /// </summary>
    private static (int Range, int MinRange) ReachOf(BType type, int level)
    {
        var rules = SharedConfig.i();
        return rules.buildings[type].getLevel(level) switch
        {
            TrapLevelConfig trap => (trap.activationRadius, 0),
            ShieldGeneratorLevelConfig generator => (generator.radius, 0),
            DefenceBuildingLevelConfig { attack: { } attack } => (attack.range, attack.minRange),
            ClanCitadelLevelConfig when level > 0 => (rules.clan.unitAggressiveRadius, 0),
            _ when type == BType.HERO_OUTPOST_MELEE => (rules.heroes[HeroType.MELEE].aggressiveRadius, 0),
            _ => default,
        };
    }

    private SceneObject SpawnBlockLayout()
    {
        spawnBlock = new MeshRenderer { SharedMaterial = Material.Transparent(Color.White.WithAlpha(0.13f)) };
        return new SceneObject("SpawnBlock") { Transform = { LocalPosition = new(0, 0.03f, 0) } }.With(spawnBlock);
    }

    private SceneObject SpawnSelection()
    {
        buildingSelection = SceneAssets.buildingSelection.Spawn<BuildingSelection>();
        buildingSelection.SceneObject.SetActive(false);
        return buildingSelection.SceneObject;
    }

    private void UpdateSelection()
    {
        // A mover brings its own marker.
        var view = cityController.buildingMover is null ? Selected : null;
        // An active mover counts as no selection, so when it ends the marker returns and the
        // animation plays again, provided the building is still selected.
        int id = view?.building.id ?? CityController.NoBuilding;
        if (id == lastSelectedBuildingId)
            return;

        lastSelectedBuildingId = id;
        buildingSelection.SceneObject.SetActive(view is not null);
        buildingSelection.Transform.SetParent(view?.Transform ?? Transform);
        if (view is null)
            return;

        // Nobody moves what they only visit, so the arrows would promise what a drag does not do.
        int size = view.building.getBuildingConfig().size;
        bool showArrows = !cityController.isObserve && view.building.isMovable(city);
        buildingSelection.UpdateState(size, size, showFill: false, showArrows, isValid: true);
        view.PlaySelectionAnim();
    }

    private void UpdateSpawnBlockZones()
    {
        // This goes by Selected alone, so unlike the marker the zone can stay while a mover is
        // active.
        if (!spawnBlock.SceneObject.UpdateActive(Selected is not null))
            return;
        spawnBlock.Mesh?.Release();
        spawnBlock.Mesh = GetSpawnBlockMesh();
    }

    /// <summary>
    /// The circles are replaced on each city update, so that a new level shows its own range.
    /// </summary>
    private void UpdateImpactRange()
    {
        impactRange?.Destroy();
        impactMinRange?.Destroy();
        (impactMinRange, impactRange) = Selected is { } view
            ? ApplyImpactRange(view.SceneObject, view.building.getType(), view.building.getLevel())
            : default;
    }
}
