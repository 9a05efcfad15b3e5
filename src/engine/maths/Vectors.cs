namespace Grumbleton.Engine;

public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector2 v)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() > Tiny ? Vector2.Normalize(v) : Vector2.Zero;
        public Vector3 XYZ => new(v, 0f);

        public Vector3 WithZ(float z) => new(v, z);

        /// <summary>Degrees, anticlockwise; 0 when either vector is zero.</summary>
        public float SignedAngleTo(Vector2 to) =>
            v == Vector2.Zero || to == Vector2.Zero
                ? 0f
                : MathF.Atan2(v.X * to.Y - v.Y * to.X, Vector2.Dot(v, to)) * Maths.RadToDeg;
    }

    extension(Vector3 v)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() > Tiny ? Vector3.Normalize(v) : Vector3.Zero;
        public Vector2 XY => new(v.X, v.Y);

        public Vector3 WithX(float x) => v with { X = x };

        public Vector3 WithY(float y) => v with { Y = y };

        public Vector3 WithZ(float z) => v with { Z = z };

        public Vector3 MoveTowards(Vector3 to, float maxStep) =>
            Vector3.Distance(v, to) <= maxStep ? to : v + (to - v).Normalized * maxStep;
    }
}
