/*
 * Builds quaternions from degrees, an axis or a direction, and reads them back as degrees. An axis
 * or forward too short to normalise gives the identity. Angles undoes Euler through the rotation
 * matrix, though it may return different numbers for the same turn.
 */
namespace Grumbleton.Engine;

/// <summary>Angles are degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>No turn at all about a zero axis.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>Turns +z to <paramref name="forward"/>.</summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up, z).Normalized;
            // Up is zero or parallel to forward here, so another axis stands in; the 0.9 test
            // keeps that one from being parallel too.
            if (x == Vector3.Zero)
                x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, z).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>Each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                float x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
                // With x at 90 or -90 degrees, y and z turn about one axis and M31, M33, M12 and
                // M22 vanish, so y takes the whole turn.
                bool upright = MathF.Abs(m.M32) > 0.99999f;
                float y = upright ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float z = upright ? 0f : MathF.Atan2(m.M12, m.M22);
                return new(Degrees(x), Degrees(y), Degrees(z));
            }
        }

        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);
    }

    /// <summary>
    /// A tiny negative angle can round up to 360 in Repeat; the remainder makes it 0.
    /// </summary>
    private static float Degrees(float radians) => Maths.Repeat(radians * Maths.RadToDeg, 360f) % 360f;
}
