namespace Grumbleton.Meta;

/// <summary>The one place where the castle's prices are paid.</summary>
public sealed class CurrencyManager
{
    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private UIFrame _uiFrame = null!;

    /// <summary>A price that cannot be paid changes nothing, and tells the player where to get more.</summary>
    public void TryBuy(CurrencyData currency, int price, Action<bool>? completed = null)
    {
        bool canPay = _playerModel.GetCurrencyValue(currency) >= price;
        if (canPay)
            _playerModel.ChangeCurrency(currency, -price);
        else
            _uiFrame.Open<NotEnoughCurrencyScreen>(new NotEnoughCurrencyScreen.ScreenProperties(currency));
        completed?.Invoke(canPay);
    }
}
