/*
 * Moves existing buildings as one group. The map of places is the working copy: dragging and
 * rotating rewrite it, the views are moved to match, and the city is asked whether the whole map
 * is allowed. Only on finishing at an allowed place does the map go to the controller. Create must
 * fill the map before UpdateSize, which derives corner and size from it.
 */
namespace Tarv.Client.CityScene.Movers;

/// <summary>Carries a building or a row of walls to another place.</summary>
public sealed class BuildingMoverEditing : BuildingMover
{
    private readonly LinkedHashMap<int, BuildingPosition> moveMap = new();
    private CityController cityController;
    private List<CityBuildingController> buildingControllers;
    private List<int> ids;
    /// <summary>
    /// The corner that the places in moveMap currently belong to. OnMoved shifts them by the
    /// difference from it, so it must change together with them.
    /// </summary>
    private Vector2Int lastPosition;

    public override IReadOnlyCollection<int> buildingIds => ids;

    public static BuildingMoverEditing Create(CityController cityController, List<int> buildingIds)
    {
        var mover = new BuildingMoverEditing
        {
            cityController = cityController,
            ids = buildingIds,
            buildingControllers = buildingIds.ConvertAll(cityController.container.GetBuildingController),
        };
        foreach (int id in buildingIds)
            mover.moveMap[id] = cityController.city.getBuildingOrDie(id).getPos();
        mover.UpdateSize();
        return new SceneObject(nameof(BuildingMover)).Add(mover);
    }

    public BuildingPosition GetMovingPos(int buildingId) => moveMap[buildingId];

    public bool HasBuildingAtPos(int x, int y) => moveMap.Values.Any(pos => pos.x == x && pos.y == y);

    public override void Rotate(int pivotBuildingId, bool cw)
    {
        var (pivot, sign) = (moveMap[pivotBuildingId], cw ? 1 : -1);
        // A quarter turn around the pivot, which keeps its place. With the pivot at (5, 5), a wall
        // at (7, 5) goes to (5, 3) clockwise and to (5, 7) the other way.
        Rearrange(pos => new(pivot.x + sign * (pos.y - pivot.y), pivot.y + sign * (pivot.x - pos.x)));
        // The turn can change both the corner and the size. This also resets lastPosition, so that
        // the UpdateMover below shifts nothing and only moves the views and checks the places.
        UpdateSize();
        UpdateMover();
        cityController.RequestOnCityUpdated();
    }

    /// <summary>
    /// Being stopped counts as letting go: an allowed place is kept, and any other gives the error
    /// sound.
    /// </summary>
    public override void OnBeforeStop() => OnDragFinish();

    protected override bool OnMoved()
    {
        // Going from corner (4, 4) to (6, 3) adds (2, -1) to each building, which keeps the shape
        // of the group. On the first call the difference is zero.
        var (dx, dy) = (currentPosition.X - lastPosition.X, currentPosition.Y - lastPosition.Y);
        lastPosition = currentPosition;
        Rearrange(pos => new(pos.x + dx, pos.y + dy));
        foreach (var view in buildingControllers)
            view.MoveTo(view.building.getCenter(moveMap[view.building.id]));
        return cityController.city.canMoveBuildings(moveMap);
    }

    protected override void OnFinish() => cityController.FinishMoveBuilding(moveMap);

    private void Rearrange(Func<BuildingPosition, BuildingPosition> newPlace) =>
        ids.ForEach(id => moveMap[id] = newPlace(moveMap[id]));

    /// <summary>
    /// Finds the smallest rectangle around all the plots: walls of side 1 at (3, 5), (4, 5) and (5,
    /// 5) give corner (3, 5) and size 3 by 1. It needs at least one building, since Min and Max
    /// throw on an empty list.
    /// </summary>
    private void UpdateSize()
    {
        var plots = buildingControllers.ConvertAll(view =>
            (Pos: moveMap[view.building.id], Side: view.building.getBuildingConfig().size)
        );
        var corner = new Vector2Int(plots.Min(plot => plot.Pos.x), plots.Min(plot => plot.Pos.y));
        currentPosition = lastPosition = corner;
        size = new(
            plots.Max(plot => plot.Pos.x + plot.Side) - corner.X,
            plots.Max(plot => plot.Pos.y + plot.Side) - corner.Y
        );
    }
}
