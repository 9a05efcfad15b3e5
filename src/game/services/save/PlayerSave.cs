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

    /// <summary>
    /// Beyond what play can reach: from about level 40 on, a level costs more than a wallet can hold.
    /// </summary>
    public const int MaxBuildingLevel = 100;

    public static PlayerSave Default => new();

    /// <summary>
    /// Brings every stored number within what play can reach, so that a damaged or hand-made save shows sane numbers
    /// and no sum made of it wraps round. Times are the producers' own to mend, as the clock may also go back in play.
    /// </summary>
    public void KeepWithinPlay()
    {
        foreach (var uid in Currencies.Keys.ToList())
            Currencies[uid] = WithinWallet(Currencies[uid]);
        foreach (var pending in PendingCurrencies.Values)
            pending.Value = WithinWallet(pending.Value);
        foreach (var building in Buildings.Values)
            building.Level = Math.Clamp(building.Level, 0, MaxBuildingLevel);
        UnitOverflowCount = WithinWallet(UnitOverflowCount);
    }

    /// <summary>A balance after a change of it, neither below 0 nor above what a wallet holds.</summary>
    public static int WithinWallet(long amount) => (int)Math.Clamp(amount, 0, ProgressLimits.MaxCoins);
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
