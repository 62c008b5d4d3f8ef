namespace Tarv.Client.CityScene;

public sealed partial class CityController
{
    /// <summary>How many cells a tap or a grab may miss a building by.</summary>
    public const int selectionRange = 1;

    public int selectedBuildingId { get; set; } = NoBuilding;

    /// <summary>What follows the pointer while a building is being placed or moved.</summary>
    public BuildingMover? buildingMover { get; set; }

    public void SelectBuilding(int buildingId)
    {
        if (buildingId == selectedBuildingId)
            return;
        selectedBuildingId = buildingId;
        RequestOnCityUpdated();
    }

    public void StartConstructBuilding(BType type, BuildingPosition? desiredStartPosition = null)
    {
        SelectBuilding(NoBuilding);
        StartMover(() => BuildingMoverConstruction.Create(this, type, desiredStartPosition));
    }

    public void FinishConstructBuilding(BType type, BuildingPosition constructPos)
    {
        DoStopMoveBuilding();
        cityService.constructBuilding(type, constructPos);
        AudioController.i.PlayAudioClip2D(SceneAssets.startConstructSound);
        SelectBuilding(Math.Max(NoBuilding, cityGrid.getBuildingId(constructPos.x, constructPos.y)));
    }

    public BuildingMover StartMoveBuildings(List<int> buildings) =>
        StartMover(() => BuildingMoverEditing.Create(this, buildings));

    public void FinishMoveBuilding(LinkedHashMap<int, BuildingPosition> buildings)
    {
        DoStopMoveBuilding();
        cityService.moveBuildings(buildings);
    }

    /// <summary>Ends the move as letting go would.</summary>
    public void StopMoveBuilding()
    {
        buildingMover?.OnBeforeStop();
        DoStopMoveBuilding();
    }

    /// <summary>Abandons the move.</summary>
    public void DoStopMoveBuilding()
    {
        if (buildingMover is null)
            return;
        buildingMover.SceneObject.Destroy();
        buildingMover = null;
        RequestOnCityUpdated();
    }

    public bool IsMovingBuilding(int buildingId) => buildingMover?.buildingIds.Contains(buildingId) ?? false;

    /// <summary>What fills the nearest taken cell: a building's id, <see cref="CityGrid.TOMB"/> or <see cref="NoBuilding"/>.</summary>
    public int GetBuildingIdUnderMouse(Vector2 screenPosition)
    {
        var hit = CityCamera.Main.RaycastScreenOnGround(screenPosition).ToXZ2();
        var cell = Vector2Int.Floor(hit);
        var (nearest, least) = (NoBuilding, float.MaxValue);
        for (int i = -selectionRange; i <= selectionRange; i++)
        for (int j = -selectionRange; j <= selectionRange; j++)
        {
            float distance = DistanceToCell(i, hit.X - cell.X) + DistanceToCell(j, hit.Y - cell.Y);
            int id = cityGrid.getBuildingId(cell.X + i, cell.Y + j);
            if (id != NoBuilding && distance < least)
                (nearest, least) = (id, distance);
        }
        return nearest;
    }

    private static float DistanceToCell(int cellsAway, float withinOwnCell) =>
        cellsAway switch
        {
            > 0 => cellsAway - withinOwnCell,
            < 0 => withinOwnCell - 1 - cellsAway,
            _ => 0,
        };

    /// <summary>The old mover goes first, so that the new one is made over a city with nothing in hand.</summary>
    private BuildingMover StartMover(Func<BuildingMover> create)
    {
        DoStopMoveBuilding();
        var mover = create();
        buildingMover = mover;
        container.SceneObject.AddChild(mover.SceneObject);
        RequestOnCityUpdated();
        return mover;
    }
}
