namespace Grumbleton.Meta;

/// <summary>Shows the survivors since the last visit arriving in the castle. They are in the wallet already.</summary>
public sealed class IncomingUnitScreen : UnitFlightScreen
{
    [Inject]
    private PlayerModel _playerModel = null!;

    protected override void OnOpened()
    {
        ShowUnits(_playerModel.UnitOverflowCount);
        _playerModel.ClearOverflowCount();
    }
}
