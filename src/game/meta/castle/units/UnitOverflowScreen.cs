namespace Grumbleton.Meta;

/// <summary>Turns the survivors of a won level into units.</summary>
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
        _playerModel.ChangeUnitOverflow(survivors);
        _playerModel.ChangeUnitsWithinCapacity(unitCurrency, maxSizeBuilding, survivors);
        ShowUnits(survivors);
    }
}
