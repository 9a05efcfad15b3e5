namespace Grumbleton.Foundation;

/// <summary>
/// The seeded stream that levels are built from. A level looks the same each time only while this
/// exact sequence and its single-precision arithmetic stay as they are.
/// </summary>
public static class QvRandom
{
    private const uint Multiplier = 16807;
    private const uint Modulus = int.MaxValue;
    private const float StateToFraction = 1f / 2147483648f;

    public static uint seed = 1;

    public static float value => Value(1f);

    /// <summary>A Lehmer step, except that the product wraps to 32 bits before it is reduced.</summary>
    public static uint Generate() => seed = unchecked(seed * Multiplier) % Modulus;

    public static uint NextInt() => Generate();

    /// <summary>Up to and including 1: the largest states round up, so integer draws are capped.</summary>
    public static float NextDouble() => Generate() * StateToFraction;

    public static float Value(float n) => NextDouble() * n;

    /// <summary>From 0 to <paramref name="n"/> inclusive.</summary>
    public static int Random(int n) => Range(0, n, include: true);

    public static int Range(int min, int max, bool include)
    {
        var count = max - min + (include ? 1 : 0);
        var step = (int)MathF.Floor(NextDouble() * count);
        return min + (count > 0 ? Math.Min(step, count - 1) : step);
    }

    public static float Range(float min, float max) => (max - min) * NextDouble() + min;

    /// <summary>From min to max inclusive. A gamma above 1 favours low results.</summary>
    public static int WeightedRandom(int min, int max, float gamma) =>
        Math.Min((int)MathF.Floor(MathF.Pow(value, gamma) * (max - min + 1) + min), max);

    /// <summary>Also takes one step, so <see cref="GetSeed"/> does not give the argument back.</summary>
    public static void SetSeed(uint newSeed)
    {
        seed = Math.Max(newSeed, 1);
        Generate();
    }

    public static void SetSeed(int newSeed) => SetSeed(unchecked((uint)newSeed));

    public static uint GetSeed() => seed;

    /// <summary>A shuffled copy. It leaves the seeded stream alone, so it differs from run to run.</summary>
    public static List<string> Shuffle(List<string> sourceList)
    {
        var list = Clone(sourceList);
        for (var i = 0; i < list.Count; i++)
        {
            var j = Dice.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public static List<string> Clone(List<string> sourceList) => [.. sourceList];
}
