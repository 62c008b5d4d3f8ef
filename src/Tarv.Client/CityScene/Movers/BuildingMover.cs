namespace Tarv.Client.CityScene.Movers;

/// <summary>Follows the pointer over the grid with a footprint, and shows whether that may stand there.</summary>
public abstract class BuildingMover : Component, Draggable
{
    private BuildingSelection? selection;

    /// <summary>In pixels, from the pointer to the corner cell.</summary>
    private Vector2 mouseDisplacement;

    /// <summary>In cells.</summary>
    public Vector2Int size { get; protected set; }

    /// <summary>The footprint's lowest corner cell.</summary>
    public Vector2Int currentPosition { get; protected set; }
    public bool canPut { get; private set; }

    /// <summary>The buildings of the city that it carries.</summary>
    public abstract IReadOnlyCollection<int> buildingIds { get; }

    public bool IsMouseOver(Vector2 pointerPos)
    {
        const int Margin = CityController.selectionRange;
        var cell = CityCamera.Main.RaycastScreenOnGroundCellXY(pointerPos);
        var (x, y) = (cell.X - currentPosition.X, cell.Y - currentPosition.Y);
        return x >= -Margin && x < size.X + Margin && y >= -Margin && y < size.Y + Margin;
    }

    public void OnDragStart(Vector2 pointerPos)
    {
        var corner = new Vector3(currentPosition.X + 0.5f, 0, currentPosition.Y + 0.5f);
        mouseDisplacement = CityCamera.Main.WorldToScreenPoint(corner).ToXY2() - pointerPos;
    }

    public void OnDragTo(Vector2 pointerPos)
    {
        var cell = CityCamera.Main.RaycastScreenOnGroundCellXY(pointerPos + mouseDisplacement);
        if (cell == currentPosition)
            return;
        currentPosition = cell;
        UpdateMover();
    }

    public void OnDragFinish()
    {
        if (canPut)
            OnFinish();
        else
            AudioController.i.PlayAudioClip2D(SceneAssets.actionErrorSound);
    }

    public bool IsZoomable() => false;

    public abstract void Rotate(int pivotBuildingId, bool cw);

    /// <summary>The move is about to be ended from outside.</summary>
    public abstract void OnBeforeStop();

    /// <returns>Whether the new position is allowed.</returns>
    protected abstract bool OnMoved();

    /// <summary>It was let go at an allowed position.</summary>
    protected abstract void OnFinish();

    protected virtual void UpdateMover()
    {
        Transform.Position = new(currentPosition.X, 0, currentPosition.Y);
        canPut = OnMoved();
        selection = SceneObject.AddOrDestroyChild(true, selection, SceneAssets.buildingSelection)!;
        selection.UpdateState(size.X, size.Y, showFill: true, showArrows: true, isValid: canPut);
        selection.Transform.LocalPosition = new(size.X / 2f, 0, size.Y / 2f);
    }

    protected override void OnStart() => UpdateMover();
}
