/*
 * Gives changed copies of vectors and turns flat points into points in space and back. Vectors are
 * values, so the With and Add methods leave their argument as it was, and the caller must use the
 * result. The XZ conversions treat the world's y as height and pair a flat y with the world's z,
 * while the XY ones keep x and y and treat z as depth.
 */
namespace Tarv.Client.Ui.Space;

public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 AddX(this Vector2 v, float x) => v.WithX(v.X + x);

    public static Vector2 AddY(this Vector2 v, float y) => v.WithY(v.Y + y);

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithXZ(this Vector3 v, float x, float z) => new(x, v.Y, z);

    public static Vector3 WithXZ(this Vector3 v, float xz) => v.WithXZ(xz, xz);

    public static Vector3 WithYZ(this Vector3 v, float y, float z) => new(v.X, y, z);

    public static Vector3 AddX(this Vector3 v, float x) => v.WithX(v.X + x);

    public static Vector3 AddY(this Vector3 v, float y) => v.WithY(v.Y + y);

    public static Vector3 AddZ(this Vector3 v, float z) => v.WithZ(v.Z + z);

    /// <summary>Strictly closer than the range.</summary>
    public static bool InRange(this Vector3 a, Vector3 b, float range) => Vector3.DistanceSquared(a, b) < range * range;

    /// <inheritdoc cref="InRange(Vector3, Vector3, float)"/>
    public static bool InRange(this Vector2 a, Vector2 b, float range) => Vector2.DistanceSquared(a, b) < range * range;

    /// <summary>Lifts a ground point into the world.</summary>
    public static Vector3 ToXZ(this Vector2 v, float y = 0) => new(v.X, y, v.Y);

    /// <summary>
    /// Drops the height: (3, 7, 5) becomes (3, 5), and ToXZ needs the 7 to undo it.
    /// </summary>
    public static Vector2 ToXZ2(this Vector3 v) => v.XZ();

    /// <summary>Gives a screen point a depth.</summary>
    public static Vector3 ToXY(this Vector2 v, float z = 0) => new(v, z);

    public static Vector2 ToXY2(this Vector3 v) => v.XY();

    /// <summary>
    /// The invariant culture writes the decimal point as a dot, so that commas only part the
    /// numbers.
    /// </summary>
    public static string ToStringFull(this Vector3 v) =>
        FormattableString.Invariant($"V3({v.X:0.########},{v.Y:0.########},{v.Z:0.########})");

    /// <summary>All zeros stand for a rotation that was never set.</summary>
    public static bool IsDefined(this Quaternion q) => q != default;
}
