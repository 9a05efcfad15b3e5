namespace Grumbleton.Meta;

/// <summary>
/// Makes units of a won level's survivors as the win is decided, so that a crash on the screens that follow keeps them.
/// Until the upgrade screen stays, whether it follows this win is known only when it shows, and the survivors' own
/// screen makes the units then.
/// </summary>
public sealed class SurvivorUnits : Component
{
    public static SurvivorUnits? instance;

    public CurrencyData unitCurrency = null!;
    public BuildingData maxSizeBuilding = null!;

    [Inject]
    private GameInfo _gameInfo = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    /// <summary>Called when a classic level has been won, with its survivors counted.</summary>
    public void AtWin()
    {
        _gameInfo.RemainingUnitsAreKept =
            QvGameManager.CastleSettings.enabled && _gameInfo.RemainingUnitCount > 0 && UpgradeScreen.view.showsForGood;
        if (_gameInfo.RemainingUnitsAreKept)
            _playerModel.AddSurvivors(unitCurrency, maxSizeBuilding, _gameInfo.RemainingUnitCount);
    }

    protected override void OnWake() => instance = this;
}
