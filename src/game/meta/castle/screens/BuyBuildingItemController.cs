namespace Grumbleton.Meta;

/// <summary>A row with a title, a price and a button, for a list of buildings.</summary>
public sealed class BuyBuildingItemController : Component
{
    public Label titleText = null!;
    public Label priceText = null!;
    public Button buyButton = null!;

    public event Action? OnBuy;

    public void SetTitle(string title) => titleText.text = title;

    public void SetPrice(int price) => priceText.text = $"{price}";

    protected override void OnWake() => buyButton.Clicked += () => OnBuy?.Invoke();
}
