/*
 * Offers a batch of units for another currency and disables its button when the castle is full.
 * The offer comes from the building's converter at its present level, the room from the capacity
 * and the units held. Currency changes and upgrades of either building refresh the display. A
 * click limits the batch to the room, pays through CurrencyManager and then adds the units.
 */
namespace Grumbleton.Meta;

/// <summary>Sells units while there is room for them.</summary>
public sealed class TrainUnitTooltip : BaseBuildingTooltip
{
    /// <summary>Authored as a format of the number of units.</summary>
    public Label unitText = null!;

    /// <summary>Authored as a format of the sprite's name and the price.</summary>
    public Label priceText = null!;
    public BuildingData maxSizeBuilding = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private CurrencyManager _currencyManager = null!;

    private string _unitLabel = "";
    private string _priceLabel = "";

    /// <summary>
    /// Keeps a tap on the building from acting as a purchase.
    /// </summary>
    public override bool CanCollect => false;

    private CurrencyConverterModifierData Converter => (CurrencyConverterModifierData)BuildingData.BuildingModifier!;
    private CurrencyConverterInfo Offer => Converter.GetCurrencyInfo(_playerModel.GetBuildingLevel(BuildingData));
    /// <summary>
    /// Negative if more units are held than fit; the users of this value treat that as no room.
    /// </summary>
    private int Room =>
        _playerModel.GetMaxUnits(maxSizeBuilding) - _playerModel.GetCurrencyValue(Converter.Destination);

    protected override void OnWake() => (_unitLabel, _priceLabel) = (unitText.text, priceText.text);

    protected override void OnStart()
    {
        base.OnStart();
        _playerModel.OnBuildingUpgraded += OnBuildingUpgraded;
        _playerModel.OnCurrencyChanged += OnCurrencyChanged;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _playerModel.OnBuildingUpgraded -= OnBuildingUpgraded;
        _playerModel.OnCurrencyChanged -= OnCurrencyChanged;
    }

    // A batch that fits only in part still costs the full price.
    protected override void OnToolTipClicked()
    {
        // A batch of 5 with room for 3 gives 3 units, and with no room nothing is charged. The
        // disabled button does not cover this alone, since Tap also leads here.
        int amount = Math.Min(Offer.Destination, Room);
        if (amount <= 0)
            return;
        _currencyManager.TryBuy(
            Converter.Origin,
            Offer.Origin,
            paid =>
            {
                if (!paid)
                    return;
                _playerModel.ChangeCurrency(Converter.Destination, amount);
                FlyToCounter(Converter.Destination, amount);
            }
        );
    }

    private void OnCurrencyChanged(CurrencyData currency) => Refresh();

    private void OnBuildingUpgraded(BuildingData building)
    {
        // The first building sets the offer and the second the capacity; others affect neither.
        if (building == BuildingData || building == maxSizeBuilding)
            Refresh();
    }

    private void Refresh()
    {
        unitText.text = string.Format(_unitLabel, Offer.Destination);
        priceText.text = string.Format(_priceLabel, Converter.Origin.FontSpriteName, Offer.Origin);
        // Depends on room alone, so a player short of money can still click, and TryBuy handles
        // the shortage.
        tooltipButton.interactable = Room > 0;
    }
}
