namespace Grumbleton.Meta;

/// <summary>What a building does, more strongly at each level.</summary>
[Authored]
public abstract class BuildingModifierData;

/// <summary>One number for each level, such as the unit capacity.</summary>
[Authored]
public sealed class SingleValueModifierData : BuildingModifierData
{
    public IncrementalProgressionData progression = new();

    public float GetValue(int level) => progression.GetValue(level - 1);
}

/// <param name="MinCurrency">A collection is offered above this amount.</param>
/// <param name="MaxCurrency">Production stops at this amount.</param>
/// <param name="Value">The yield of one step.</param>
public readonly record struct CurrencyGenInfo(int MinCurrency, int MaxCurrency, int Value);

/// <summary>Produces a currency over time.</summary>
[Authored]
public sealed class CurrencyGenModifierData : BuildingModifierData
{
    public CurrencyData CurrencyData = null!;

    /// <summary>Seconds of the wall clock between two steps.</summary>
    public float Interval;
    public IncrementalProgressionData minCurrency = new();
    public IncrementalProgressionData maxCurrency = new();
    public IncrementalProgressionData value = new();

    public CurrencyGenInfo GetCurrencyGenInfo(int level) =>
        new((int)minCurrency.GetValue(level), (int)maxCurrency.GetValue(level), (int)value.GetValue(level));
}

/// <summary>What one conversion costs and what it yields.</summary>
public readonly record struct CurrencyConverterInfo(int Origin, int Destination);

/// <summary>Sells one currency for another.</summary>
[Authored]
public sealed class CurrencyConverterModifierData : BuildingModifierData
{
    public CurrencyData Origin = null!;
    public CurrencyData Destination = null!;
    public IncrementalProgressionData originValue = new();
    public IncrementalProgressionData destinationValue = new();

    public CurrencyConverterInfo GetCurrencyInfo(int level) =>
        new((int)originValue.GetValue(level), (int)destinationValue.GetValue(level - 1));
}
