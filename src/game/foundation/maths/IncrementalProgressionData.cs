namespace Grumbleton.Foundation;

/// <summary>An exponential curve, authored in data assets for costs and stats that grow by level.</summary>
[Authored]
public sealed class IncrementalProgressionData
{
    public float baseValue;

    /// <summary>The growth factor per level.</summary>
    public float coeff;

    public float GetValue(float factor) => baseValue * MathF.Pow(coeff, factor);
}
