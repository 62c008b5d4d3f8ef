/*
 * Mirrors the city in the scene, mainly as one view per building id. Create builds the inactive
 * object, and StartCity, which needs a loaded city, prepares the path data, subscribes to updates
 * and activates it. From then on OnCityUpdated compares the city with the views and adds, changes
 * or removes what differs: buildings first, then their inhabitants, the tombs and the marks of the
 * selection. The obstacles are shared state: UpdateBuildings writes the footprints that the
 * placing and path finding of units rely on.
 */
namespace Tarv.Client.CityScene;

/// <summary>Holds the views of the city's buildings, units and tombs, and keeps them in step with the predicted city.</summary>
public sealed partial class CityContainer : Component
{
    private const float JunkFadeSeconds = 2;
    private const float TombFadeSeconds = 1;

    private readonly Dictionary<int, CityBuildingController> buildingControllers = [];

    /// <summary>Marked only when all old footprints are cleared, as a building may move to where another has stood.</summary>
    private readonly List<CityBuilding> unmarked = [];
    private SceneObject? tombs;
    private int scrollsCount;
    /// <summary>
    /// Starts at -1, which no frame count equals, so the first update gives no warning.
    /// </summary>
    private int lastUpdateFrame = -1;

    public CityController cityController { get; private init; }
    public City city => cityController.city;
    public PathObstacles obstacles { get; private set; }
    public SimplePathFinding pathFinding { get; private set; }
    public Rnd rnd { get; } = new(Time.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>Its object is inactive until there is a city.</summary>
    public static SceneObject Create(CityController cityController, out CityContainer container)
    {
        container = new CityContainer { cityController = cityController };
        var root = new SceneObject(nameof(CityContainer));
        root.SetActive(false);
        // The two spawn methods also fill the fields that the selection code uses without a null
        // check.
        return root.With(container).WithChildren(container.SpawnBlockLayout(), container.SpawnSelection());
    }

    public void StartCity()
    {
        // The obstacles must exist before SetActive below, since that brings on OnEnable and with
        // it a first full update, which marks footprints.
        obstacles = new PathObstacles(city.getSize());
        pathFinding = new SimplePathFinding(obstacles, new(), new(), 0, int.MaxValue, int.MaxValue, canJump: true);
        // Passing null only records the present number of scrolls, so that the first update does
        // not celebrate those already in stock.
        UpdateScrollFactoryOrInit(null);
        cityController.onCityUpdated.AddListener(OnCityUpdated);
        SceneObject.SetActive(true);
    }

    public CityBuildingController GetBuildingController(int buildingId) =>
        buildingControllers.GetValueOrDefault(buildingId)
        ?? throw new InvalidOperationException("No building with id: " + buildingId);

    public void CollectTombs()
    {
        if (cityController.isObserve)
            return;
        cityController.cityService.collectTombs();
        UpdateTombs();
    }

    /// <summary>
    /// Updates that come while the object is inactive are dropped, so enabling it has to catch up.
    /// </summary>
    protected override void OnEnable() => OnCityUpdated();

    protected override void OnDestroy()
    {
        cityController.onCityUpdated.RemoveListener(OnCityUpdated);
        spawnBlock.Mesh?.Release();
    }

    private void OnCityUpdated()
    {
        if (!IsActiveAndEnabled)
            return;
        if (lastUpdateFrame == Time.FrameCount)
            Log.Warn("OnCityUpdated called multiple time per one frame");
        lastUpdateFrame = Time.FrameCount;

        // Must be read before UpdateBuildings, which fills the dictionary.
        bool full = buildingControllers.Count == 0;
        // Buildings go first because the later steps look up their views: GetBuildingController
        // throws for an id without one, and Selected would miss a building that is new in this
        // update.
        UpdateBuildings(full);
        UpdateInhabitants(full);
        UpdateTombs();
        UpdateSelection();
        UpdateSpawnBlockZones();
        UpdateImpactRange();
    }

    private void UpdateBuildings(bool full)
    {
        var types = city.getBuildings().ToDictionary(building => building.id, building => building.getType());
        // RemoveBuildingController takes entries out of this dictionary during the loop, which
        // Dictionary allows for Remove but not for adding. An id that now belongs to a building of
        // another type loses its view here and gets a new one below.
        foreach (var (id, view) in buildingControllers)
        {
            if (types.GetValueOrDefault(id) != view.building.getType())
                RemoveBuildingController(view);
        }
        foreach (var building in city.getBuildings())
        {
            if (buildingControllers.TryGetValue(building.id, out var view))
                UpdateBuildingController(view, building);
            else
                view = CreateBuildingController(building);
            view.UpdateBuilding(building, full);
        }
        // If two buildings swap cells 5 and 8, marking the first at 8 straight away would be
        // undone when the second clears its old place at 8.
        unmarked.ForEach(MarkFootprint);
        unmarked.Clear();
    }

    private CityBuildingController CreateBuildingController(CityBuilding building)
    {
        unmarked.Add(building);
        return buildingControllers[building.id] = SpawnBuilding(building);
    }

    private void UpdateBuildingController(CityBuildingController view, CityBuilding building)
    {
        // This has to run before the view's own UpdateBuilding, while its position is still the
        // one whose footprint was marked.
        if (view.position.Equals(building.getCenter()))
            return;
        ClearFootprint(view);
        unmarked.Add(building);
    }

    /// <summary>
    /// Works from the building the view holds, as the city may no longer have it. Cleared junk
    /// shows its yield and fades out; other buildings vanish at once.
    /// </summary>
    private void RemoveBuildingController(CityBuildingController view)
    {
        var building = view.building;
        ClearFootprint(view);
        if (building is JunkBuilding junk)
        {
            ResourcesCollectedComponent.Show(junk.getAntimatter(), view.Transform.Position, Resource.ANTIMATTER);
            view.SceneObject.RemoveComponent<UpgradeProgressBar>();
            SceneHideFader.Hide(view.SceneObject, 0, JunkFadeSeconds, destroyOnHide: true);
        }
        else
        {
            view.SceneObject.Destroy();
        }

        buildingControllers.Remove(building.id);
        // The selection and any move in hand must not outlive the building. DoStopMoveBuilding is
        // used because it abandons the move, where StopMoveBuilding would first let the mover
        // finish it.
        if (cityController.selectedBuildingId == building.id)
            cityController.selectedBuildingId = CityController.NoBuilding;
        if (cityController.IsMovingBuilding(building.id))
            cityController.DoStopMoveBuilding();
        RemoveInhabitants(building);
    }

    private CityBuildingController SpawnBuilding(CityBuilding building)
    {
        var view = new CityBuildingController { cityController = cityController, building = building };
        var root = SceneObject.AddChild(new SceneObject($"{building.getType()}{building.id}").With(view));
        foreach (var component in BuildingComponent.AllFor(building, isOwn: !cityController.isObserve))
            root.Add(component);
        return view;
    }

    private void MarkFootprint(CityBuilding building) =>
        obstacles.setObstacle(
            building.getType() == BType.WALL ? ObstacleType.WALL : ObstacleType.IMPASSABLE,
            building.getCenter(),
            building.getBuildingConfig().obstacleSize
        );

    /// <summary>
    /// Clears at the view's position, not the building's, because the building may already have
    /// moved on.
    /// </summary>
    private void ClearFootprint(CityBuildingController view) =>
        obstacles.setObstacle(ObstacleType.EMPTY, view.position, view.building.getBuildingConfig().obstacleSize);

    /// <summary>The factory celebrates each new scroll.</summary>
    private void UpdateScrollFactoryOrInit(CityBuilding? scrollFactory)
    {
        int count = city.getProductionStorage().Where(stock => stock.Key is ScrollType).Sum(stock => stock.Value);
        // From a count of 3, a rise to 4 celebrates, while a fall to 2 is only stored, so the next
        // rise is measured from 2.
        if (scrollFactory is not null && count > scrollsCount)
            GetBuildingController(scrollFactory.id).showLevelUp();
        scrollsCount = count;
    }

    private void UpdateTombs()
    {
        var places = city.getTombs();
        if (places.Count > 0 && tombs is null)
        {
            tombs = SceneObject.AddChild(new SceneObject("Tombs"));
            foreach (var place in places)
                tombs.AddChild(SceneAssets.tomb.Spawn(ScenePos.MilliCell(place)));
        }
        else if (places.Count == 0 && tombs is not null)
        {
            SceneHideFader.Hide(tombs, 0, TombFadeSeconds, destroyOnHide: true);
            tombs.GetAllInChildren<Animator>().ForEach(tomb => tomb.Fire("gather"));
            // Forgotten at once, though the old group is still fading, so that tombs arriving
            // meanwhile get a group of their own.
            tombs = null;
        }
    }
}
