namespace Grumbleton.Meta;

/// <summary>
/// Lets the producing buildings fill their stores while the castle is open, one step an interval.
/// Time away is worth a single step.
/// </summary>
public sealed class CurrencyGenManager : IInjected, Foundation.Injection.IDisposable
{
    private readonly OrderedDictionary<BuildingData, GenerationInfo> _currencies = [];

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private RoutineRunner _routineRunner = null!;

    [Inject]
    private BuildingConfigData _buildingConfigData = null!;

    public void OnInjected()
    {
        _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;
        _routineRunner.OnUpdate += OnUpdate;
        foreach (var building in _buildingConfigData.Buildings)
            if (_playerModel.GetBuildingLevel(building) > 0)
                RefreshGen(building);
    }

    public void Dispose()
    {
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;
        _routineRunner.OnUpdate -= OnUpdate;
    }

    private void RefreshGen(BuildingData building)
    {
        if (building.BuildingModifier is CurrencyGenModifierData modifier)
            _currencies[building] = new(
                modifier.GetCurrencyGenInfo(_playerModel.GetBuildingLevel(building)),
                modifier.CurrencyData,
                modifier.Interval
            );
    }

    // A new level comes with one step as a gift, even beyond the cap.
    private void OnBuildingUpgraded(BuildingData building)
    {
        RefreshGen(building);
        if (_currencies.TryGetValue(building, out var info))
            _playerModel.ChangePendingCurrency(building, info.CurrencyData, info.CurrencyGenInfo.Value);
    }

    private void OnUpdate()
    {
        foreach (var (building, (amounts, currency, interval)) in _currencies)
        {
            var pending = _playerModel.GetPendingCurrency(building, currency);
            int step = Math.Min(amounts.Value, amounts.MaxCurrency - pending.Value);
            if (step <= 0)
                continue;
            double elapsed = Elapsed(pending.LastRefillTimestamp);
            if (elapsed >= interval)
                _playerModel.ChangePendingCurrency(building, currency, step);
            // A stamp ahead of the clock, which was set back, would hold the mine for as long: the count starts again now.
            else if (elapsed < 0)
                _playerModel.ChangePendingCurrency(building, currency, 0);
        }
    }

    /// <summary>Seconds. A damaged stamp counts as long ago, because the step writes a sound one.</summary>
    private static double Elapsed(string timestamp)
    {
        try
        {
            return TimeUtils.GetElapsedTime(timestamp).TotalSeconds;
        }
        catch (FormatException)
        {
            return double.PositiveInfinity;
        }
    }

    private readonly record struct GenerationInfo(
        CurrencyGenInfo CurrencyGenInfo,
        CurrencyData CurrencyData,
        float Interval
    );
}
