namespace Grumbleton.Engine;

/// <summary>The engine's random numbers. The host seeds them, and the whole state is one number that can be saved.</summary>
public static class Dice
{
    public static ulong State { get; set; }

    /// <summary>In [0, 1).</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => State = (ulong)seed;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never <paramref name="max"/> itself, unless the range is empty.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    // SplitMix64: any state is a good one, zero included.
    private static ulong Next()
    {
        ulong z = State += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
