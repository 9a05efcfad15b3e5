namespace Grumbleton.Meta;

/// <summary>Shows the survivors of a won level as units, and makes them units when the win has not.</summary>
public sealed class UnitOverflowScreen : UnitFlightScreen
{
    public BuildingData maxSizeBuilding = null!;

    [Inject]
    private GameInfo _gameInfo = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    // All is settled before the flight, which the player may cut short by leaving the scene.
    protected override void OnOpened()
    {
        int survivors = _gameInfo.RemainingUnitCount;
        _gameInfo.RemainingUnitCount = 0;
        if (!_gameInfo.RemainingUnitsAreKept)
            _playerModel.AddSurvivors(unitCurrency, maxSizeBuilding, survivors);
        ShowUnits(survivors);
    }
}
