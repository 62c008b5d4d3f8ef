/*
 * Lets the player choose a place for a building that does not exist yet. Create finds a free
 * start, makes the mover, hangs the buttons and a preview on it and centres the camera. From then
 * on the base class drives it: each move to another cell asks the city through OnMoved, and the OK
 * button follows the answer. The hooks for rotating, stopping and finishing are empty, because no
 * building of the city is being carried.
 */
namespace Tarv.Client.CityScene.Movers;

/// <summary>Carries the preview of a new building. Letting go builds nothing: only its OK button does.</summary>
public sealed class BuildingMoverConstruction : BuildingMover
{
    private static readonly int[] EMPTY = [];
    /// <summary>
    /// Fractions of the viewport: half of its width and a quarter of its height. Used when no start
    /// is asked for.
    /// </summary>
    private static readonly Vector2 FirstTryInView = new(0.5f, 0.25f);

    private CityController cityController;
    private BType type;
    private ConstructButtons buttons;

    public override IReadOnlyCollection<int> buildingIds => EMPTY;

    public static BuildingMoverConstruction Create(
        CityController cityController,
        BType type,
        BuildingPosition? desiredStartPosition
    )
    {
        // Found before the mover is made, since position and size have to be set before children
        // are placed by them.
        BuildingPosition start = FindPositionToConstruct(cityController.city, type, desiredStartPosition);
        int side = SharedConfig.i().buildings[type].size;
        var mover = new SceneObject(nameof(BuildingMover)).Add(
            new BuildingMoverConstruction
            {
                cityController = cityController,
                type = type,
                currentPosition = new(start.x, start.y),
                size = new(side, side),
            }
        );
        // Init needs the mover, so the buttons cannot be part of the initializer above. They must
        // be set before OnStart runs UpdateMover, which reads them.
        mover.buttons = mover
            .Carry(SceneAssets.constructBuildingButtons.Spawn())
            .GetRequiredComponent<ConstructButtons>()
            .Init(cityController, mover, type);
        mover.ShowPreview();
        CityCamera.Main.CenterCamera(CityBuilding.getCenter(type, start));
        return mover;
    }

    /// <summary>The first free place on a spiral from the start; the start itself in a city that has none.</summary>
    public static BuildingPosition FindPositionToConstruct(
        City city,
        BType type,
        BuildingPosition? desiredStartPosition
    )
    {
        (int startX, int startY) = desiredStartPosition is { } desired
            ? new Vector2Int(desired.x, desired.y)
            : CityCamera.Main.RaycastViewportOnGroundCellXY(FirstTryInView);
        bool passedX = false;
        bool passedY = false;
        foreach (var (x, y) in GridSpiral.Spiral(startX, startY, step: 1, int.MaxValue))
        {
            if (city.getCityGrid().canPutBuilding(type, x, y, CityController.NoBuilding))
                return new BuildingPosition(x, y);

            passedX |= IsBeyondFarEdge(startX, x);
            passedY |= IsBeyondFarEdge(startY, y);
            // The spiral itself has practically no limit, so this is what ends the search in a
            // full city. Both axes must have passed, since a spiral that has left the city on one
            // axis can still meet free cells along the other.
            if (passedX && passedY)
                break;
        }
        return new BuildingPosition(startX, startY);

        // Tests the edge farther from the start, as the nearer one is passed sooner. In a city of
        // size 44, a start at 10 waits for cell 44 and a start at 30 for cell -1.
        bool IsBeyondFarEdge(int start, int cell) => start > city.getSize() / 2 ? cell < 0 : cell >= city.getSize();
    }

    public override void Rotate(int pivotBuildingId, bool cw) { }

    public override void OnBeforeStop() { }

    protected override void OnFinish() { }

    protected override void UpdateMover()
    {
        // Has to come first, because it works out the canPut that the button takes over.
        base.UpdateMover();
        buttons.okButton.Interactable = canPut;
    }

    protected override bool OnMoved() =>
        cityController.city.canPlaceBuilding(CityController.NoBuilding, type, currentPosition.X, currentPosition.Y);

    /// <summary>
    /// Shows the building at level 1, both in its model and in its range. Types without a
    /// DefenceBuildingAnimator simply skip that step.
    /// </summary>
    private void ShowPreview()
    {
        SceneObject preview = Carry(SceneAssets.GetBuilding(type, 1).Spawn(type.name()));
        preview.Get<DefenceBuildingAnimator>()?.UpdateState(inCity: true, charged: true);
        CityContainer.ApplyImpactRange(preview, type, 1);
    }

    private SceneObject Carry(SceneObject child)
    {
        // Half the size puts the child in the middle of the footprint: for a side of 3 at 1.5 and
        // 1.5 from the corner.
        SceneObject.AddChild(child).Transform.LocalPosition = new Vector3(size.X, 0, size.Y) / 2;
        return child;
    }
}
