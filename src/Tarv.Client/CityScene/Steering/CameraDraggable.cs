namespace Tarv.Client.CityScene.Steering;

/// <summary>Pans a camera so that the ground that was grabbed stays under the pointer.</summary>
public sealed class CameraDraggable(Camera camera) : Draggable
{
    public const float rectSize = 48;
    private const float border = 2;

    private static readonly Vector3 botBorder = new(-border, 0, -border);
    private static readonly Vector3 topBorder = new(rectSize + border, 0, rectSize + border);

    private Vector3 dragStartGroundPos;

    /// <summary>Keeps the middle of the view over the plateau.</summary>
    public static void ClampCameraInRect(Camera camera)
    {
        var focus = camera.RaycastViewportOnGround(Anchor.Center);
        camera.Transform.Position += (Vector3.Clamp(focus, botBorder, topBorder) - focus).WithY(0);
    }

    public void OnDragStart(Vector2 pointerPos) => dragStartGroundPos = camera.RaycastScreenOnGround(pointerPos);

    public void OnDragTo(Vector2 pointerPos)
    {
        camera.Transform.Position += dragStartGroundPos - camera.RaycastScreenOnGround(pointerPos);
        ClampCameraInRect(camera);
        OnDragStart(pointerPos);
    }

    public void OnDragFinish() { }

    public bool IsZoomable() => true;
}
