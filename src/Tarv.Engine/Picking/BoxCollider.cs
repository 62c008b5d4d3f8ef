/*
 * Intersects a ray with a box centred on the origin: the ray is inside while it lies between all
 * three pairs of opposite faces.
 */
namespace Tarv.Engine.Picking;

/// <summary>A box that rays can hit.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override float? Entry(Vector3 origin, Vector3 step)
    {
        var toLow = (-Size / 2 - origin) / step;
        var toHigh = (Size / 2 - origin) / step;
        var (ins, outs) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        // Latest way in, earliest way out. An origin inside the box gives a negative entry, which
        // Raycast skips.
        var entry = Math.Max(ins.X, Math.Max(ins.Y, ins.Z));
        var exit = Math.Min(outs.X, Math.Min(outs.Y, outs.Z));
        return entry <= exit ? entry : null;
    }
}
