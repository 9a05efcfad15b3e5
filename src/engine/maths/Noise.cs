namespace Grumbleton.Engine;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, with about one swing to the unit.</summary>
    public static float At(float x, float y)
    {
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - left, y - bottom);
        float below = float.Lerp(Slope(left, bottom, u, v), Slope(left + 1, bottom, u - 1f, v), Fade(u));
        float above = float.Lerp(
            Slope(left, bottom + 1, u, v - 1f),
            Slope(left + 1, bottom + 1, u - 1f, v - 1f),
            Fade(u)
        );
        // Unit gradients reach at most the square root of a half.
        return Maths.Clamp01(0.5f + float.Lerp(below, above, Fade(v)) * 0.7071f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cornerX, int cornerY, float u, float v)
    {
        uint hash = (uint)cornerX * 0x9E3779B1 ^ (uint)cornerY * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * u + sin * v;
    }
}
