/*
 * Wraps the one PlayerSave that SaveManager fills in place and writes back. After loading,
 * Initialize brings the numbers within range without raising an event. Each later change clamps
 * its value, stores it and then raises OnChanged, which marks the save as dirty.
 */
namespace Grumbleton.Services;

/// <summary>The only way to change the meta save. A change raises its own event, then <see cref="OnChanged"/>.</summary>
public sealed class PlayerModel : ISavable
{
    private readonly PlayerSave save = PlayerSave.Default;

    public event Action? OnChanged;
    public event Action<CurrencyData>? OnCurrencyChanged;
    public event Action<BuildingData, CurrencyData>? OnPendingCurrencyChanged;
    public event Action<BuildingData>? OnBuildingUpgraded;

    public Save Save => save;
    public bool IsNewPlayer { get; private set; }
    public int UnitOverflowCount => save.UnitOverflowCount;

    /// <summary>Called once the save has been looked for. A new player needs nothing but the defaults.</summary>
    public void Initialize(bool isNewPlayer) => save.KeepWithinPlay();

    /// <summary>
    /// A currency without an entry counts as 0, and reading it adds none.
    /// </summary>
    public int GetCurrencyValue(CurrencyData currency) => save.Currencies.GetValueOrDefault(currency.Uid);

    public void ChangeCurrency(CurrencyData currency, int delta)
    {
        // The sum is made as a long so that it cannot wrap round before it is clamped: 30 with a
        // delta of -50 gives 0.
        save.Currencies[currency.Uid] = PlayerSave.WithinWallet((long)GetCurrencyValue(currency) + delta);
        OnCurrencyChanged?.Invoke(currency);
        OnChanged?.Invoke();
    }

    public int GetBuildingLevel(BuildingData building) => save.Buildings.GetValueOrDefault(building.Uid)?.Level ?? 0;

    public void UpgradeBuilding(BuildingData building)
    {
        // At level 100 the level stays the same, yet both events are still raised.
        save.Buildings[building.Uid] = new()
        {
            Level = Math.Min(GetBuildingLevel(building) + 1, PlayerSave.MaxBuildingLevel),
        };
        OnBuildingUpgraded?.Invoke(building);
        OnChanged?.Invoke();
    }

    /// <summary>The first request creates the record, which starts the building's production clock.</summary>
    public ICurrencyGenSave GetPendingCurrency(BuildingData building, CurrencyData currency)
    {
        if (!save.PendingCurrencies.ContainsKey(building.Uid))
            ChangePendingCurrency(building, currency, 0);
        return save.PendingCurrencies[building.Uid];
    }

    public void ChangePendingCurrency(BuildingData building, CurrencyData currency, int delta)
    {
        // Records are keyed by building alone, so the currency's Uid is stored just when the
        // record is created.
        if (!save.PendingCurrencies.TryGetValue(building.Uid, out var pending))
            save.PendingCurrencies[building.Uid] = pending = new() { CurrencyId = currency.Uid };
        pending.Value = PlayerSave.WithinWallet((long)pending.Value + delta);
        // Every change restarts the production clock, even one with a delta of 0.
        pending.LastRefillTimestamp = TimeUtils.GetFormattedNow();
        OnPendingCurrencyChanged?.Invoke(building, currency);
        OnChanged?.Invoke();
    }

    public void ChangeUnitOverflow(int delta)
    {
        save.UnitOverflowCount = PlayerSave.WithinWallet((long)save.UnitOverflowCount + delta);
        OnChanged?.Invoke();
    }

    /// <summary>
    /// Goes through ChangeUnitOverflow so that OnChanged is raised and the cleared count gets
    /// saved.
    /// </summary>
    public void ClearOverflowCount() => ChangeUnitOverflow(-UnitOverflowCount);
}
