using Clipper2Lib;

namespace Grumbleton.Level;

/// <summary>The anticlockwise outlines that are cut out of the sand. Points come in terrain coordinates.</summary>
internal static class Cutters
{
    public static Point64 ToOutline(Vector2 point) => new((long)(point.X * Poly.scale), (long)(point.Y * Poly.scale));

    /// <summary>A circle when both ends are the same.</summary>
    /// <param name="into">Cleared and filled instead of a new outline.</param>
    public static Path64 Capsule(Vector2 from, Vector2 to, float radius, Path64? into = null)
    {
        float heading = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        int half = (int)(radius * 4f / 0.6f) + 4;
        var outline = into ?? new Path64(2 * half);
        outline.Clear();
        for (int i = 0; i < 2 * half; i++)
        {
            var (sin, cos) = MathF.SinCos(heading + i * MathF.PI / half + MathF.PI / 2f);
            outline.Add(ToOutline((i < half ? from : to) + radius * new Vector2(cos, sin)));
        }
        return outline;
    }

    public static Path64 Box(Vector2 centre, Vector2 size, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        var right = new Vector2(cos, sin) * size.X / 2f;
        var up = new Vector2(-sin, cos) * size.Y / 2f;
        return
        [
            ToOutline(centre + right + up),
            ToOutline(centre - right + up),
            ToOutline(centre - right - up),
            ToOutline(centre + right - up),
        ];
    }
}
