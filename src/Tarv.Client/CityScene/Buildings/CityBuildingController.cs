/*
 * Keeps the view of one building in step with the city. UpdateBuilding is the centre: it stores
 * the new state, swaps the model if the level or the ruin changed, then sets the place, platform,
 * progress bar, fence and boost effect, and lastly tells the components. ShowDamage turns the
 * building to a ruin and back through SetRuined, which runs the same update again. The first
 * update should be a full one, as it spawns the model and the rest builds on it.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>The view of one building: its model and what stands around it. It passes each update on to its components.</summary>
public sealed class CityBuildingController : Component
{
    private readonly ClanLogoComponent clanLogoComponent = new();
    /// <summary>
    /// At -1 it differs even from level 0, so the first update spawns a model.
    /// </summary>
    private int viewLevel = -1;
    private bool viewRuined;
    private SceneObject? platformModel;
    private SceneObject? fenceModel;
    private SceneObject? boostEffect;
    private UpgradeProgressBar? upgradeProgressBar;
    private FrozenModel? frozenModel;

    public required CityController cityController { get; init; }
    public City city => cityController.city;

    /// <summary>As of the last update, which also follows every replacement of the predicted city.</summary>
    public required CityBuilding building { get; set; }

    /// <summary>The building's centre at the last update.</summary>
    public MilliCellXY position { get; private set; }
    /// <summary>
    /// Null until the first update, and replaced whenever the level or the ruin changes, so don't
    /// hold on to it.
    /// </summary>
    public SceneObject levelModel { get; private set; }
    public bool ruined { get; set; }

    public bool IsMoving => cityController.IsMovingBuilding(building.id);
    public bool IsSelected => cityController.selectedBuildingId == building.id;
    public bool IsUpgrading => city.isUpgrading(building.id);

    /// <summary>
    /// The effect and fence lists start with size 1 at index 0.
    /// </summary>
    private int SizeIndex => building.getBuildingConfig().size - 1;

    /// <param name="b">The building in the predicted city.</param>
    /// <param name="full">Whether the city is just being shown, so that nothing in it is news.</param>
    public void UpdateBuilding(CityBuilding b, bool full)
    {
        (building, position) = (b, b.getCenter());
        // Comes after position is set, which junk needs for its looks, and before UpdateFence,
        // which freezes the model.
        if (viewLevel != b.getLevel() || viewRuined != ruined)
            ReplaceModel(full);
        clanLogoComponent.UpdateBuilding(SceneObject, b.getType(), ruined, city.getClanInfo());
        // While the player moves the building, an update must not snap it back to its place in the
        // city.
        if (!IsMoving)
            MoveTo(position);
        platformModel?.SetActive(!IsMoving);

        bool showsProgress = IsUpgrading && !IsMoving && !cityController.isObserve;
        upgradeProgressBar = SceneObject.AddOrDestroyComponent(showsProgress, upgradeProgressBar);
        UpdateFence();
        Keep(ref boostEffect, IsBoosted(), SceneAssets.buildingBoostEffects[SizeIndex]);

        // A ruin shows nothing of its state but the builder's progress.
        if (ruined)
            upgradeProgressBar?.OnUpdateBuilding(city, b);
        else
            SceneObject.GetAll<BuildingUpdateAware>().ForEach(aware => aware.OnUpdateBuilding(city, b));
    }

    public void showLevelUp() => SceneObject.AddChild(SceneAssets.buildingLevelupEffects[SizeIndex].Spawn());

    public void MoveTo(MilliCellXY centerMilliCell) => Transform.Position = ScenePos.MilliCell(centerMilliCell);

    public void PlaySelectionAnim() => SceneObject.GetOrCreateComponent<SelectAnimation>();

    /// <summary>Shows the marks of a raid. In the player's own city they mend.</summary>
    /// <param name="mended">The share of the repair that is done.</param>
    public void ShowDamage(double mended)
    {
        var rules = SharedConfig.i();
        // The building is a ruin up to and including the limit.
        SetRuined(mended <= rules.damageFractionToShowRuins);
        if (cityController.isObserve)
            return;

        // The repair time is in milliseconds. With a limit of 0.5, 0.2 mended and a repair time of
        // 60000, the ruin stands for 60000 * 0.3 / 1000 = 18 seconds.
        float ruinedSeconds = (float)(rules.buildingRepairTime * (rules.damageFractionToShowRuins - mended)) / 1000;
        Routines.Delay(this, ruinedSeconds, () => SetRuined(false));
        var bar = SceneAssets.timeTillHealthBar.Spawn<TimeTillColoredSlider>();
        SceneObject.AddChild(bar.SceneObject);
        bar.onTimeIsOver += () => bar.SceneObject.Destroy();
        bar.Init(cityController, (float)mended, rules.buildingRepairTime);
    }

    private void SetRuined(bool value)
    {
        ruined = value;
        // Uses the building from the last update. Its level has not changed, so swapping the ruin
        // plays no level-up effect.
        UpdateBuilding(building, full: false);
    }

    private void ReplaceModel(bool full)
    {
        var (type, level) = (building.getType(), building.getLevel());
        // Must run before viewLevel is overwritten. Going from level 2 to 3 plays the effect; a
        // full update, a drop in level or a mere change of ruin does not.
        if (!full && level > 0 && level > viewLevel)
            showLevelUp();
        (viewLevel, viewRuined) = (level, ruined);

        levelModel?.DestroyNow();
        var template = ruined ? SceneAssets.GetBuildingRuin(type, level) : SceneAssets.GetBuilding(type, level);
        levelModel = SceneObject.AddChild(template.Spawn());
        if (type.isJunk())
            BuildingUtil.ModifyJunk(levelModel, city.getNickname(), position);
        // The platform depends on the type alone, so it is spawned once and outlives changes of
        // level.
        if (SceneAssets.buildingPlatforms.TryGetValue(type, out var platform))
            platformModel ??= SceneObject.AddChild(platform.Spawn());
    }

    private void UpdateFence()
    {
        // Junk gets no fence and is not frozen, even while it counts as upgrading.
        bool isFenced = IsUpgrading && !building.getType().isJunk();
        Keep(ref fenceModel, isFenced, SceneAssets.buildingFenceList[SizeIndex]);
        if (isFenced)
        {
            // Frozen once and kept, as this runs on each update; thawed when the upgrade ends.
            frozenModel ??= new FrozenModel(levelModel);
            return;
        }
        frozenModel?.Thaw();
        frozenModel = null;
    }

    /// <summary>
    /// A mine carries its own boost, but the other two belong to the city's queues, so all barracks
    /// light up together.
    /// </summary>
    private bool IsBoosted() =>
        building is Mine mine && mine.isBoosted()
        || building.getType() == BType.BARRACKS && city.getArmyQueue().isBoosted()
        || building.getType() == BType.SCROLL_FACTORY && city.getScrollQueue().isBoosted();

    /// <summary>
    /// Can run on each update: a wanted child is spawned once and then reused. An unwanted one is
    /// destroyed and its field cleared, so that the next wish spawns a new one.
    /// </summary>
    private void Keep(ref SceneObject? child, bool isWanted, AssetTemplate template)
    {
        if (!isWanted)
            child?.Destroy();
        child = isWanted ? child ?? SceneObject.AddChild(template.Spawn()) : null;
    }
}
