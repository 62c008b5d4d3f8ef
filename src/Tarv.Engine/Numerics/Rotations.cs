namespace Tarv.Engine.Numerics;

/// <summary>
/// Rotations in degrees. A positive turn about y takes forward to right, one about x takes forward down.
/// In a product <c>a * b</c>, b turns first.
/// </summary>
public static class Rotations
{
    private const float PoleSine = 0.99999f;

    extension(Quaternion)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegToRad);

        /// <summary>The rotation whose forward is the direction; no turn for a zero direction.</summary>
        public static Quaternion Looking(Vector3 direction, Vector3? up = null)
        {
            var forward = direction.Normalized();
            if (forward == Vector3.Zero)
                return Quaternion.Identity;
            var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
            if (right == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, forward);
            var top = Vector3.Cross(forward, right);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new(right, 0), new(top, 0), new(forward, 0), Vector4.UnitW)
            );
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized(), to.Normalized());
            if (axis.Normalized() == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.X) < MathF.Abs(from.Z) ? Vector3.UnitX : Vector3.UnitZ);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>The size of the turn from one rotation to another, from 0 to 180.</summary>
        public static float AngleBetween(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The angles, each from 0 to 360, from which <c>Quaternion.Euler</c> makes this rotation.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Looking straight up or down, y and z turn about the same axis, so y takes the whole turn.
        return MathF.Abs(m.M32) > PoleSine
            ? new(Degrees(-m.M32, 0), Degrees(-m.M13, m.M11), 0)
            : new(Degrees(-m.M32, float.Hypot(m.M31, m.M33)), Degrees(m.M31, m.M33), Degrees(m.M12, m.M22));
    }

    private static float Degrees(float sine, float cosine)
    {
        // Rounding noise just below zero must read as 0, not as 360.
        const float NoiseDegrees = 1e-3f;
        var degrees = MathF.Atan2(sine, cosine) * Maths.RadToDeg;
        return degrees < -NoiseDegrees ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
