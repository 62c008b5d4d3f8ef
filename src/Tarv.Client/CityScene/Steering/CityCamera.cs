namespace Tarv.Client.CityScene.Steering;

/// <summary>Holds a camera over a city, at peace or in battle, at an angle to the ground point that it looks at.</summary>
public sealed class CityCamera : Component
{
    // In cells.
    private const float NearestFirstDistance = 42;
    public const float FarthestFirstDistance = 72;
    private const float DistancePerCellOfReach = 4.7f;

    private static readonly Vector3 Center = new(CameraDraggable.rectSize / 2, 0, CameraDraggable.rectSize / 2);

    public static Camera Main => Camera.Main ?? throw new InvalidOperationException("The scene has no camera");
    public static CityCamera Rig => Main.SceneObject.GetRequiredComponent<CityCamera>();

    // Kept as numbers: read back from the rotation, 0 can come out as 359.99 and be clamped to the other end.
    public float Pitch { get; private set; } = 42;
    public float Yaw { get; private set; } = 45;

    public Vector3 Focus => new Ray(Transform.Position, Transform.Forward).RaycastRayOnGround();
    public float Distance => Vector3.Distance(Transform.Position, Focus);

    /// <summary>A camera that looks at the middle of the plateau.</summary>
    public static SceneObject Create(float distance = FarthestFirstDistance)
    {
        var root = new SceneObject("Camera").With(new Camera { CullingMask = TemplateRenderImage.SceneLayers });
        root.Add<CityCamera>().Place(Center, distance);
        return root;
    }

    /// <summary>
    /// Comes as near as it can with the whole settlement in view, so that a young one is not lost on the plateau. A city
    /// of nothing but junk, as a stranger's may be, is seen whole from afar.
    /// </summary>
    public void Frame(City city)
    {
        float reach = city.getBuildings()
            .Where(building => !building.getType().isJunk())
            .Select(building => Vector3.Abs(ScenePos.MilliCell(building.getCenter()) - Center))
            .Select(offset => MathF.Max(offset.X, offset.Z))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Max();
        Place(Center, Maths.Clamp(reach * DistancePerCellOfReach, NearestFirstDistance, FarthestFirstDistance));
    }

    /// <summary>Turns about the focus and moves toward or away from it, within the limits.</summary>
    public void Orbit(float deltaDistance, float deltaPitch, float deltaYaw)
    {
        var rules = SharedConfig.i();
        Pitch = Maths.Clamp(Pitch + deltaPitch, 30, 90);
        Yaw = Maths.Clamp(Yaw + deltaYaw, 0, 90);
        Place(
            Focus,
            Maths.Clamp(
                Distance + deltaDistance,
                rules.maxCameraHeight / rules.cityMaxZoomMultiplier,
                rules.maxCameraHeight
            )
        );
    }

    private void Place(Vector3 focus, float distance)
    {
        Transform.Rotation = Quaternion.Euler(Pitch, Yaw, 0);
        Transform.Position = focus - Transform.Forward * distance;
    }
}
