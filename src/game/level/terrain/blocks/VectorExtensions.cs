/*
 * Converts between world units and integer points at 100000 to the unit, a finer scale than the
 * 100 of `Poly` outlines, so the two kinds of point must not be mixed.
 */
using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>Between world vectors and the block grid's integer points.</summary>
public static class VectorExtensions
{
    public const float float2int64 = 100000f;

    /// <summary>
    /// The cast drops the fraction towards zero instead of rounding.
    /// </summary>
    public static Point64 ToIntPoint(this Vector2 v) => new((long)(v.X * float2int64), (long)(v.Y * float2int64));

    public static Vector2 ToVector2(this Point64 point) => new Vector2(point.X, point.Y) / float2int64;

    public static Vector3 ToVector3(this Point64 point) => point.ToVector2().XYZ;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A quarter turn anticlockwise, times the scale: (1, 0) becomes (0, 1).
    /// </summary>
    public static Vector2 Cross(Vector2 v, float scale) => new Vector2(-v.Y, v.X) * scale;

    public readonly struct Line(Vector2 from, Vector2 to)
    {
        private readonly Vector2 _normal = Cross(to - from, 1f).Normalized;

        /// <summary>Degrees from the x axis.</summary>
        public float Angle => Vector2.UnitX.SignedAngleTo(to - from);

        /// <summary>
        /// Measured to the endless line, not the stretch between its ends.
        /// </summary>
        public float GetDistance(Vector2 point) => MathF.Abs(Vector2.Dot(_normal, point - from));
    }
}
