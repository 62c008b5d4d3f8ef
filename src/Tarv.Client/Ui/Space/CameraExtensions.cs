namespace Tarv.Client.Ui.Space;

/// <summary>Finds the ground under a point of the screen.</summary>
public static class CameraExtensions
{
    private static readonly Plane Ground = new(Vector3.Up, 0);

    /// <summary>For a ray that points away from the ground, the point lies behind its origin.</summary>
    public static Vector3 RaycastRayOnGround(this Ray ray) => ray.PointAt(ray.DistanceTo(Ground));

    public static Vector3 RaycastScreenOnGround(this Camera camera, Vector2 screenPoint) =>
        camera.ScreenPointToRay(screenPoint).RaycastRayOnGround();

    public static Vector3 RaycastViewportOnGround(this Camera camera, Vector2 viewportPoint) =>
        camera.ViewportPointToRay(viewportPoint).RaycastRayOnGround();

    public static Vector2Int RaycastScreenOnGroundCellXY(this Camera camera, Vector2 screenPoint) =>
        Vector2Int.Floor(camera.RaycastScreenOnGround(screenPoint).ToXZ2());

    public static Vector2Int RaycastViewportOnGroundCellXY(this Camera camera, Vector2 viewportPoint) =>
        Vector2Int.Floor(camera.RaycastViewportOnGround(viewportPoint).ToXZ2());

    public static Vector2Int RaycastScreenOnGroundMilliCellXY(this Camera camera, Vector2 screenPoint) =>
        Vector2Int.Floor(camera.RaycastScreenOnGround(screenPoint).ToXZ2() * MilliCellXY.COORDINATE_PRECISION);

    /// <summary>Slides the camera over the ground until it looks at the position.</summary>
    public static void CenterCamera(this Camera camera, MilliCellXY positionMilliCell)
    {
        camera.Transform.Position +=
            ScenePos.MilliCell(positionMilliCell) - camera.RaycastViewportOnGround(Anchor.Center);
        CameraDraggable.ClampCameraInRect(camera);
    }
}
