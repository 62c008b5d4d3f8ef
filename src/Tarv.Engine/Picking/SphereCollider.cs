/*
 * Finds a ray's first crossing of a ball by stepping back from its point closest to the centre.
 */
namespace Tarv.Engine.Picking;

/// <summary>A ball that rays can hit.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override float? Entry(Vector3 origin, Vector3 step)
    {
        // Scaling can change the step's length, so the division keeps the result counted in steps.
        var closest = -Vector3.Dot(origin, step) / step.LengthSquared();
        var spare = Radius * Radius - (origin + step * closest).LengthSquared();
        return spare >= 0 ? closest - MathF.Sqrt(spare / step.LengthSquared()) : null;
    }
}
