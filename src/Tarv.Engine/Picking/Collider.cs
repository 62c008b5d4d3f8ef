namespace Tarv.Engine.Picking;

/// <summary>A shape in its object's own space that rays, and so the pointer, can hit.</summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> EnabledColliders = [];

    public Vector3 Center { get; set; }

    /// <summary>The first collider that the ray enters, on the layers of the mask. One that holds the origin is ignored.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        RayHit? nearest = null;
        foreach (var collider in EnabledColliders)
        {
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0)
                continue;
            if (collider.DistanceAlong(ray) is >= 0 and var distance && distance < (nearest?.Distance ?? maxDistance))
                nearest = new RayHit(collider, ray.PointAt(distance), distance);
        }
        return nearest;
    }

    /// <summary>How many times <paramref name="step"/> fits between the origin and the way in; null for a miss.</summary>
    /// <param name="origin">Relative to the shape's centre.</param>
    private protected abstract float? Entry(Vector3 origin, Vector3 step);

    protected internal override void OnEnable() => EnabledColliders.Add(this);

    protected internal override void OnDisable() => EnabledColliders.Remove(this);

    private float? DistanceAlong(Ray ray) =>
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)
            ? Entry(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal))
            : null;
}
