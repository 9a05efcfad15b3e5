/*
 * Appears over a producing building when its pending currency passes the threshold of its level,
 * and collects it on a click. PlayerModel's pending-currency event drives the display, and OnStart
 * calls the same handler once for the first state. A click arrives through the base class and
 * moves the pending amount into the wallet.
 */
namespace Grumbleton.Meta;

/// <summary>Shows what a mine has produced, once that is worth collecting, and moves it into the wallet.</summary>
public sealed class CurrencyGenTooltip : BaseBuildingTooltip
{
    public Label currencyText = null!;
    public Image currencyIcon = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    public override bool CanCollect => Node.ActiveSelf;

    private CurrencyGenModifierData Modifier => (CurrencyGenModifierData)BuildingData.BuildingModifier!;
    private int Pending => _playerModel.GetPendingCurrency(BuildingData, Modifier.CurrencyData).Value;

    protected override void OnStart()
    {
        base.OnStart();
        OnPendingCurrencyChanged(BuildingData, Modifier.CurrencyData);
        _playerModel.OnPendingCurrencyChanged += OnPendingCurrencyChanged;
    }

    protected override void OnDestroyed() => _playerModel.OnPendingCurrencyChanged -= OnPendingCurrencyChanged;

    protected override void OnToolTipClicked()
    {
        // Read before the subtraction, since Pending asks the model anew each time; the wallet and
        // the flight need the amount that was collected.
        var (currency, amount) = (Modifier.CurrencyData, Pending);
        _playerModel.ChangePendingCurrency(BuildingData, currency, -amount);
        _playerModel.ChangeCurrency(currency, amount);
        FlyToCounter(currency, amount);
    }

    private void OnPendingCurrencyChanged(BuildingData building, CurrencyData currency)
    {
        if (building != BuildingData || currency != Modifier.CurrencyData)
            return;
        // Strictly above the minimum: if MinCurrency is 10, the tooltip is hidden at 10 and shown
        // at 11.
        Node.SetActive(Pending > Modifier.GetCurrencyGenInfo(_playerModel.GetBuildingLevel(building)).MinCurrency);
        currencyIcon.sprite = currency.Icon;
        currencyText.text = $"{Pending}";
    }
}
