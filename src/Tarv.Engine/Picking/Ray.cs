namespace Tarv.Engine.Picking;

/// <summary>A half line. Its direction has length 1, so distances along it are world units.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    private const float ParallelTolerance = 1e-6f;

    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = Vector3.Normalize(direction);

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>How far along the ray a plane lies: negative when it is behind the origin, 0 when they run parallel.</summary>
    public float DistanceTo(Plane plane)
    {
        var approach = Plane.DotNormal(plane, Direction);
        return Math.Abs(approach) < ParallelTolerance ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
    }
}
