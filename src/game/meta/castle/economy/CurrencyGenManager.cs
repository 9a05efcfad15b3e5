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
            if (step > 0 && IsDue(pending.LastRefillTimestamp, interval))
                _playerModel.ChangePendingCurrency(building, currency, step);
        }
    }

    // A damaged stamp counts as due, because the step writes a sound one.
    private static bool IsDue(string timestamp, float interval)
    {
        try
        {
            return TimeUtils.GetElapsedTime(timestamp).TotalSeconds >= interval;
        }
        catch (FormatException)
        {
            return true;
        }
    }

    private readonly record struct GenerationInfo(
        CurrencyGenInfo CurrencyGenInfo,
        CurrencyData CurrencyData,
        float Interval
    );
}
