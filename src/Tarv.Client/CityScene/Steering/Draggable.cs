namespace Tarv.Client.CityScene.Steering;

/// <summary>What a drag moves. Positions are in pixels.</summary>
public interface Draggable
{
    void OnDragStart(Vector2 pointerPos);

    void OnDragTo(Vector2 pointerPos);

    void OnDragFinish();

    /// <summary>Whether the camera may zoom and turn during the drag.</summary>
    bool IsZoomable();
}
