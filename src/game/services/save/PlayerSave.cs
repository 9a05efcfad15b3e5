namespace Grumbleton.Services;

/// <summary>The root of a saved document: public fields, written as JSON in their order.</summary>
public abstract class Save;

/// <summary>The meta layer's progress. Every dictionary is keyed by uid.</summary>
public sealed class PlayerSave : Save
{
    public Dictionary<string, int> Currencies = [];
    public Dictionary<string, CurrencyGenSave> PendingCurrencies = [];
    public Dictionary<string, BuildingSave> Buildings = [];

    /// <summary>Units brought from a level and not yet shown arriving in the castle.</summary>
    public int UnitOverflowCount;

    public static PlayerSave Default => new();
}

public interface ICurrencyGenSave
{
    string CurrencyId { get; set; }
    int Value { get; set; }
    string LastRefillTimestamp { get; set; }
}

/// <summary>What a building has produced and not yet handed over.</summary>
public sealed class CurrencyGenSave : ICurrencyGenSave
{
    public string CurrencyId { get; set; } = "";
    public int Value { get; set; }
    public string LastRefillTimestamp { get; set; } = "";
}

public sealed class BuildingSave
{
    /// <summary>0 until it is built.</summary>
    public int Level;
}
